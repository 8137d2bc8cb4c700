using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>Builds the seats' presenter over the seat and chair factories, and lets the start-of-match messages reach it.</summary>
public sealed class PlayerInfoEngineInitializer : FeatureInitializer
{
    private PlayerInfoPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public PlayerInfoUnityViewFactory? factory { get; set; }

    public PlayerChairUnityViewFactory? factoryChair { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    /// <summary>Comes earlier in the match's features; none for a restricted player.</summary>
    public Sponsorship.SponsorshipInitializer? sponsorshipInitializer { get; set; }

    public WalletDataGetterImplementation? walletDataGetter { get; private set; }

    /// <summary>Its panel's presenter takes the seat taps that choose a target; built before the seats.</summary>
    public Footer.BottomActionPanelInitializer? bottomActionPanelInitializer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public Social.InGameBubbleOptionPopupSceneViewFactory? bubbleOptionPopupViewFactory { get; set; }

    public Social.InGameProfileInitializer? profileInitializer { get; set; }

    public Social.InGameReportInitializer? reportInitializer { get; set; }

    public Emotes.EmotePopupUnityViewFactory? emotePopupViewFactory { get; set; }

    /// <summary>A collaborator missing from the scene makes the task a faulted one, and so ends the match's start.</summary>
    public override Task Initialize()
    {
        try
        {
            // The panel may sit on an object that is not shown yet; the base's resolution sees only what is.
            bottomActionPanelInitializer ??= Stage.Root.FindAll<Footer.BottomActionPanelInitializer>(includeInactive: true).FirstOrDefault();
            walletDataGetter = new WalletDataGetterImplementation();
            presenter = new PlayerInfoPresenter(
                viewConfigProvider ?? throw Missing(nameof(viewConfigProvider)),
                assetProvider ?? throw Missing(nameof(assetProvider)),
                factory ?? throw Missing(nameof(factory)),
                factoryChair ?? throw Missing(nameof(factoryChair)),
                (sharedGameModelInitializer ?? throw Missing(nameof(sharedGameModelInitializer))).GetGameModel(),
                viewManagerContainer ?? throw Missing(nameof(viewManagerContainer)),
                voiceChatEngineFactory?.GetVoiceChat(),
                walletDataGetter,
                new ClanActivationCheckerImplementation(),
                sponsorshipInitializer?.GetSponsorshipPresenter(),
                Menus());
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
    }

    // The bubble's entries open the profile and the report that earlier features built, and ask the meta server for friendship.
    private SeatMenuServices Menus() => new()
    {
        BubbleFactory = bubbleOptionPopupViewFactory,
        OpenProfile = profileInitializer?.GetPresenter() is { } profile ? profile.Present : null,
        OpenReport = reportInitializer?.GetPresenter() is { } report ? report.Present : null,
        SendFriendRequest = Social.SocialServices.AddFriend.SendRequest,
        TargetActionHandler = bottomActionPanelInitializer?.GetTargetActionHandler(),
        Locale = new EngineLocaleProvider(),
        SagaMatchId = Kessik.Core.Data.DataStore.FieldOrNull<Features.Core.DataManagement.SagaMatchId>()?.Text ?? "",
        EmotePopups = emotePopupViewFactory,
        MatchItems = new MatchItemRetrieverImplementation(),
        AmountChecker = new WalletCurrencyAmountCheckerImplementation(),
        CurrencyRetriever = new WalletCurrencyRetrieverImplementation(),
        EmoteAccess = new EmoteOptionAccessibilityCheckerImplementation(),
        GameServer = OptionalServiceLookup.FindOrNull<GameServerConnectionService>(),
        UiStateCleaner = uiStateCleanerInitializer?.GetUIStateCleaner(),
    };

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public PlayerInfoPresenter? GetAvatarPresenter() => presenter;

    private static InvalidOperationException Missing(string collaborator) =>
        new($"The seats cannot be built without their {collaborator}.");
}
