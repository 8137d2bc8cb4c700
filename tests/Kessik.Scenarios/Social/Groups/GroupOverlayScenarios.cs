using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Ui.Loading;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Social.Groups;

/// <summary>
/// The waits of the group page while the backend is slow, fails or hangs up, and while the player leaves what asked: the
/// loading overlay always comes down, and a failure is told.
/// </summary>
public sealed class GroupOverlayScenarios
{
    [Fact]
    public void A_creation_closed_while_its_friends_are_on_the_way_leaves_no_overlay()
    {
        var held = new Held();
        using var scenario = new Scenario(tune: options => options with
        {
            Faults = async (context, next) =>
            {
                if (held.Takes($"{context.Request.Path}"))
                    await held.Wait();
                await next(context);
            },
        });
        var game = scenario.LaunchToHome();
        OpenGroupPage(scenario);

        held.Path = "/api/social/friendship/";
        game.Tap("ساخت گروه");
        var creation = game.WaitFor<Popup_GroupCreation>();
        game.WaitUntil(() => held.Holding);
        game.Press(Key.Escape);
        game.Advance(1);
        held.Release();
        scenario.Settle();
        game.Advance(1);
        Assert.False(creation.IsAlive());
        Assert.Null(Stage.Find<Popup_Loading>());
    }

    private static void OpenGroupPage(Scenario scenario)
    {
        var game = scenario.Game;
        game.Tap("MenuButton");
        game.Advance(0.6);
        game.Tap("گروه‌ها");
        game.WaitUntil(() => game.Shows("ساخت گروه"));
        scenario.Settle();
        game.Advance(1);
    }

    /// <summary>Holds the requests of one path until released.</summary>
    private sealed class Held
    {
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private volatile bool holding;

        public string? Path { get; set; }

        public bool Holding => holding;

        public bool Takes(string path) => Path is { } held && path.StartsWith(held, StringComparison.Ordinal);

        public Task Wait()
        {
            holding = true;
            return released.Task;
        }

        public void Release() => released.TrySetResult();
    }
}
