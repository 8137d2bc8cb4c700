using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.CommonConfig;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Match.Reports;
using Kessik.Client.Net;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Transport;
using Kessik.Client.Player;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Startup;

/// <summary>
/// Leads from the intro to the meta scene: server time and configuration, availability, updates, notices, sign-in, data.
/// </summary>
public sealed class GameStartupFlowHandler : Service, EventListener
{
    private const string Tag = "[GameStartupFlowHandler]:";
    /// <summary>The mandatory messages' turn among the home page's popups.</summary>
    public const int InboxPriority = 180;

    private const int ClaimPriority = 130;

    private readonly GameStartupSequentialTaskExecutor dataCollector = new(StartupTasks.All);
    private readonly HashSet<string> backgroundStartupDataReady = [];
    private readonly Dictionary<string, List<Action>> backgroundStartupReadyCallbacks = [];
    private bool isErrorPopupBeingShown;
    private bool isLookingForFallback;
    private bool _isOnGameOpenedRunning;
    private bool _didCompleteForegroundDataCollection;

    public GameStartupFlowHandler() => GlobalManager.GetEventManager().Register(this);

    private static ServerConnection Connection => ServiceLocator.Find<ServerConnection>();

    private static bool IsRestricted => PlayerRestriction.Applies();

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is GameOpened_GameStartupEvent)
            OnGameOpened();
        else if (evt is AuthenticatedSuccessfully_GameStartupEvent)
            OnAuthenticatedSuccessfully();
        else if (evt is MainMenuLoaded_GameStartupEvent)
            OnMainMenuLoaded();
        else if (evt is RewardPackageArrived)
            OnRewardPackageArrived();
    }

    /// <summary>
    /// A package that came while the player is in the game is read now, and offered on home's page as soon as nothing else is
    /// open there; one left unclaimed is offered again at the next home.
    /// </summary>
    public void OnRewardPackageArrived()
    {
        if (IsRestricted)
            return;
        LayerOneManager.GetPackageClaimer().GetRewardPackages(
            () => PrimitiveGameManager.PopupAndStateManagerInstance.StartRoutine(OfferOnHome()), OnGetRewardPakagesFail);
    }

    private static IEnumerable<Yield> OfferOnHome()
    {
        var scene = SceneDirector.Active;
        var manager = PrimitiveGameManager.PopupAndStateManagerInstance;
        yield return Yield.Until(() => !ReferenceEquals(scene, SceneDirector.Active)
            || (HomePopups.IsHomeShown && !HomePopups.IsHeld && manager.GetOpenPopupCount() == 0));
        if (!ReferenceEquals(scene, SceneDirector.Active) || manager.GetPopup<Popup_ClaimPackage>() is not null)
            yield break;
        if (LayerOneManager.GetPackageClaimer().GetAllUnclaimedPackages() is [_, ..] packages)
            manager.OpenPopup<Popup_ClaimPackage>().Setup(packages);
    }

    /// <summary>
    /// Sets the configuration's request out as the splash fades in, so that its answer is in when the intro opens and asks for
    /// it; it is read then. The server's time is asked when the intro opens, as ever: an answer kept meanwhile would be that
    /// much behind the server's clock.
    /// </summary>
    public void AskAhead()
    {
        if (!_isOnGameOpenedRunning)
            CommonConfigDataCollector.AskAhead();
    }

    public void OnGameOpened()
    {
        if (_isOnGameOpenedRunning)
        {
            Log.Warning($"{Tag} OnGameOpened ignored because it is already running.");
        }
        else
        {
            _isOnGameOpenedRunning = true;
            // The meta features keep a server clock of their own (the daily reward's day, the offers' ends): it is told the
            // server's time too, so that they live on the server's day rather than the device's.
            new GetServerTimeRequest().SendRequest(
                answer =>
                {
                    Utility.SetServerTime(answer.GetServerTime());
                    ServiceLocator.FindOrNull<Player.MetaData.MetaUtility_Service>()?.SetServerTime(answer.GetServerTime());
                },
                FailureOf("Server time"));
        }
        OnSplashScreenLoaded();
    }

    public void OnSplashScreenLoaded()
    {
        Propagate(new SplashScreenFunnel());
        SetAnalyticsDimensions();

        // A match is mostly listened to: nobody touches the mouse while the others speak.
        Device.KeepScreenAwake(true);
        CommonConfigDataCollector.GetCommonServerConfig(OnConfigured, FailureOf("Common config"));
        // An answer asked ahead for a request that did not come would be stale by the time another asked for it.
        HttpTransport.ForgetAskedAhead();
        ReadShippedIndex();
    }

    /// <summary>
    /// The HUD shows the player's avatar from the shipped art as home wakes: its index is read while the opening's answers are
    /// on their way, which the splash's fade waits for as well. It is read once.
    /// </summary>
    public static void ReadShippedIndex()
    {
        if (ServiceLocator.FindOrNull<AssetManagerService>()?.GetLoader(AssetSources.Local) is LocalAssetLoader shipped)
            shipped.ReadIndex();
    }

    /// <summary>
    /// The meta scene is built off the stage while the splash fades, where the frames have nothing else to do; nothing of it
    /// wakes before the player is in, and a configuration that turns the player away leaves it unseen.
    /// </summary>
    public static void BuildMetaAhead() =>
        ServiceLocator.FindOrNull<ApplicationManagerSceneController>()?.RequestToPreloadScene(nameof(Scenes.Meta));

    public void OnAuthenticatedSuccessfully()
    {
        Log.Info($"{Tag} OnAuthenticatedSuccessfully: Authenticated successfully");
        var metaData = LayerTwoManager.GetApplicationMetaDataContainer();
        new SetMarketRequest($"{metaData.GetMarketType()}", metaData.GetBundleVersion()).SendRequest(null, null);
        CollectData();
    }

    public void OnMainMenuLoaded()
    {
        if (IsRestricted)
            return;

        // The page's first popups wait for both answers, the reward packages' and the inbox's, and then take their turns by
        // their priority rather than by which answer came first: the mandatory messages, then the notice of reports that a
        // first win brings, then what the last match brought, and all before the offers; of the notice and the gifts, home
        // opens one a visit. The messages are queued only once the answers have come, so that they too wait for a popup that
        // the player opened meanwhile.
        PrimitiveGameManager.PopupAndStateManagerInstance.EnqueueAction(InboxPriority, release =>
        {
            var inbox = ServiceLocator.Find<InboxManager>();
            var waiting = 2;
            void Answered()
            {
                if (--waiting != 0)
                    return;
                inbox.EnqueueMandatoryMails(InboxPriority, () => ServiceLocator.Find<ReportManager>().ShowBanPopupIFHasNotShowedYet());
                release();
            }

            LayerOneManager.GetPackageClaimer().GetRewardPackages(
                () =>
                {
                    try
                    {
                        OnGetRewardPakagesComplete();
                    }
                    finally
                    {
                        Answered();
                    }
                },
                () =>
                {
                    OnGetRewardPakagesFail();
                    Answered();
                });
            inbox.WhenSummaryKnown(Answered);
        });
        ServerNotices.DisplayPopupsFor(MessagePopupFromServerPlace.MainMenu);
    }

    public bool IsForegroundDataCollectionComplete() => _didCompleteForegroundDataCollection;

    public bool IsBackgroundStartupDataReady(string? dataId) =>
        !string.IsNullOrEmpty(dataId) && backgroundStartupDataReady.Contains(dataId);

    /// <summary>Runs nothing: the callbacks that already wait for the id run on <see cref="NotifyBackgroundStartupDataReady"/>.</summary>
    public void MarkBackgroundStartupDataReady(string? dataId)
    {
        if (!string.IsNullOrEmpty(dataId))
            backgroundStartupDataReady.Add(dataId);
    }

    /// <summary>Runs the callback at once when the id is ready, and otherwise when it is next notified.</summary>
    public void RegisterBackgroundStartupReadyCallback(string? dataId, Action? callback)
    {
        if (string.IsNullOrEmpty(dataId) || callback is null)
            return;
        if (IsBackgroundStartupDataReady(dataId))
            callback();
        else if (!backgroundStartupReadyCallbacks.TryAdd(dataId, [callback]))
            backgroundStartupReadyCallbacks[dataId].Add(callback);
    }

    /// <summary>Runs the id's waiting callbacks once each, in order; one that fails is logged and the rest still run.</summary>
    public void NotifyBackgroundStartupDataReady(string? dataId)
    {
        if (!string.IsNullOrEmpty(dataId) && backgroundStartupReadyCallbacks.Remove(dataId, out var waiting))
            waiting.ForEach(Log.Guard);
    }

    private static void SetAnalyticsDimensions()
    {
        var analytics = ServiceLocator.Find<AnalyticsEventManager>();
        if (LayerTwoManager.GetApplicationMetaDataContainer().GetMarketType() is <= MarketType.Googleplay and var market)
            analytics.SetCustomDimension(AnalyticsEventManager.MarketDimension, $"{market}");
        analytics.SetCustomDimension(AnalyticsEventManager.CohortDimension, DataStore.Field<CohortName>().Text);
    }

    // Packages that could not be had are asked for again at the next launch; nothing is shown meanwhile.
    private static void OnGetRewardPakagesFail()
    {
    }

    private static void OnGetRewardPakagesComplete()
    {
        if (!IsRestricted && LayerOneManager.GetPackageClaimer().GetAllUnclaimedPackages() is [_, ..] packages)
        {
            HomePopups.Offer<Popup_ClaimPackage>(ClaimPriority, popup => popup.Setup(packages));
        }
    }

    private void OnConfigured()
    {
        if (!FlagsHolder.IsGameAvailable)
        {
            ServerNotices.OpenInsistent().Setup(
                title_gameIsDown, message_gameIsDown, confirmButton_gameIsDown, confirmButtonAction: Device.Quit);
            return;
        }

        CommonConfigDataCollector.HandleForceUpdateIfItsNeccessary(mustStay =>
        {
            if (!mustStay)
                ServerNotices.DisplayPopupsFor(MessagePopupFromServerPlace.Startup, SignIn);
        });
    }

    private void SignIn()
    {
        if (!FlagsHolder.IsGameSetupAndReady)
            return;

        LayerOneManager.GetAdvertisementHandler().Initialize();
        new NewSignupAndSigninController().AuthenticateUser(() =>
        {
            Propagate(new OnStartLoadingBar());
            CollectData();
        });

        // The meta scene, where the fade has not built it already, is built while the sign-in is on its way, and only wakes
        // once the player is in.
        if (GameScenes.IsActive(Scenes.Intro))
            ApplicationManagerSceneController.Current.RequestToPreloadScene(nameof(Scenes.Meta));
    }

    private void CollectData()
    {
        _didCompleteForegroundDataCollection = true;
        dataCollector.ExecuteTasks(SignalIntroLoadingReady);
    }

    private void SignalIntroLoadingReady()
    {
        Propagate(new LoadingBarCompleteFunnel());
        if (GameScenes.IsActive(Scenes.Intro) || GameScenes.IsActive(Scenes.PhoneSignupVerification))
            ApplicationManagerSceneController.Current.RequestToChangeSceneToMeta(false);
    }

    private Action<string> FailureOf(string request)
    {
        var askedAt = Connection.GetBaseUrl();
        return error =>
        {
            Log.Warning($"{Tag} {request} GET request failed. =>{error}");
            if (error != FailureText.HostUnreachable)
                ShowPopUpIfRequestFailed();
            else if (askedAt != Connection.GetBaseUrl())
                OpenAgain();
            else if (!isLookingForFallback)
                SwitchToFallback();
        };
    }

    /// <summary>Both opening requests fail alike, and share one lookup.</summary>
    private async void SwitchToFallback()
    {
        isLookingForFallback = true;
        var address = await ServiceLocator.Find<ServerUriRetrieverService>().GetNewAvailableUri();
        isLookingForFallback = false;
        if (address is null)
        {
            ShowPopUpIfRequestFailed();
            return;
        }

        Connection.SetUrl(address);
        OpenAgain();
    }

    private void OpenAgain()
    {
        _isOnGameOpenedRunning = false;
        OnGameOpened();
    }

    private void ShowPopUpIfRequestFailed()
    {
        if (isErrorPopupBeingShown)
            return;

        isErrorPopupBeingShown = true;
        Propagate(new OnGettingDataError("CommonConfigCollection"));
        var popup = ServerNotices.OpenInsistent();
        popup.Setup(
            title_CommonConfigGetFailed, message_CommonConfigGetFailed, confirmButtonTitle_CommonConfigGetFailed,
            CancelButtonTitle_CommonConfigGetFailed, Retry, Device.Quit);

        // When only the time request failed, start-up goes on and the popup is lost with its scene.
        popup.Lifetime.Register(() => isErrorPopupBeingShown &= popup.IsClosing);

        void Retry()
        {
            isErrorPopupBeingShown = false;
            OpenAgain();
        }
    }

    private void Propagate(GameEvent evt) => GlobalManager.GetEventManager().Propagate(evt, this);
}

public sealed class GameStartupFlowHandler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new GameStartupFlowHandler());
        RegisterService(new FeatureInitBufferServiceImplementation());
    }
}
