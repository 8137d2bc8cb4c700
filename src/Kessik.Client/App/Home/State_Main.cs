using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Links;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.App.Startup;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Hooks;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Home;

/// <summary>
/// The home page, made anew after every match. This file has its life; entering a match, rejoining one and the side icons
/// are in the files beside it.
/// </summary>
public sealed partial class State_Main : SinglePageController, EventListener, HomeMatchEntry, SagaRejoiner
{
    private const float FirstSearchDelay = 3, FeaturePatience = 15;
    private const int HiddenButtonPresses = 50, NamePopupPriority = 190, LobbyLinkPriority = NamePopupPriority - 1;

    /// <summary>The longest pause between two reads of a wallet that could not be had.</summary>
    private static readonly TimeSpan LongestWalletPause = TimeSpan.FromSeconds(5);

    private static bool isInited;

    /// <summary>Whether this visit asked for a name, which a lobby's link then waits for.</summary>
    private bool askedForName;

    private readonly HomeView view;
    private Economy.Offers.StarterPackPresenter? starterPackPresenter;
    private bool isAvailableGod;
    private bool _starterPackInitHandled, _specialOfferInitHandled, _sponsorAdsInitHandled;
    private bool isShopPageOpened;

    /// <summary>Whether the wallet could not be read, and is being read again until it is.</summary>
    private bool isWalletStale;
    private int ebCounter;

    public State_Main() =>
        view = new(OnRequestToFindMatchButtonPressed, OnCreateFriendlyMatchButtonPressed, OnHiddenLogoutButtonPressed);

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    public static bool IsRestrictedForMeta() => PlayerRestriction.Applies();

    public static void UpdatePlayerProfileData() => ServiceLocator.Find<UserAccountManager>().GetThisUserProfile();

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed() => PromptExitApplication();

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case OccasionalSpecialOfferPurchaseSucceeded:
                specialOfferIcon?.Active = false;
                break;
            case VisitShopPage or OnShopOpenedEvent or OnShopOpenedFirstTimeEvent:
                isShopPageOpened = true;
                UpdateShopBadgeNotification();
                break;
            case PageChangedEvent { page: GamePages.HOME }:
                HandleReceivedGift();
                break;
            case GoToHomeEvent:
                isShopPageOpened = false;
                LiveNotifyResponseCache.RefreshUnseenPackages();
                UpdateShopBadgeNotification();
                break;
            case MainMenuLoaded_GameStartupEvent when DataStore.Field<OpenedUsingLobbyDeepLink>().Text != "" && askedForName:
                FollowLobbyLinkOnceNamed();
                break;
            case MainMenuLoaded_GameStartupEvent when DataStore.Field<OpenedUsingLobbyDeepLink>().Text != "":
                FollowLobbyLink();
                break;
            case MainMenuLoaded_GameStartupEvent when DataStore.Field<OpenedUsingSpectatorDeepLink>().Text != "":
                DeepLinkHandler.Watch();
                break;
        }
    }

    public void OnHiddenLogoutButtonPressed()
    {
        if (++ebCounter == HiddenButtonPresses)
            Bus.UnRegister(this);
    }

    /// <summary>
    /// Reads the wallet again behind an overlay of its own: a rejoin's countdown that went up meanwhile is not taken down by
    /// the wallet's answer, since the rejoin runs at its end. A read that fails is made again, unseen, until one succeeds.
    /// </summary>
    public void RefreshWalletData() => ReadWallet(LoadingOverlay.ShowOwn(), then: null);

    /// <summary>
    /// Reads the wallet and tells whoever shows it; <paramref name="then"/> runs once the answer, or the failure, has come. What
    /// home shows follows the server: a read that fails, while the backend is away, is made again a little later each time
    /// (at most <see cref="LongestWalletPause"/> apart) for as long as this home is here, and not twice over.
    /// </summary>
    private void ReadWallet(object? overlay, Action? then)
    {
        new GetWalletRequest { handleError = false }.SendRequest(
            _ =>
            {
                LoadingOverlay.HideOwn(overlay);
                TellOfTheWallet();
                then?.Invoke();
            },
            _ =>
            {
                LoadingOverlay.HideOwn(overlay);
                then?.Invoke();
                if (!isWalletStale)
                    ReadWalletOnceItCanBeHad();
            });
    }

    private async void ReadWalletOnceItCanBeHad()
    {
        isWalletStale = true;
        for (var pause = TimeSpan.FromSeconds(2); isWalletStale; pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestWalletPause.Ticks)))
        {
            await Clock.Delay(pause);
            if (IsDestroyed || !isWalletStale)
                return;
            if (await new GetWalletRequest { handleError = false }.Succeeds() && !IsDestroyed)
                TellOfTheWallet();
        }
    }

    /// <summary>The wallet that was read: the inventory is read with it, and whoever shows them is told.</summary>
    private void TellOfTheWallet()
    {
        isWalletStale = false;
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
        Propagate(new WalletDataWasUpdated());
    }

    public void RequestLiveNotifications()
    {
        if (!DataStore.Field<AdvanceNotificationActive>().value)
            return;
        new NotifyLiveRequest { handleError = false }.SendRequest(
            answer =>
            {
                LiveNotifyResponseCache.Set(answer);
                UpdateShopBadgeNotification();
                Log.Info("[State_Main] Live notify data fetched successfully.");
            },
            _ => Log.Warning("[State_Main] Failed to fetch live notify data."));
    }

    public void UpdateShopBadgeNotification()
    {
        var isShown = !IsRestrictedForMeta() && !isShopPageOpened && DataStore.Field<AdvanceNotificationActive>().value;
        Node.IfAlive()?.FindAbove<PagesHolderAndNavigator>()?.Navigation.navItems[(int)GamePages.SHOP].Badge.Count =
            isShown ? LiveNotifyResponseCache.GetTotalNotificationCount() : 0;
    }

    public void ToggleButtonActivation(bool isActive) => view.FindMatchButton.Interactable = isActive;

    /// <summary>With a choice of modes the costs differ, so the play button shows one only when there is no choice.</summary>
    public void IsGodAvailable()
    {
        isAvailableGod = DataStore.Field<IsAvailableGod>().value;
        Log.Info($"isAvailableGod : {isAvailableGod}");
        view.ShowCost(isAvailableGod ? null : DataStore.Field<NormalMatchEntryCost>().value);
    }

    public void PromptExitApplication() => Popups.OpenPopup<Popup_Message>().Setup(
        title_ExitApp, message_ExitApp, confirmButtonTitle_ExitApp, cancelButtonTitle_ExitApp,
        confirmButtonAction: () => { }, cancelButtonAction: Device.Quit);

    protected override Node Layout() => view.Fill().With(home =>
    {
        home.Add(new FriendlyMatchButtonHandler(view.FriendlyMatchButton));
        home.Add(starterPackPresenter = new Economy.Offers.StarterPackPresenter { starterPackIconMetaParent = view.LeftSideIcons });
        home.Add(new Social.Supporters.Presenters.SupportBannerPresenterMain { mainMenuSupportBannerSection = view.SupportBannerPlace });
        home.Add(new Social.Supporters.Drafts.DraftedSupportsIconInitializer { leftSideIconsSection = view.LeftSideIcons });
        home.Add(new GameModes.GameModeFeatureActivationController { gameModeMatchmakingParent = view.GameModesPlace });
        home.Add(new GameModes.GameModesMain
        {
            findMatchButtonScreenViewFactory = new GameModes.FindMatchButtonScreenViewFactory(view.GameModesPlace),
            gameModePopupScreenViewFactory = new GameModes.GameModePopupScreenViewFactory(() => Stage.Root),
            gameModeButtonScreenViewFactory = new GameModes.GameModeButtonScreenViewFactory(),
            roleModeScreenViewFactory = new GameModes.RoleModeScreenViewFactory(),
            roleModeRewardScreenViewFactory = new GameModes.RoleModeRewardScreenViewFactory(),
            coefficientSelectorScreenViewFactory = new GameModes.CoefficientSelectorScreenViewFactory(),
        });
        home.Add(new Economy.LiveOps.Events.AdvancedLiveOpsMain
        {
            liveOpsViewFactory = new Economy.LiveOps.Events.LiveOpsScreenViewFactory(view.LeftSideIcons, () => Stage.Root),
        });
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        RequestLiveNotifications();
    }

    protected override async void Start()
    {
        RefreshWalletData();
        RequestLiveNotifications();
        UpdatePlayerProfileData();
        StartRoutine(TryConsumeBufferedFeatureInitsForStarterPack());
        StartRoutine(TryConsumeBufferedFeatureInitsForSpecialOffer());
        StartRoutine(TryConsumeBufferedFeatureInitsForSponsorData());
        WhenReady(FeatureKeys.MatchTypes, IsGodAvailable);
        AskForMissingName();
        DataStore.Set<IsNotFirstTimeOpeningGame>(true);
        IsGodAvailable();
        HoldBackFirstSearch();
        Bus.Register(this);
        if (FlagsHolder.MustFindMatchAutomatically)
            RequestToRejoinMatchClientAuthoritative();
        view.FriendlyMatchButton.Interactable = FlagsHolder.IsFriendlyMatchAvailable;

        Log.Info("_#100 Starting SagaCheckRejoinAutomatically");
        var rejoined = await RejoinAnyMatch();
        if (IsDestroyed)
            return;
        Propagate(new MainMenuLoaded_GameStartupEvent());
        FlagsHolder.IsMainMenuLoaded = true;
        MatchFunnels.ReportHomeReached(this);
        if (FlagsHolder.MustCheckFlurryFromServer)
            ServiceLocator.Find<GlobalMonoBehaviour>().ExecuteCoroutine(0, ServerSideFlurryDataCollector.CollectData);
        FlagsHolder.MustCheckFlurryFromServer = false;
        PreloadAdverts();
        // Nothing is offered over a rejoin that has begun meanwhile, by a link or a search.
        if (!rejoined && !processingRejoin)
        {
            HandleSupporter();
            HandleReceivedGift();
        }
        RejoinSpectatorAfterReopeningGame();
    }

    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    /// <summary>The starter pack's icon, once its data has come; not where the meta game is restricted.</summary>
    public IEnumerable<Yield> TryConsumeBufferedFeatureInitsForStarterPack() => IsRestrictedForMeta()
        ? []
        : FeatureGate(FeatureKeys.StarterPack, () => _starterPackInitHandled, () =>
        {
            _starterPackInitHandled = true;
            starterPackPresenter?.TrySetStarterPackMenuIcon();
        });

    /// <summary>The side icons and the occasional offer's, once the offer's data has come.</summary>
    public IEnumerable<Yield> TryConsumeBufferedFeatureInitsForSpecialOffer() =>
        FeatureGate(FeatureKeys.SpecialOffer, () => _specialOfferInitHandled, () =>
        {
            _specialOfferInitHandled = true;
            SetupSpecialOfferIcon();
        });

    /// <summary>The sponsors' icons, once their adverts have come.</summary>
    public IEnumerable<Yield> TryConsumeBufferedFeatureInitsForSponsorData() =>
        FeatureGate(FeatureKeys.SponsorAds, () => _sponsorAdsInitHandled, () =>
        {
            _sponsorAdsInitHandled = true;
            SetupSponsoredAds();
        });

    /// <summary>
    /// Waits, a frame at a time, for a feature that loads in the background, and sets it up once; one that takes longer than
    /// its patience is left off this page.
    /// </summary>
    private static IEnumerable<Yield> FeatureGate(string feature, Func<bool> isHandled, Action handle)
    {
        var buffer = ServiceLocator.Find<FeatureInitBufferService>();
        var deadline = Clock.RealTime + FeaturePatience;
        yield return Yield.Until(() => isHandled() || buffer.IsReady(feature) || Clock.RealTime >= deadline);
        if (!isHandled() && buffer.IsReady(feature))
            handle();
    }

    /// <summary>Some features load in the background. One that takes too long is left off this page.</summary>
    private void WhenReady(string feature, Action setUp)
    {
        var deadline = Clock.RealTime + FeaturePatience;
        ServiceLocator.Find<FeatureInitBufferService>().Register(feature, () =>
        {
            if (!IsDestroyed && Clock.RealTime < deadline)
                setUp();
        });
    }

    private void AskForMissingName()
    {
        if (DataStore.Field<ProfileName>().Text != "")
            return;
        askedForName = true;
        Popups.EnqueuePopup<Popup_EnterName>(
            NamePopupPriority, _ => MatchFunnels.ReportInFirstSession(new NameAndRulesFunnel(), this));
    }

    /// <summary>
    /// A new player who came by a lobby's link chooses a name and a face first, so that the lobby seats them under their
    /// name: the link takes its turn in the home page's queue right after the name popup and the profile it hands over to.
    /// </summary>
    private void FollowLobbyLinkOnceNamed() => Popups.EnqueueAction(LobbyLinkPriority, done =>
    {
        if (!IsDestroyed && DataStore.Field<OpenedUsingLobbyDeepLink>().Text != "")
            FollowLobbyLink();
        done();
    });

    private void HoldBackFirstSearch()
    {
        if (isInited)
            return;
        isInited = true;
        ToggleButtonActivation(false);
        After(FirstSearchDelay, () => ToggleButtonActivation(true));
    }

    private void Propagate(GameEvent evt) => Bus.Propagate(evt, this);
}
