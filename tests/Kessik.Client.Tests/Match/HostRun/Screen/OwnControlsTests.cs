/*
 * Checks the controls that players use for themselves: reactions, the microphone and the options
 * of one's own speaking turn. The first class instantiates the presenters alone and calls their
 * handlers directly; the second goes through the whole screen and checks which controls appear for
 * a given player id and speaker. State carries over between calls inside a test, so the order of
 * the SetState and Set...Active calls is part of what is checked.
 */
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class OwnControlsTests
{
    [Fact]
    public void A_reaction_is_sent_once_and_its_buttons_rest_for_three_seconds()
    {
        using var client = new TestClient();
        var controls = SceneObject.Instantiate<EmotionPresenter>();
        var sent = new List<string>();
        var challenges = 0;
        controls.SetState(true, true, true, sent.Add, () => challenges++, null);

        // Like and dislike rest together, whichever was pressed. They send "0" and "1", and 3.2
        // seconds is just past the rest, so the second press counts.
        controls.OnLike();
        Assert.False(controls.like.IsInteractable);
        Assert.False(controls.dislike.IsInteractable);
        client.Game.Advance(3.2);
        Assert.True(controls.dislike.IsInteractable);
        controls.OnDislike();
        controls.OnRequestChallenge();

        Assert.Equal(["0", "1"], sent);
        Assert.Equal(1, challenges);
        Assert.False(controls.challenge.IsInteractable);

        // The challenge shows that it was asked for while the turn lasts, and the next turn offers it afresh.
        client.Game.Advance(3.2);
        Assert.True(controls.challenge.IsInteractable);
        // The icon and the rest are separate: the button can be pressed again after the rest, but
        // the check mark stays until SetState begins a new turn.
        Assert.Equal(Glyph.Check, controls.challenge.Icon);
        controls.SetState(true, true, true, sent.Add, () => challenges++, null);
        Assert.Equal(Glyph.Hand, controls.challenge.Icon);
    }

    [Fact]
    public void The_microphone_toggle_starts_open_again_each_time_it_is_shown()
    {
        using var client = new TestClient();
        var options = SceneObject.Instantiate<SpeakerOptionsPresenter>();

        // The microphone is closed first, so that finding it open at the end proves the reset on
        // showing. The skip button is hidden by the microphone-only mode, not by the mute calls.
        options.microphonePresenter.SetMicState(false);
        options.SetMuteSpeakerActive(false);
        options.SetMuteSpeakerActive(true);
        options.SetOnlyMicActive(true);

        Assert.True(options.microphonePresenter.IsOn);
        Assert.False(options.skipButton.Active);
    }
}

public sealed class SpeakerControlsTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void A_handshake_leaves_the_own_speaker_options_only_to_its_two_speakers(int myId, bool shown)
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, myId: myId);
        root.SetSpeakerOptionState(true);

        // The list names the two speakers of the handshake: 3 and 5 get the options and 0 does
        // not. The microphone reads as open in all three cases.
        root.SetSpeakerOptionsActive(3, -1, true, true, true, [3, 5]);
        client.Game.Advance(1);

        Assert.Equal(shown, root.speakerOptionsPresenter.Node.Active);
        Assert.True(root.GetMicrophonePresenter().IsOn);
    }

    [Fact]
    public void Another_speakers_turn_gives_the_own_reactions_and_the_normal_footer()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, myId: 0);
        var footer = root.stagePresenter.footerPresenter;

        // The own turn comes first, so that the next call has a turn text to take away. The
        // player, id 0, is neither of the two ids in that call; they get the like button but no
        // challenge.
        root.SetSpeakerOptionsActive(0, 1, true, false, false, null);
        client.Game.Advance(1);
        Assert.True(footer.myTurnText.Active);

        root.SetSpeakerOptionsActive(4, 5, true, true, false, null);
        client.Game.Advance(1);
        Assert.False(footer.myTurnText.Active);
        Assert.True(root.emotionPresenter.Node.Active);
        Assert.True(root.emotionPresenter.like.Node.Active);
        Assert.False(root.emotionPresenter.challenge.Node.Active);
    }
}
