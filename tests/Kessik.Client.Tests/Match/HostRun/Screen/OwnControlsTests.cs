using Kessik.Client.Match.HostRun.Screen.Views.Controls;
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
    }

    [Fact]
    public void The_microphone_toggle_starts_open_again_each_time_it_is_shown()
    {
        using var client = new TestClient();
        var options = SceneObject.Instantiate<SpeakerOptionsPresenter>();

        options.microphonePresenter.SetMicState(false);
        options.SetMuteSpeakerActive(false);
        options.SetMuteSpeakerActive(true);
        options.SetOnlyMicActive(true);

        Assert.True(options.microphonePresenter.IsOn);
        Assert.False(options.skipButton.Active);
    }
}
