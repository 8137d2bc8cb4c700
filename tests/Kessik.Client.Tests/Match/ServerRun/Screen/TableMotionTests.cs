/*
 * Plays a badge's wiggle on a clock moved by hand, samples its rotation and checks the swing's
 * size, order and return to rest.
 */
using Kessik.Client.Match.ServerRun.Screen;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public sealed class TableMotionTests
{
    [Fact]
    public void A_wiggle_tips_the_badge_to_each_side_twice_in_five_legs_and_leaves_it_at_rest()
    {
        using var client = new TestClient();
        var badge = new Node();
        client.Game.Show(badge);

        var wiggle = TableMotion.Wiggle(badge, 12, 0.1f);
        Assert.Equal(0.5f, wiggle.Duration, 3);
        List<float> turns = [];
        // Sixty steps of 0.01 make 0.6 seconds, past the 0.5 of five 0.1 legs, so the last reading
        // is taken at rest.
        for (var step = 0; step < 60; step++)
        {
            client.Game.Advance(0.01);
            turns.Add(badge.Rotation);
        }

        Assert.Equal(12, turns.Max(), 1);
        Assert.Equal(-12, turns.Min(), 1);
        // It leans one way, then the other, then the first and the other again before it comes home.
        var signs = turns.Select(turn => Math.Sign(Math.Round(turn, 1))).Where(sign => sign != 0).ToList();
        // Three changes of sign part four leanings, hence the one added.
        Assert.Equal(4, signs.Zip(signs.Skip(1)).Count(pair => pair.First != pair.Second) + 1);
        Assert.Equal(0, badge.Rotation, 3);
    }
}
