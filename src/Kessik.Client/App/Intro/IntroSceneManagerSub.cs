using Kessik.Client.App.Startup;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.App.Intro;

/// <summary>The logo splash. Start-up runs behind it, and cuts it short as soon as the home page can open.</summary>
public sealed class IntroSceneManagerSub : Component
{
    private const string introSceneName = nameof(Scenes.Intro);
    private const float minimumSplashSeconds = 1.5f;

    /// <summary>Every launch waits for this.</summary>
    private const float logoFadeSeconds = 0.05f;

    private readonly Node background = new Node { new Backdrop(), new Logo() }.Fill();
    private readonly Box blackImage = new Pane(Coat.Ink).Fill();
    private readonly Spinner loading = new Spinner().Hidden();

    protected override Node Layout() =>
        new Node { background, blackImage, loading }.Fill().With(splash => splash.DrawOrder = SortingLayer.Hud.At());

    protected override void Start()
    {
        new RestrictionServiceInstaller().Install();
        // The fade is what the player sees first, and every launch waits for it: the configuration's request goes meanwhile,
        // and the index of the shipped art is read in one of its frames, which come far quicker than the display shows them.
        // The meta scene is built, held back, in the frame after, so that the way from the configuration's answer to home
        // holds no build of it.
        ServiceLocator.FindOrNull<GameStartupFlowHandler>()?.AskAhead();
        After(Yield.Frame, () =>
        {
            GameStartupFlowHandler.ReadShippedIndex();
            GameStartupFlowHandler.BuildMetaAhead();
        });
        var splashScene = SceneDirector.Active;
        new Sequence()
            .Append(blackImage.FadeTo(0, logoFadeSeconds))
            .AppendCallback(() => After(SceneDirector.Load(introSceneName, SceneMode.Additive), PromoteIntro))
            .AppendInterval(minimumSplashSeconds)
            .Append(blackImage.FadeTo(1, logoFadeSeconds))
            .OnComplete(() =>
            {
                (loading.Active, blackImage.Active, background.Active) = (true, false, false);
                SceneDirector.Unload(splashScene);
            });
    }

    private void PromoteIntro()
    {
        if (SceneDirector.Find(introSceneName) is not { } intro)
            return;

        SceneDirector.Active = intro;
        Detach();
    }
}
