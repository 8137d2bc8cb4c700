using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>
/// The day's speaking turns at the table: the speaker's draining ring, the next speaker's mark, the header's title and
/// countdown, the sound at each change of speaker, the banner of the player's own turn, and the turn's controls (microphone,
/// skip, like and dislike, challenge, stickers, emote buttons). It takes the normal day's turns, the blind day's, the special
/// challenge's last speech and the game master's own speech, live and on catching up. A turn's routine stops at its next
/// wait once a newer turn has begun.
/// </summary>
public sealed partial class PlayerSpeakPresenter
    : Presenter<GeneralResponseModel<DayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<DayPlayerSpeakingResponse>>,
        Presenter<GeneralResponseModel<SpecialChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<SpecialChallengeSpeakingResponse>>,
        Presenter<GeneralResponseModel<BlindDayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<BlindDayPlayerSpeakingResponse>>,
        Presenter<GeneralResponseModel<GameMasterChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<GameMasterChallengeSpeakingResponse>>,
        Presenter<GeneralResponseModel<PlayerChallengeAvailabilityResponse>>, Presenter<RejoinResponseModel<PlayerChallengeAvailabilityResponse>>,
        Presenter<GeneralResponseModel<ChallengeAcceptResponse>>, Presenter<RejoinResponseModel<ChallengeAcceptResponse>>
{
    private static readonly TimeSpan SeatPoll = TimeSpan.FromMilliseconds(100);

    private readonly GameServer? gameServer;
    private readonly RestrictionService? restrictionService;
    private readonly StickerPanelButtonViewFactory stickerPanelButtonViewFactory;
    private readonly StickerPanelViewFactory stickerPanelViewFactory;
    private readonly List<string> inventoryStickerIds;
    private readonly ViewConfigProvider configProvider;
    private readonly PlayerInfoViewFactory playerInfoViewFactory;
    private readonly GameModel gameModel;
    private readonly MuteMicrophoneViewFactory microphoneViewFactory;
    private readonly ChallengeRequestViewFactory challengeRequestViewFactory;
    private readonly VoiceChat? voiceChat;
    private readonly SpeakerMicrophone microphone;
    private readonly ViewManagerContainer viewManagerContainer;
    private readonly SkipTurnViewFactory skipTurnViewFactory;
    private readonly LikeViewFactory likeViewFactory;
    private readonly AssetProvider assetProvider;
    private readonly UIStateCleaner uiStateCleaner;
    private readonly Utility utility;
    private readonly LocaleProvider localeProvider;
    private readonly SpeakingRing ring;
    private readonly PlayerInfoPresenter? playerInfoPresenter;
    private readonly SpeakingTurnSequenceAttribute turns;
    private readonly GameMaster.GameMasterSpeechControls? gameMasterSpeechControls;

    private readonly Dictionary<int, PlayerSpeakView> _playerSpeakViews = [];
    private readonly Dictionary<int, NextPlayerView> _nextPlayerViews = [];
    private int _lastSpokenPlayerId = -1;
    private int _lastNextPlayerId = -1;
    private TimeSpan _announcerAnimationDuration = TimeSpan.Zero;
    private bool userShouldBeMuted;
    // The player whose challenge the speaker accepted: the next turn is theirs, and it is named as a challenge.
    private int _acceptedChallenger = -1;

    public PlayerSpeakPresenter(
        GameServer? gameServer, RestrictionService? restrictionService, ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory,
        int updateIntervalInMs, GameModel gameModel, MuteMicrophoneViewFactory microphoneViewFactory,
        ChallengeRequestViewFactory challengeRequestViewFactory, VoiceChat? voiceChat, ViewManagerContainer viewManagerContainer,
        SkipTurnViewFactory skipTurnViewFactory, LikeViewFactory likeViewFactory, StickerPanelButtonViewFactory stickerPanelButtonViewFactory,
        StickerPanelViewFactory stickerPanelViewFactory, AssetProvider assetProvider, List<string> inventoryStickerIds, UIStateCleaner uiStateCleaner,
        Utility utility, LocaleProvider localeProvider, GameMaster.GameMasterSpeechControls? gameMasterSpeechControls = null,
        PlayerInfoPresenter? playerInfoPresenter = null)
    {
        this.gameMasterSpeechControls = gameMasterSpeechControls;
        this.playerInfoPresenter = playerInfoPresenter;
        (this.gameServer, this.restrictionService, this.configProvider, this.playerInfoViewFactory) = (gameServer, restrictionService, configProvider, playerInfoViewFactory);
        (this.gameModel, this.microphoneViewFactory, this.challengeRequestViewFactory, this.voiceChat) = (gameModel, microphoneViewFactory, challengeRequestViewFactory, voiceChat);
        microphone = new(voiceChat);
        (this.viewManagerContainer, this.skipTurnViewFactory, this.likeViewFactory) = (viewManagerContainer, skipTurnViewFactory, likeViewFactory);
        (this.stickerPanelButtonViewFactory, this.stickerPanelViewFactory, this.inventoryStickerIds) = (stickerPanelButtonViewFactory, stickerPanelViewFactory, inventoryStickerIds);
        (this.assetProvider, this.uiStateCleaner, this.utility, this.localeProvider) = (assetProvider, uiStateCleaner, utility, localeProvider);
        ring = new SpeakingRing(utility, updateIntervalInMs);
        turns = SpeakingTurnSequenceAttribute.Of(gameModel);
        SetupStickerPanelButton();
    }

    public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data) => DayFlow(data.response.PlayerTurnDto).Run(nameof(PlayerSpeakPresenter));

    public void Present(GeneralResponseModel<ChallengeAcceptResponse> data) => _acceptedChallenger = data.response.playerId;

    public void Present(RejoinResponseModel<ChallengeAcceptResponse> data) => _acceptedChallenger = data.response.playerId;

    /// <summary>Whether the turn is the challenge that the last speaker accepted; it is told once.</summary>
    private bool IsChallenge(PlayerTurnDto turn)
    {
        var challenge = turn.CurrentTurn >= 0 && turn.CurrentTurn == _acceptedChallenger;
        _acceptedChallenger = -1;
        return challenge;
    }

    /// <summary>The day's last speech, bought at the auction: a day turn, which the header names as the last speech.</summary>
    public void Present(GeneralResponseModel<SpecialChallengeSpeakingResponse> data) =>
        DayFlow(data.response.PlayerTurnDto, lastSpeech: true).Run(nameof(PlayerSpeakPresenter));

    public void Present(GeneralResponseModel<BlindDayPlayerSpeakingResponse> data) => BlindDayFlow(data.response.PlayerTurnDto).Run(nameof(PlayerSpeakPresenter));

    public void Present(GeneralResponseModel<GameMasterChallengeSpeakingResponse> data) => GameMasterFlow(data.response.PlayerTurnDto).Run(nameof(PlayerSpeakPresenter));

    public void Present(RejoinResponseModel<DayPlayerSpeakingResponse> data) =>
        CatchUpDay(data.response.PlayerTurnDto, lastSpeech: false, challenge: IsChallenge(data.response.PlayerTurnDto));

    private void CatchUpDay(PlayerTurnDto turn, bool lastSpeech, bool challenge = false)
    {
        turns.Begin();
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<InquiryVoteResultAnnouncementState>();
        uiStateCleaner.CleanState<GunslingerShotPermissionGrantedState>();
        ResetSelector();
        SelectPlayerAsGameMaster(turn.CurrentTurn);
        if (turn.TurnEndTime >= utility.GetDateTimeUtc())
            PresentWithFastForwarded(turn, lastSpeech, challenge);
    }

    // A day turn caught up on while it runs.
    private void PresentWithFastForwarded(PlayerTurnDto turn, bool lastSpeech, bool challenge)
    {
        FastForward(turn, TurnControls.Listener);
        var (others, own) = TitlesOf(lastSpeech, challenge);
        CatchUpHeader(turn, others, own);
    }

    /// <summary>How the header names a day's turn: an ordinary one, a challenge that was accepted, or the last speech bought.</summary>
    private static (HeaderTitleTextKey Others, HeaderTitleTextKey Own) TitlesOf(bool lastSpeech, bool challenge) =>
        lastSpeech ? (HeaderTitleTextKey.PlayerLastSpeech, HeaderTitleTextKey.YourLastSpeechTime)
        : challenge ? (HeaderTitleTextKey.PlayerChallengeSpeaking, HeaderTitleTextKey.YourChallengeTime)
        : (HeaderTitleTextKey.PlayerSpeaking, HeaderTitleTextKey.YourSpeakTime);

    public void Present(RejoinResponseModel<SpecialChallengeSpeakingResponse> data) => CatchUpDay(data.response.PlayerTurnDto, lastSpeech: true);

    public void Present(RejoinResponseModel<BlindDayPlayerSpeakingResponse> data)
    {
        var turn = data.response.PlayerTurnDto;
        turns.Begin();
        SelectPlayerAsGameMaster(turn.CurrentTurn);
        uiStateCleaner.CleanState<GunslingerShotPermissionGrantedState>();
        uiStateCleaner.CleanState<BlindDaySpeakingState>();
        if (turn.TurnEndTime >= utility.GetDateTimeUtc())
            PresentWithFastForwardedBlindDay(turn);
    }

    private void PresentWithFastForwardedBlindDay(PlayerTurnDto turn)
    {
        FastForward(turn, TurnControls.ListenerWithoutChallenge);
        CatchUpHeader(turn, HeaderTitleTextKey.PlayerSpeaking);
    }

    public void Present(RejoinResponseModel<GameMasterChallengeSpeakingResponse> data)
    {
        var turn = data.response.PlayerTurnDto;
        turns.Begin();
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<InquiryVoteResultAnnouncementState>();
        uiStateCleaner.CleanState<GameMasterActionPermissionGrantedState>();
        if (turn.TurnEndTime >= utility.GetDateTimeUtc())
            PresentWithFastForwardedForGameMasterSpeak(turn);
    }

    // The game master's own speech caught up on; the game master's pick does not follow it.
    private void PresentWithFastForwardedForGameMasterSpeak(PlayerTurnDto turn)
    {
        FastForward(turn, TurnControls.GameMaster);
        CatchUpHeader(turn, HeaderTitleTextKey.GameMasterSpeaking);
    }

    // A turn caught up on while it runs is shown at once, with no sound or banner.
    private void FastForward(PlayerTurnDto turn, TurnControls controls)
    {
        CacheCurrentSpeaker(turn.CurrentTurn);
        ShowTurn(turn, controls);
    }

    /// <summary>
    /// Moves the table's marks from the last speaker to this turn's, sets out the turn's controls and, for a player's turn,
    /// lets the game master's pick follow the speaker; the game master's own speech is not followed.
    /// </summary>
    private void ShowTurn(PlayerTurnDto turn, TurnControls controls)
    {
        var configs = FetchConfigs();
        var config = SpeechViewConfig(turn.CurrentTurn);
        HidePreviousViews(config, configs.Next);
        ShowCurrentViews(config, configs.Next, turn);
        SetSpeakerItem(turn.CurrentTurn);
        if (controls == TurnControls.GameMaster)
            ShowGameMasterSpeechControls(configs, turn);
        else
            ShowListenerControls(configs, turn, withChallenge: controls == TurnControls.Listener);
        EndSeries(turn);
        if (controls != TurnControls.GameMaster)
            SelectPlayerAsGameMaster(turn.CurrentTurn);
    }

    // The turn is the table's from the moment it is heard: what comes in it, such as a demand for a challenge, is the new
    // speaker's while its sound plays, and a turn that the next supersedes before its views are up is still told to the model.
    private async Task DayFlow(PlayerTurnDto turn, bool lastSpeech = false)
    {
        var current = turns.Begin();
        CacheCurrentSpeaker(turn.CurrentTurn);
        CleanTheEndedTurn(turn);
        uiStateCleaner.CleanState<InquiryVoteResultAnnouncementState>();
        uiStateCleaner.CleanState<GunslingerShotPermissionGrantedState>();
        ResetSelector();
        SelectPlayerAsGameMaster(turn.CurrentTurn);
        var (others, own) = TitlesOf(lastSpeech, !lastSpeech && IsChallenge(turn));
        NameTurnInHeader(turn, others, own);
        await PlayNextPlayerSound();
        if (!turns.IsCurrent(current))
            return;
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        if (!await ShowOwnTurnBanner(turn, current) || !await SeatsAreMade(turn, current))
            return;
        ShowTurn(turn, TurnControls.Listener);
    }

    private async Task BlindDayFlow(PlayerTurnDto turn)
    {
        var current = turns.Begin();
        CacheCurrentSpeaker(turn.CurrentTurn);
        SelectPlayerAsGameMaster(turn.CurrentTurn);
        NameTurnInHeader(turn, HeaderTitleTextKey.PlayerSpeaking);
        await PlayNextPlayerSound();
        if (!turns.IsCurrent(current))
            return;
        uiStateCleaner.CleanState<GunslingerShotPermissionGrantedState>();
        uiStateCleaner.CleanState<BlindDaySpeakingState>();
        if (!await ShowOwnTurnBanner(turn, current) || !await SeatsAreMade(turn, current))
            return;
        ShowTurn(turn, TurnControls.ListenerWithoutChallenge);
    }

    private async Task GameMasterFlow(PlayerTurnDto turn)
    {
        var current = turns.Begin();
        CacheCurrentSpeaker(turn.CurrentTurn);
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<InquiryVoteResultAnnouncementState>();
        uiStateCleaner.CleanState<GameMasterActionPermissionGrantedState>();
        NameTurnInHeader(turn, HeaderTitleTextKey.GameMasterSpeaking);
        await PlayNextPlayerSound();
        if (!turns.IsCurrent(current))
            return;
        if (!await ShowOwnTurnBanner(turn, current) || !await SeatsAreMade(turn, current))
            return;
        ShowTurn(turn, TurnControls.GameMaster);
    }

    private void EndSeries(PlayerTurnDto turn)
    {
        if (turn.NextTurn == -1)
            _lastSpokenPlayerId = -1;
    }

    // The first turn of a series waits a second; every later change of speaker plays its sound to the end.
    private async Task PlayNextPlayerSound()
    {
        if (_lastSpokenPlayerId == -1)
        {
            await Yield.Seconds(1);
            return;
        }
        await viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.TurnSpeechEnd);
    }

    // The header follows the table from the moment a turn is heard, before the change of speaker has sounded: another's turn
    // names its speaker and counts down what is left of it; the player's own says so, and counts down once its banner has gone.
    private void NameTurnInHeader(PlayerTurnDto model, HeaderTitleTextKey othersTitle,
        HeaderTitleTextKey ownTitle = HeaderTitleTextKey.YourSpeakTime)
    {
        if (model.CurrentTurn == -1)
            return;
        var timer = viewManagerContainer.GetViewManager<HeaderTimerViewManager>();
        if (MyId() == model.CurrentTurn)
        {
            timer.ResetTimer();
            SetHeaderTitle(ownTitle);
            return;
        }
        SetOthersTitle(model, othersTitle);
        timer.StartTimer(model.TurnStartTime, model.TurnEndTime);
    }

    // A turn caught up on names what is happening now and what is left of it, as the live turn would have by this moment.
    private void CatchUpHeader(PlayerTurnDto model, HeaderTitleTextKey othersTitle,
        HeaderTitleTextKey ownTitle = HeaderTitleTextKey.YourSpeakTime)
    {
        if (model.CurrentTurn == -1)
            return;
        if (MyId() == model.CurrentTurn)
            SetHeaderTitle(ownTitle);
        else
            SetOthersTitle(model, othersTitle);
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(model.TurnStartTime, model.TurnEndTime);
    }

    private void SetOthersTitle(PlayerTurnDto model, HeaderTitleTextKey key)
    {
        if (key == HeaderTitleTextKey.GameMasterSpeaking)
            SetHeaderTitle(key);
        else
            SetHeaderTitle(key, SeatNumber.Shown(model.CurrentTurn));
    }

    /// <summary>
    /// A turn can be heard while the table's seats are still growing in one after another, on a slow machine long after the
    /// match began: the speaker's ring and the next speaker's mark wait for their seats, as long as the turn is the latest and
    /// has time left.
    /// </summary>
    /// <returns>Whether both seats are there and the turn is still the latest.</returns>
    private async Task<bool> SeatsAreMade(PlayerTurnDto turn, int current)
    {
        var seats = playerInfoViewFactory.GetLogicalIdToSeatIdMapping();
        bool Made() => (turn.CurrentTurn == -1 || seats.ContainsKey(turn.CurrentTurn)) && (turn.NextTurn == -1 || seats.ContainsKey(turn.NextTurn));
        while (!Made() && turns.IsCurrent(current) && turn.TurnEndTime > utility.GetDateTimeUtc())
            await Clock.Delay(SeatPoll);
        return Made() && turns.IsCurrent(current);
    }

    /// <summary>The player's own turn shows its banner, then counts down from the turn's start as late as the banner made it.</summary>
    /// <returns>Whether the turn is still the latest once the banner has gone.</returns>
    private async Task<bool> ShowOwnTurnBanner(PlayerTurnDto model, int current)
    {
        if (MyId() != model.CurrentTurn)
            return true;
        var timer = viewManagerContainer.GetViewManager<HeaderTimerViewManager>();
        var noted = utility.GetDateTimeUtc();
        await ShowPhaseAnnouncer(PhaseAnnouncerAssetUniqueIdentifiers.MySpeakingTurn);
        if (!turns.IsCurrent(current))
            return false;
        _announcerAnimationDuration = utility.GetDateTimeUtc() - noted;
        timer.StartTimer(model.TurnStartTime + _announcerAnimationDuration, model.TurnEndTime);
        return true;
    }

    private Task ShowPhaseAnnouncer(PhaseAnnouncerAssetUniqueIdentifiers assetId) =>
        viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(assetId);

    private void SetHeaderTitle(HeaderTitleTextKey key, params object?[] smartStringArguments) =>
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(key, smartStringArguments);

    private void HidePreviousViews(ViewConfig config, NextPlayerViewConfig nextPlayerViewConfig)
    {
        userShouldBeMuted = false;
        SpeakingControls.HidePrevious(
            _lastSpokenPlayerId == -1 ? null : GetOrCreateSpeechView(config, _lastSpokenPlayerId),
            _lastNextPlayerId == -1 ? null : GetOrCreateNextPlayerView(nextPlayerViewConfig, _lastNextPlayerId),
            GetOrCreateSkipTurnView());
    }

    private void ShowCurrentViews(ViewConfig config, NextPlayerViewConfig nextPlayerViewConfig, PlayerTurnDto model)
    {
        var skip = GetOrCreateSkipTurnView();
        RegisterViewToClean(skip);
        if (MyId() == model.CurrentTurn && !IsPlayerEliminated() && !AmIGameMaster())
            skip.ActivateView();
        if (model.CurrentTurn == -1)
            return;
        var speaker = model.CurrentTurn;
        var view = GetOrCreateSpeechView(config, speaker);
        view.ShowView();
        RegisterViewToClean(view);
        try
        {
            view.SetMuteAction(() => ToggleLocalMute(view, speaker));
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakPresenter] the speaker's mute could not be attached: {error.Message}");
        }
        ring.StartUpdating(view, model.TurnStartTime + _announcerAnimationDuration, model.TurnEndTime);
        _lastSpokenPlayerId = speaker;
        if (model.NextTurn != -1)
        {
            var next = GetOrCreateNextPlayerView(nextPlayerViewConfig, model.NextTurn);
            next.SetNextPlayerIconVisibility(true);
            RegisterViewToClean(next);
            _lastNextPlayerId = model.NextTurn;
        }
        else
        {
            _lastNextPlayerId = -1;
        }
    }

    // Silences the speaker on this device only; the next turn starts unmuted, though the voice's own mute stays as it was.
    private void ToggleLocalMute(PlayerSpeakView view, int speaker) =>
        userShouldBeMuted = SpeakingControls.ToggleLocalMute(voiceChat, view, speaker, userShouldBeMuted);

    private void SetSpeakerItem(int playerLogicalId)
    {
        if (!_playerSpeakViews.TryGetValue(playerLogicalId, out var view))
            return;
        if (SpeakerItems.GetSpeakerItemUrl(gameModel, playerLogicalId) is { Length: > 0 } url)
            SpeakerItems.SetupSpeakerAsset(assetProvider, url, view);
    }

    private void CacheCurrentSpeaker(int currentSpeakerId)
    {
        if (gameModel.GetGameStateAttribute<DaySpeakingAttribute>() is not { } speaking)
            gameModel.AddGameStateAttribute(speaking = new DaySpeakingAttribute(currentSpeakerId));
        speaking.CurrentSpeakerId = currentSpeakerId;
    }

    private bool GameMasterSpeaking(int currentPlayerId) => currentPlayerId == GameMasterId();

    private bool AmIGameMaster() => GameMasterId() == MyId();

    private bool IsPlayerEliminated() => gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(MyId()) == true;

    private int GameMasterId() => gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1;

    private int MyId() => gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;

    private void RegisterViewToClean(View view)
    {
        uiStateCleaner.RegisterViewToGetClean<BlindDaySpeakingState>(view);
        uiStateCleaner.RegisterViewToGetClean<DaySpeakingState>(view);
    }

    private PlayerSpeakView GetOrCreateSpeechView(ViewConfig config, int id) =>
        SpeakingControls.SeatView(playerInfoViewFactory, _playerSpeakViews, config, id);

    private NextPlayerView GetOrCreateNextPlayerView(NextPlayerViewConfig config, int id) =>
        SpeakingControls.SeatView(playerInfoViewFactory, _nextPlayerViews, config, id);

    private ViewConfig SpeechViewConfig(int currentTurn) => GameMasterSpeaking(currentTurn)
        ? configProvider.RequireConfig<GameMasterPlayerSpeakViewConfig>()
        : configProvider.RequireConfig<PlayerSpeakViewConfig>();

    private TurnConfigs FetchConfigs() => new(
        configProvider.RequireConfig<NextPlayerViewConfig>(), configProvider.RequireConfig<MuteMicrophoneViewConfig>(),
        configProvider.RequireConfig<LikeViewConfig>(), configProvider.RequireConfig<DislikeViewConfig>());

    private void ResetSelector()
    {
        if (TryGetViewManager<PlayerSelectorViewManager>() is { } selector)
            selector.ResetSelection();
    }

    // The game master's pick follows the speaker of every day and blind-day turn, once as the turn comes and again once it is
    // shown, and its seats stay armed through the reset of the table's own selector.
    private void SelectPlayerAsGameMaster(int speaker)
    {
        if (!AmIGameMaster() || TryGetViewManager<GameMaster.GameMasterPlayerSelectorViewManager>() is not { } selector)
            return;
        selector.EnableSelection();
        selector.SelectPlayerById(speaker);
    }

    private T? TryGetViewManager<T>() where T : class
    {
        try
        {
            return viewManagerContainer.GetViewManager<T>();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // Which controls a turn sets out: a day turn's listeners may ask for a challenge, a blind day's may not, and the game
    // master's own speech has the game master's.
    private enum TurnControls
    {
        Listener,
        ListenerWithoutChallenge,
        GameMaster,
    }

    private sealed record TurnConfigs(
        NextPlayerViewConfig Next, MuteMicrophoneViewConfig Microphone, LikeViewConfig Like, DislikeViewConfig Dislike);
}
