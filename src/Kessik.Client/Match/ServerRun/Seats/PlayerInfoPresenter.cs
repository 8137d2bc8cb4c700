using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>
/// Opens the server-run match on the table: it takes the start-of-match message, live or caught up, in a normal match and in
/// one run by a game master; stores the match's basic facts; places every player on a seat, fills each seat from the
/// player's profile and reveals the seats one by one; and starts the opening of the match: the header, the announcement, the
/// music and the voice. Every other seat presenter finds the widgets made here through the seat factory.
/// </summary>
public sealed partial class PlayerInfoPresenter(
    ViewConfigProvider configProvider,
    AssetProvider assetProvider,
    PlayerInfoViewFactory factory,
    PlayerChairViewFactory factoryChair,
    GameModel gameModel,
    ViewManagerContainer viewManagerContainer,
    VoiceChat? voiceChat,
    WalletDataGetter walletDataGetter,
    ClanActivationChecker clanActivationChecker,
    Sponsorship.SponsorshipPresenter? sponsorshipPresenter = null,
    SeatMenuServices? menus = null)
    : Presenter<GeneralResponseModel<StartGameSuccessResponseModel>>,
        Presenter<RejoinResponseModel<StartGameSuccessResponseModel>>,
        Presenter<GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>>,
        Presenter<RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel>>
{
    private const int NoGameMaster = -1;

    private readonly ViewConfigProvider _configProvider = configProvider;
    private readonly AssetProvider _assetProvider = assetProvider;
    private readonly PlayerInfoViewFactory _factory = factory;
    private readonly PlayerChairViewFactory _factoryChair = factoryChair;
    private readonly GameModel _gameModel = gameModel;
    private readonly VoiceChat? _voiceChat = voiceChat;
    private readonly Dictionary<int, PlayerNameView> _playerNameViews = [];
    private readonly Dictionary<int, AvatarIconView> _avatarViews = [];
    private readonly Dictionary<int, DecorativeChairView> _decorativeChairsViews = [];
    private readonly Dictionary<int, PlayerInfoParentView> _playerInfoParentViews = [];
    private readonly Dictionary<int, PlayerNumberView> _playerNumberViews = [];
    private readonly ViewManagerContainer _viewManagerContainer = viewManagerContainer;
    private readonly WalletDataGetter _walletDataGetter = walletDataGetter;
    private readonly ClanActivationChecker _clanActivationChecker = clanActivationChecker;
    private readonly SeatMenuServices? _menus = menus;
    private readonly Dictionary<int, TableItemView> _tableItemViews = [];
    private PlayerGameMasterOptionView? _playerGaemMasterViews;
    private PlayerSeatAssignment? _seatAssignment;

    /// <summary>The live start of a normal match: the opening plays, and the seats appear one after another.</summary>
    public void Present(GeneralResponseModel<StartGameSuccessResponseModel> data) =>
        Steps(StartLive(data.response), "the start of the match");

    /// <summary>The catch-up form: the table reaches the same state at once, with the music but no announcement or sound.</summary>
    public void Present(RejoinResponseModel<StartGameSuccessResponseModel> data)
    {
        var response = data.response;
        HideLoadingOnceCaughtUp();
        CacheMatchAvailableRoles(response.roles);
        HandleVoiceChat(response.playersVoiceChats);
        _gameModel.AddGameStateAttribute(new GameMasterIdAttribute(NoGameMaster));
        UpdateGameModel(response.playerLogicalId, isGameMasterMode: false);
        CheckInGameShop();
        Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PreparingGame);
        Manager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.GameplayBGM);
        Steps(HandlePlayerVisualsFastForwarded(response), "the seats' catch-up");
        Steps(HandleInGameShopPurchaseResult(), "the match shop's kept outcome");
        sponsorshipPresenter?.Present();
    }

    /// <summary>The live start of a match that a game master runs.</summary>
    public void Present(GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel> data) =>
        Steps(StartGameMasterLive(data.response), "the start of the game master's match");

    public void Present(RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel> data)
    {
        var response = data.response;
        HideLoadingOnceCaughtUp();
        RefreshInventory();
        CacheMatchAvailableRoles(response.matchRoles);
        _gameModel.AddGameStateAttribute(new GameMasterIdAttribute(response.gameMasterLogicalId));
        UpdateGameModel(response.playerLogicalId, isGameMasterMode: true);
        // After the local facts, so that the game master is known to be the game master and is not deafened.
        HandleVoiceChat(response.playersVoiceChats);
        Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PreparingGame);
        Manager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.GameplayBGM);
        CheckInGameShop();
        Steps(CatchUpGameMasterSeats(response), "the game master's seats' catch-up");
        sponsorshipPresenter?.Present();
    }

    private async Task StartLive(StartGameSuccessResponseModel response)
    {
        HideLoading();
        RefreshInventory();
        CacheMatchAvailableRoles(response.roles);
        // Voice is set up here too, so that no device plays every open microphone until the first phase routes voices.
        HandleVoiceChat(response.playersVoiceChats);
        _gameModel.AddGameStateAttribute(new GameMasterIdAttribute(NoGameMaster));
        UpdateGameModel(response.playerLogicalId, isGameMasterMode: false);
        PlayOpening();
        CheckInGameShop();
        await HandlePlayerVisuals(response);
        sponsorshipPresenter?.Present();
    }

    private async Task StartGameMasterLive(GameMasterModeStartGameSuccessResponseModel response)
    {
        HideLoading();
        RefreshInventory();
        CacheMatchAvailableRoles(response.matchRoles);
        _gameModel.AddGameStateAttribute(new GameMasterIdAttribute(response.gameMasterLogicalId));
        UpdateGameModel(response.playerLogicalId, isGameMasterMode: true);
        // After the local facts, so that the game master is known to be the game master and is not deafened.
        HandleVoiceChat(response.playersVoiceChats);
        PlayOpening();
        CheckInGameShop();
        await HandlePlayerVisualsInGameMasterMode(response);
        if (AmIGameMaster())
        {
            CreateTableItemViews();
            Steps(SetTableItem(), "the table items");
        }
        sponsorshipPresenter?.Present();
    }

    private async Task CatchUpGameMasterSeats(GameMasterModeStartGameSuccessResponseModel response)
    {
        await HandlePlayerVisualsInGameMasterModeWithFastForward(response);
        if (AmIGameMaster())
        {
            CreateTableItemViews();
            await SetTableItemFastForwarded();
        }

        await HandleInGameShopPurchaseResult();
    }

    private void PlayOpening()
    {
        Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PreparingGame);
        Steps(Manager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.StartGame), "the opening announcement");
        var sounds = Manager<SFXViewManager>();
        sounds.PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.GameplayBGM);
        Steps(sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.StartSessionV1), "the start sound");
    }

    private void HideLoading() => Manager<LoadingOverlayViewManager>().HideLoading();

    // A return's table stays covered until its catch-up ends, which takes the cover down: until then it is not at its step.
    private void HideLoadingOnceCaughtUp()
    {
        if (!Link.PresenterRegistry.IsCatchingUp)
            HideLoading();
    }

    private void RefreshInventory() => _walletDataGetter.SendInventoryDataGetterRequest(null, null);

    private void UpdateGameModel(int playerLogicalId, bool isGameMasterMode)
    {
        _gameModel.AddGameStateAttribute(new MyLogicalIdAttribute(playerLogicalId));
        _gameModel.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        _gameModel.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Day));
        _gameModel.AddGameStateAttribute(new IsGameMasterModeAttribute(isGameMasterMode));
    }

    /// <summary>The one attribute that a repeated start message changes: the roles in play.</summary>
    private void CacheMatchAvailableRoles(List<RoleType>? roles)
    {
        if (_gameModel.GetGameStateAttribute<MatchAvailableRolesAttribute>() is { } held)
            held.SetRoles(roles);
        else
            _gameModel.AddGameStateAttribute(new MatchAvailableRolesAttribute(roles));
    }

    // Until the first phase says who hears whom, this device hears nobody and sends nothing; the game master hears everyone.
    private void HandleVoiceChat(List<PlayerVoiceChatDto>? playersVoiceChats)
    {
        if (_voiceChat is null)
            return;
        try
        {
            if (!AmIGameMaster())
                _voiceChat.Deafen();
            _voiceChat.DisableMicrophone();
            _voiceChat.SetMap(playersVoiceChats ?? []);
        }
        catch (Exception exception)
        {
            Log.Warning($"[PlayerInfoPresenter] the voice could not be set up: {exception.Message}");
        }
    }

    private bool AmIGameMaster() =>
        _gameModel.GetGameStateAttribute<GameMasterIdAttribute>() is { } gameMaster
        && _gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId == gameMaster.LogicalId;

    private T Manager<T>() where T : class => _viewManagerContainer.GetViewManager<T>();

    // A step that waits runs on the main thread past the registry's call; its failure is reported, not swallowed.
    private static async void Steps(Task steps, string what)
    {
        try
        {
            await steps;
        }
        catch (Exception exception)
        {
            Log.Error($"[PlayerInfoPresenter] {what} failed: {exception.Message}");
        }
    }
}
