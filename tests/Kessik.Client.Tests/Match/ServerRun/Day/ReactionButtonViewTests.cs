/*
 * Drives the like, dislike and challenge button views inside a test client and checks what a
 * player would meet: whether a button takes taps, how much of its cooldown is left and how large
 * it is drawn. The tests show a view's node in the game, call the view directly and, where
 * something runs over time, move the game on with Advance before looking. Timed checks therefore
 * depend on the sum of the advances since the call that started them.
 */
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

public class ReactionButtonViewTests
{
    /// <summary>
    /// A null model stands for a hand that has nothing for the asked gesture, whichever gesture
    /// that is.
    /// </summary>
    private sealed record Hand(string Id, HandViewModel? Model) : HandItemAsset
    {
        public string GetIdentifier() => Id;

        public HandViewModel? GetModel(HandGesture gesture) => Model;
    }

    [Fact]
    public void A_cooldown_drains_evenly_over_its_seconds_and_calls_back_once_and_a_stopped_one_never()
    {
        using var client = new TestClient();
        var like = new LikeOptionUnityViewNew();
        client.Game.Show(like.Node);
        like.SetButtonVisibility(true);
        var ended = 0;

        like.StartCoolDown(3, () => ended++);
        Assert.False(like.IsClickable);
        client.Game.Advance(1.5);
        // Half of the three seconds is gone, so 1 - 1.5 / 3 = 0.5 is left.
        Assert.InRange(like.CooldownLeft, 0.45f, 0.55f);
        client.Game.Advance(1.6);
        Assert.Equal((1, 0f), (ended, like.CooldownLeft));
        // Running out does not free the button by itself; the end callback, which here only
        // counts, leaves it locked.
        Assert.False(like.IsClickable);

        like.StartCoolDown(3, () => ended++);
        client.Game.Advance(1);
        like.StopCoolDown();
        // One second before the stop and three after it pass the three-second mark, so a callback
        // still pending would raise the count to two.
        client.Game.Advance(3);
        Assert.Equal(1, ended);
        Assert.True(like.IsClickable);
    }

    [Fact]
    public void Showing_the_like_button_during_a_cooldown_clears_its_veil_and_the_dislike_button_keeps_its_own()
    {
        using var client = new TestClient();
        var (like, dislike) = (new LikeOptionUnityView(), new DislikeOptionUnityView());
        client.Game.Show(new Node { like.Node, dislike.Node });
        like.StartCoolDown(3, () => { });
        dislike.StartCoolDown(3, () => { });
        client.Game.Advance(1);

        like.SetButtonVisibility(true);
        dislike.SetButtonVisibility(true);

        Assert.Equal(0, like.CooldownLeft);
        Assert.True(like.IsClickable && dislike.IsClickable);
        // One of three seconds is gone, which leaves about 0.67: showing this button lets it take
        // taps again but does not touch its countdown.
        Assert.InRange(dislike.CooldownLeft, 0.6f, 0.7f);

        dislike.ResetView();
        Assert.False(dislike.IsClickable);
    }

    [Fact]
    public void A_raised_hand_takes_taps_only_while_it_may_and_pops_in_and_out()
    {
        using var client = new TestClient();
        var hand = new PlayerChallengeUnityViewNew(mirrored: true);
        client.Game.Show(hand.Node);
        var tapped = 0;
        hand.ConfigureChallengeBtn(() => tapped++);

        hand.SetIntractableState(false);
        hand.Show();
        client.Game.Advance(0.6);
        var button = hand.Node.Find<Kessik.Engine.Widgets.Button>()!;
        Assert.Equal(1, button.Scale.X, 2);
        // This click has to be lost, since the count of one below must come from the second click
        // alone.
        button.Click();
        Assert.False(hand.IsIntractable);

        hand.SetIntractableState(true);
        button.Click();
        Assert.Equal(1, tapped);

        hand.ResetView();
        client.Game.Advance(0.6);
        Assert.Equal(0, button.Scale.X, 2);
    }

    [Fact]
    public void A_hand_without_the_gestures_animation_leaves_the_button_as_it_was()
    {
        using var client = new TestClient();
        var ask = new ChallengeRequestUnityViewNew();
        client.Game.Show(ask.Node);
        // The picture is inactive until a hand gives it something to show, so a plain search would
        // miss it.
        var picture = ask.Node.Find<RigView>(includeInactive: true)!;

        ask.SetHand(new Hand("bare", null));
        ask.SetChallengeButtonVisibility(true);

        Assert.Null(picture.Rig);
        Assert.False(picture.Active);
        Assert.True(ask.Node.Active);
    }
}
