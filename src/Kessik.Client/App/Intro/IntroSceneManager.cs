using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Startup;
using Kessik.Client.Net.Caches;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Intro;

/// <summary>
/// The screen that the player waits on. It sets the start-up flow going, which replaces it with the meta scene.
/// </summary>
public sealed class IntroSceneManager : Component
{
    private const int SettlingFrames = 5;
    private const float FirstOpenDelay = 0.5f;

    private GameStartupFlowHandler? startupFlowHandler;

    protected override Node Layout() => new Node().Fill();

    protected override void Start()
    {
        StartRoutine(OpenTheGame());
        After(Yield.While(() => SceneDirector.Find(nameof(Scenes.SubIntro)) is not null), ShowTitle);
    }

    /// <summary>A quick start leaves this scene before the routine has come to its end.</summary>
    protected override void OnDestroy() => ReportFirstOpen();

    private IEnumerable<Yield> OpenTheGame()
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            yield return Yield.Frame;

        startupFlowHandler = ServiceLocator.Find<GameStartupFlowHandler>();
        Propagate(new GameOpened_GameStartupEvent());
        Propagate(new IntroPageFunnel());
        Propagate(new SplashLoadingFunnel());

        yield return Yield.Seconds(FirstOpenDelay);
        yield return Yield.Until(startupFlowHandler.IsForegroundDataCollectionComplete);
        ReportFirstOpen();
    }

    /// <summary>Not while the splash covers it: most launches are over by then, and drawing both would slow them.</summary>
    private void ShowTitle()
    {
        var loadingOverlay = new LoadingBar();
        Node.Add(new TitlePicture { Footer = loadingOverlay.Node }.Node);
        loadingOverlay.ShowLoading(true);
        Node.FadeIn();
    }

    private void ReportFirstOpen()
    {
        if (startupFlowHandler?.IsForegroundDataCollectionComplete() != true || DataStore.Field<FirstAppOpen>().value)
            return;

        Propagate(new FirstAppOpenHappened());
        DataStore.Set<FirstAppOpen>(true);
        PersistentCacheDataCollector.SendCachedData(null, null);
    }

    private void Propagate(GameEvent evt) => GlobalManager.GetEventManager().Propagate(evt, this);
}
