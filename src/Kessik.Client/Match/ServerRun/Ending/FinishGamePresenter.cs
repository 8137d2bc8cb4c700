using Features.LayerOne.Sound;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>
/// Plays the end of the match at the table: the winners are announced, every role is turned face up seat by seat with the
/// sides' sounds, and a button opens the player's result, which can be opened again until the next result. A rejoining
/// player sees the same whole sequence.
/// </summary>
public sealed class FinishGamePresenter(
    PlayerInfoViewFactory playerInfoViewFactory, OpenGameResultButtonViewFactory openGameResultButtonViewFactory,
    GameResultViewFcatory gameResultViewFactory, ViewConfigProvider configProvider, AssetProvider assetProvider,
    ViewManagerContainer viewManagerContainer, MetaNavigator metaNavigator, GameModel gameModel, UIStateCleaner uiStateCleaner,
    MatchDataCleaner matchDataCleaner, GameServer? gameServer, VoiceChat? voiceChat, FooterViewFactory? footerViewFactory = null)
    : Presenter<GeneralResponseModel<FinishGameResponse>>, Presenter<RejoinResponseModel<FinishGameResponse>>
{
    private static readonly Dictionary<WinnerSide, PhaseAnnouncerAssetUniqueIdentifiers> _phaseAnnouncerWinnerSide = new()
    {
        [WinnerSide.Citizen] = PhaseAnnouncerAssetUniqueIdentifiers.CitizenWin,
        [WinnerSide.Rizov] = PhaseAnnouncerAssetUniqueIdentifiers.RizovWin,
        [WinnerSide.Independent] = PhaseAnnouncerAssetUniqueIdentifiers.IndependentWin,
    };

    /// <summary>Each side's win, the Roriva's included, by the side that won.</summary>
    public static readonly IReadOnlyDictionary<WinnerSide, SoundTypeAssetUniqueIdentifier> WinSounds = new Dictionary<WinnerSide, SoundTypeAssetUniqueIdentifier>
    {
        [WinnerSide.Citizen] = SoundTypeAssetUniqueIdentifier.CityWin,
        [WinnerSide.Rizov] = SoundTypeAssetUniqueIdentifier.RizovWin,
        [WinnerSide.Independent] = SoundTypeAssetUniqueIdentifier.RorivaWin,
    };

    /// <summary>What the header says once the match is over, by the side that won, in place of the last step's title.</summary>
    public static readonly IReadOnlyDictionary<WinnerSide, string> Headlines = new Dictionary<WinnerSide, string>
    {
        [WinnerSide.Citizen] = "بازی تمام شد؛ شهر برد",
        [WinnerSide.Rizov] = "بازی تمام شد؛ ریزوف‌ها بردند",
        [WinnerSide.Independent] = "بازی تمام شد؛ روریوا برد",
    };

    private readonly Dictionary<int, RevealedRoleView> _revealRolesViews = [];
    private readonly VoiceChat? _voiceChat = voiceChat;
    private WinnerSide _myside;
    private GameReward? _gameReward;
    private GameResultAnimationAsset? _gameResultAnimationAsset;
    private CurrencyIconImageAsset? _currencyIconImageAsset;
    private OpenGameResultButtonView? _openGameResultButtonView;
    // The result's view of the latest opening, kept with the presenter.
    private GameResultView? _gameResultView;

    /// <summary>The rewards as the result shows them; none before the first result.</summary>
    public GameReward? Reward => _gameReward;

    public VoiceChat? VoiceChat => _voiceChat;

    public void Present(GeneralResponseModel<FinishGameResponse> data) => PlayResult(data.response).Observed();

    public void Present(RejoinResponseModel<FinishGameResponse> data) => Present(new GeneralResponseModel<FinishGameResponse>(data.response));

    /// <summary>The reward lines, always six and in the order the result shows them.</summary>
    public static GameReward RewardOf(MatchRewards rewards) => new(
    [
        new CoinCurrency(rewards.coin), new CupCurrency(rewards.cups), new SeasonPassCurrency(rewards.seasonPassToken),
        new GemCurrency(rewards.gem), new XpLevelCurrency(rewards.xpLevel), new StarCurrency(rewards.star),
    ]);

    /// <summary>The result the player sees: the winners' win for the game master and for the winners, else their own side's loss.</summary>
    /// <exception cref="KeyNotFoundException">The side is none of the three.</exception>
    public static GameResultAniamtionAssetUniqueId AnimationOf(WinnerSide winner, WinnerSide mySide, bool isGameMaster) =>
        isGameMaster || winner == mySide
            ? winner switch
            {
                WinnerSide.Independent => GameResultAniamtionAssetUniqueId.RorivaWin,
                WinnerSide.Rizov => GameResultAniamtionAssetUniqueId.RizovWin,
                WinnerSide.Citizen => GameResultAniamtionAssetUniqueId.CityWin,
                _ => throw new KeyNotFoundException($"There is no result for the side {winner}."),
            }
            : mySide switch
            {
                WinnerSide.Independent => GameResultAniamtionAssetUniqueId.RorivaLose,
                WinnerSide.Rizov => GameResultAniamtionAssetUniqueId.RizovLose,
                WinnerSide.Citizen => GameResultAniamtionAssetUniqueId.CityLose,
                _ => throw new KeyNotFoundException($"There is no result for the side {mySide}."),
            };

    private bool IsGameMaster =>
        gameModel.GetGameStateAttribute<GameMasterIdAttribute>() is { } master
        && gameModel.GetGameStateAttribute<MyLogicalIdAttribute>() is { } me && master.LogicalId == me.LogicalId;

    private SFXViewManager Sounds => viewManagerContainer.GetViewManager<SFXViewManager>();

    private async Task PlayResult(FinishGameResponse response)
    {
        var rolePlayers = response.rolePlayers ?? [];
        // The game master's panels have nothing left to act on once the match is over.
        if (IsGameMaster && footerViewFactory is not null)
            footerViewFactory.GetOrCreateFooterView<GameMasterFooterView>(configProvider.RequireConfig<GameMasterFooterViewConfig>()).Hide();
        uiStateCleaner.CleanState<InGameShopState>();
        uiStateCleaner.CleanState<PlayerExitState>();
        if (Headlines.TryGetValue(response.side, out var headline))
            viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetRawTitle(headline);
        // The winners' music is for those who won, and the game master who watched; a loss has its sting over the table's
        // music, which goes on to home's.
        if (HasWon(response.side))
            Sounds.PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.GameResultBGM);
        else
            AudioManager.Play(SoundType.Lose);

        if (response.side == WinnerSide.Rizov)
            await Sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.RizovWinBeforeResults);
        if (_phaseAnnouncerWinnerSide.TryGetValue(response.side, out var announcement))
            _ = viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(announcement).Observed();

        _revealRolesViews.Clear();
        var roleConfig = configProvider.RequireConfig<PlayerRoleViewConfig>();
        foreach (var player in rolePlayers)
            _revealRolesViews[player.PlayerId] = playerInfoViewFactory.CreateView<RevealedRoleView>(roleConfig, player.PlayerId);
        var won = WinSounds.TryGetValue(response.side, out var winSound)
            ? Sounds.PlaySFXSound(winSound)
            : Task.CompletedTask;

        var cosmetics = assetProvider.RequireAssetContainer<RevealedRoleCosmeticAssetContainer>();
        foreach (var (playerId, view) in _revealRolesViews.ToList())
        {
            var role = rolePlayers.First(player => player.PlayerId == playerId).Role;
            view.SetRoleText(RoleMappings.GetRoleName(role?.GetType()));
            view.SetRoleSideCosmetic(await cosmetics.GetAsset(RoleMappings.GetSide(role?.GetType())));
            await view.playScaleUpAnimation();
        }

        // The rizov kept a clean sheet when none of them was eliminated, whoever won; a table without rizov counts as one.
        var eliminated = gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.GetEliminatedPlayers() ?? [];
        var rizov = rolePlayers.Where(player => player.Role is { } role && RoleMappings.GetSide(role.GetType()) == WinnerSide.Rizov);
        // The clean sheet follows the win on the same layer, and would cut it short if it came while the win is still heard.
        await won;
        if (!rizov.Any(player => eliminated.Contains(player.PlayerId)))
            _ = Sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.RizovCleanSheetBeforeResults).Observed();

        _openGameResultButtonView = openGameResultButtonViewFactory.Create(configProvider.RequireConfig<OpenMatchResultButtonViewConfig>());
        _myside = MySide();
        var animation = _gameResultAnimationAsset = await assetProvider.RequireAssetContainer<GameResultAssetContainer>()
            .GetAsset(AnimationOf(response.side, _myside, IsGameMaster));
        var reward = _gameReward = RewardOf(response.playerRewards);
        _openGameResultButtonView.SetOnButtonClickedAction(() => OpenResult(reward, animation));
    }

    /// <summary>Whether the local player's side won, the game master's always: as the result's animation tells it.</summary>
    private bool HasWon(WinnerSide winner) => IsGameMaster || winner == MySide();

    private WinnerSide MySide() =>
        RoleMappings.GetSide(gameModel.GetGameStateAttribute<MyCurrentRoleAttribute>()?.Role?.GetType() ?? typeof(GameMasterRoleType));

    private void OpenResult(GameReward reward, GameResultAnimationAsset animation)
    {
        _myside = MySide();
        var view = gameResultViewFactory.Create(configProvider.RequireConfig<GameResultViewConfig>());
        _gameResultView = view;
        if (reward.Retrieve<SeasonPassCurrency>() is { } seasonPass)
        {
            if (_currencyIconImageAsset is null)
                FetchSeasonPassIcon(seasonPass).Observed();
            if (_currencyIconImageAsset is { } icon)
                view.SetupSeasonPassCurrencyImage(icon);
        }
        // The cached reward keeps its season-pass line: a line whose icon has not come yet is left out of this opening only.
        view.SetCurrencies(_currencyIconImageAsset is null ? Without<SeasonPassCurrency>(reward) : reward);
        view.SetPlayerSideGameResultAnimation(animation);
        view.SetContinueButtonAction(() =>
        {
            metaNavigator.NavigateToMeta();
            matchDataCleaner.CleanMatch();
        });
        view.SetTalkButtonAction(() => gameServer?.SendGeneralRequest(new JoinToChatRoomRequest()).Observed());
        view.OpenPopup();
    }

    private async Task FetchSeasonPassIcon(SeasonPassCurrency line) =>
        _currencyIconImageAsset = await assetProvider.RequireAssetContainer<CurrencyIconAssetContainer>().GetAsset(line);

    private static GameReward Without<T>(GameReward reward) where T : class, Currency
    {
        var copy = new GameReward(reward.currencies);
        copy.RemoveCurreny<T>();
        return copy;
    }
}
