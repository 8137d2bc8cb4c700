using System.Numerics;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Desktop;
using Kessik.Dev.Shots;
using Kessik.Engine;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Match;

/// <summary>
/// Once every card has turned at the game server's table, the call to see the result takes a pointer along its whole width,
/// also where the own role's plate at the footer's corner reaches under it, in both arts and in the usual, the smallest and a
/// wide window.
/// </summary>
public sealed class ResultCallReachTests
{
    [Theory]
    [InlineData("sr-ending-roles-revealed-new", 1080, 1920)]
    [InlineData("sr-ending-roles-revealed-old", 1080, 1920)]
    [InlineData("sr-ending-roles-revealed-new", 216, 384)]
    [InlineData("sr-ending-roles-revealed-old", 1280, 1000)]
    public void The_call_to_see_the_result_takes_taps_at_both_ends_and_in_the_middle(string name, int width, int height) =>
        ScreenCatalogue.Named(name).Render(new PixelSize(width, height), _ =>
        {
            var call = Stage.Root.Find<OpenGameResultButtonSceneView>()!.Node.Find<Button>()!;
            var rect = call.WorldRect;
            var missed = from share in new[] { 0.08f, 0.5f, 0.92f }
                         let spot = new Vector2(rect.Min.X + rect.Size.X * share, rect.Min.Y + rect.Size.Y / 2)
                         where Pointer.HitTest(spot)?.FindAbove<Button>() != call
                         select share;
            Assert.Empty(missed);
        });
}
