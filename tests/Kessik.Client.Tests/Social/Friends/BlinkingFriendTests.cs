/*
 * Moves the game clock past a blink attached to a row and samples its glow: partly lit at 0.3 s,
 * almost dark at 0.6 s.
 */
using Kessik.Client.Social.Friends;
using Kessik.Engine;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Social.Friends;

public sealed class BlinkingFriendTests
{
    [Fact]
    public void A_new_friends_row_glows_three_times_and_then_rests_unseen()
    {
        using var client = new TestClient();
        var row = client.Game.Show(new Row().Sized(400, 100));
        var blink = row.Attach(new BlinkingFriend());
        blink.Execute(new BlinkingFriendDto());

        client.Game.Advance(0.3);
        Assert.InRange(blink.glowObject.Opacity, 0.15f, 0.2f);
        client.Game.Advance(0.3);
        Assert.InRange(blink.glowObject.Opacity, 0, 0.05f);

        // This reaches 2.1 s, when the blinking is over, and the sample at 3.1 s shows that it
        // doesn't resume.
        client.Game.Advance(1.5);
        Assert.Equal((true, 0f), (blink.glowObject.Active, blink.glowObject.Opacity));
        client.Game.Advance(1);
        Assert.Equal(0f, blink.glowObject.Opacity);
    }
}
