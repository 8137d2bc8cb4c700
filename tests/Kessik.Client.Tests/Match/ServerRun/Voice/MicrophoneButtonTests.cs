using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

public sealed class MicrophoneButtonTests : IDisposable
{
    private readonly TestClient client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Every_presenter_gets_the_one_button_whose_icon_follows_the_state_and_whose_last_action_alone_runs()
    {
        var footer = new FooterLayer();
        client.Game.Show(footer);
        var factory = SceneObject.Instantiate<MuteMicrophoneEngineViewFactory>();
        var config = new MuteMicrophoneEngineViewConfig { ViewTemplate = MuteMicrophoneEngineView.Template };
        var view = (MuteMicrophoneEngineView)factory.GetOrCreate(config);
        Assert.Same(view, factory.GetOrCreate(new MuteMicrophoneEngineViewConfig { ViewTemplate = new(() => new()) }));
        Assert.Same(footer, view.Node.Parent);
        Assert.False(view.content.Active);

        view.SetMicrophoneVisibilityState(true);
        Assert.Equal((true, true, false, true), (view.content.Active, view.muteMicIcon.Active, view.unMuteMicIcon.Active, view.myTurnTransform!.Active));
        view.SetMuteState(false);
        Assert.Equal((false, true), (view.muteMicIcon.Active, view.unMuteMicIcon.Active));

        List<string> taps = [];
        view.SetClickAction(() => taps.Add("first"));
        view.SetClickAction(() => taps.Add("second"));
        view.micBtn.Click();
        Assert.Equal(["second"], taps);

        view.ResetView();
        Assert.Equal((false, false), (view.content.Active, view.myTurnTransform.Active));
    }
}
