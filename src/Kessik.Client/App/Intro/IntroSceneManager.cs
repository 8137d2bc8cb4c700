using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Startup;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Intro;

/// <summary>The screen that the player waits on. It sets the start-up flow going, which replaces it with the meta scene.</summary>
public sealed class IntroSceneManager : Component
{
    private const int SettlingFrames = 5;
    private const float FirstOpenDelay = 0.5f;

    private readonly LoadingBar loadingOverlay = new();
    private GameStartupFlowHandler? startupFlowHandler;

    protected override Node Layout() =>
        new Node { new TitlePicture(), loadingOverlay.Node.At(Anchor.Bottom, 0, Gap.Large).Hidden() }.Fill();

    protected override void Start() => StartRoutine(OpenTheGame());

    /// <summary>A quick start leaves this scene before the routine has come to its end.</summary>
    protected override void OnDestroy() => ReportFirstOpen();

    private IEnumerable<Yield> OpenTheGame()
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            yield return Yield.Frame;

        startupFlowHandler = ServiceLocator.Find<GameStartupFlowHandler>();
        Propagate(new GameOpened_GameStartupEvent());
        Propagate(new IntroPageFunnel());
        loadingOverlay.Node.Active = true;
        loadingOverlay.ShowLoading(true);
        Propagate(new SplashLoadingFunnel());

        yield return Yield.Seconds(FirstOpenDelay);
        yield return Yield.Until(startupFlowHandler.IsForegroundDataCollectionComplete);
        ReportFirstOpen();
    }

    private void ReportFirstOpen()
    {
        if (startupFlowHandler?.IsForegroundDataCollectionComplete() != true || DataStore.Field<FirstAppOpen>().value)
            return;

        Propagate(new FirstAppOpenHappened());
        DataStore.Set<FirstAppOpen>(true);
    }

    private void Propagate(GameEvent evt) => GlobalManager.GetEventManager().Propagate(evt, this);
}
