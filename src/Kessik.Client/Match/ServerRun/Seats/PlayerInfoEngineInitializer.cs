using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ports.InGameShop;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>Builds the seats' presenter over the seat and chair factories, and lets the start-of-match messages reach it.</summary>
public sealed class PlayerInfoEngineInitializer : FeatureInitializer
{
    private PlayerInfoPresenter? presenter;

    public WalletDataGetterImplementation? walletDataGetter { get; private set; }

    /// <summary>
    /// A collaborator missing from the scene makes the task a faulted one, and so ends the match's start; the earlier features
    /// whose products the seats offer (the sponsors, the profile, the report, the bottom panel) may be missing.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() =>
    {
        walletDataGetter = new WalletDataGetterImplementation();
        presenter = Register(new PlayerInfoPresenter(
            Kit.ViewConfigs,
            Kit.Assets,
            Kit.Part<PlayerInfoUnityViewFactory>(),
            Kit.Part<PlayerChairUnityViewFactory>(),
            Kit.GameModel,
            Kit.ViewManagers,
            Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(),
            walletDataGetter,
            new ClanActivationCheckerImplementation(),
            Kit.OptionalPart<Sponsorship.SponsorshipInitializer>()?.GetSponsorshipPresenter(),
            Menus()));
    });

    // The bubble's entries open the profile and the report that earlier features built, and ask the meta server for friendship.
    private SeatMenuServices Menus() => new()
    {
        BubbleFactory = Kit.OptionalPart<Social.InGameBubbleOptionPopupSceneViewFactory>(),
        OpenProfile = Kit.OptionalPart<Social.InGameProfileInitializer>()?.GetPresenter() is { } profile ? profile.Present : null,
        OpenReport = Kit.OptionalPart<Social.InGameReportInitializer>()?.GetPresenter() is { } report ? report.Present : null,
        SendFriendRequest = Social.SocialServices.AddFriend.SendRequest,
        TargetActionHandler = Kit.OptionalPart<Footer.BottomActionPanelInitializer>()?.GetTargetActionHandler(),
        Locale = new EngineLocaleProvider(),
        SagaMatchId = Kessik.Core.Data.DataStore.FieldOrNull<Features.Core.DataManagement.SagaMatchId>()?.Text ?? "",
        EmotePopups = Kit.OptionalPart<Emotes.EmotePopupUnityViewFactory>(),
        MatchItems = new MatchItemRetrieverImplementation(),
        AmountChecker = new WalletCurrencyAmountCheckerImplementation(),
        CurrencyRetriever = new WalletCurrencyRetrieverImplementation(),
        EmoteAccess = new EmoteOptionAccessibilityCheckerImplementation(),
        GameServer = Kit.GameServer,
        UiStateCleaner = Kit.StateCleaner,
        ShopAvailability = Shop() is { } shop ? shop.GetFeatureAvailability : null,
        OpenShop = Shop() is { } opener ? opener.OpenPopup : null,
        ShopIcons = Shop() is null ? null : Kit.OptionalPart<InGameShopIconViewFactory>(),
        ShopPurchaseResults = Kit.OptionalPart<MatchShopPurchaseFlow>()?.GetInGameShopPurchaseFlowHandler(),
    };

    // The match's shop, once it has been set up for this table; a restricted player has none.
    private InGameShopController? Shop() => Kit.OptionalPart<MatchShopFeature>()?.GetShopController();

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public PlayerInfoPresenter? GetAvatarPresenter() => presenter;
}
