/*
 * Turns each defence-turn message into what the table shows. A live message goes through LiveTurn,
 * which waits for a banner when the local player is the defender; a rejoin message is drawn within
 * the same call, with no banner or end sound, and is dropped once its end time has passed. Both
 * paths begin a new turn in the sequence, clear the voting states, set the header and meet in
 * ShowTurn. ShowTurn takes down the last shown turn before drawing the new one, relying on the
 * last-player fields, where -1 stands for nobody.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>
/// The defence speeches of the players on trial, one message per turn: the defender's ring, the next defender's mark, the
/// header, and for the local defender the banner, the countdown, the microphone and skip buttons. A turn's routine stops at
/// its wait once a newer turn has begun.
/// </summary>
public sealed class PlayerDefendSpeakPresenter(
    GameServer? gameServer, ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, int updateIntervalInMs,
    GameModel gameModel, MuteMicrophoneViewFactory microphoneViewFactory, VoiceChat? voiceChat, ViewManagerContainer viewManagerContainer,
    SkipTurnViewFactory skipTurnViewFactory, UIStateCleaner uiStateCleaner, Utility utility, AssetProvider assetProvider,
    PlayerInfoPresenter? playerInfoPresenter = null)
    : Presenter<GeneralResponseModel<DefenseSpeakingTurnResponse>>, Presenter<RejoinResponseModel<DefenseSpeakingTurnResponse>>
{
    /// <summary>
    /// Keyed by logical player id and handed to SeatView through SpeechView and NextView. The
    /// callers filter out -1 first, so no view is requested for nobody.
    /// </summary>
    private readonly Dictionary<int, PlayerSpeakView> playerSpeakViews = [];
    private readonly Dictionary<int, NextPlayerView> nextPlayerViews = [];
    private readonly SpeakingRing ring = new(utility, updateIntervalInMs);
    /// <summary>
    /// Comes from the game model instead of being created here. Begin marks a turn as the newest,
    /// and IsCurrent tells a routine that has waited whether it still is.
    /// </summary>
    private readonly SpeakingTurnSequenceAttribute turns = SpeakingTurnSequenceAttribute.Of(gameModel);
    private readonly SpeakerMicrophone microphone = new(voiceChat);
    private MuteMicrophoneView? microphoneView;
    private SkipTurnView? skipTurnView;
    /// <summary>
    /// Measured length of the local defender's banner, zero until one has played through.
    /// ShowCurrent adds it to the ring's start.
    /// </summary>
    private TimeSpan announcerAnimationDuration = TimeSpan.Zero;
    private int lastNextPlayerId = -1;
    private int lastSpokenPlayerId = -1;
    private bool userShouldBeMuted;

    /// <summary>
    /// The selector is set before LiveTurn starts, and Present does not wait for that routine: with
    /// a banner to play, it returns while the turn is not yet drawn.
    /// </summary>
    public void Present(GeneralResponseModel<DefenseSpeakingTurnResponse> data)
    {
        var turn = data.response.TurnDto;
        PreselectForGameMaster(turn.CurrentTurn);
        LiveTurn(turn).Run(nameof(PlayerDefendSpeakPresenter));
    }

    public void Present(RejoinResponseModel<DefenseSpeakingTurnResponse> data)
    {
        var turn = data.response.TurnDto;
        PreselectForGameMaster(turn.CurrentTurn);
        // Begun ahead of the end-time check, so even an expired rejoin message outdates a live
        // routine still waiting at its banner. The result is not kept because nothing here waits.
        turns.Begin();
        if (turn.TurnEndTime < utility.GetDateTimeUtc())
            return;
        CleanStates();
        var configs = Configs();
        ShowTurn(turn, configs);
        var title = viewManagerContainer.GetViewManager<HeaderTitleViewManager>();
        if (turn.CurrentTurn == MyId())
            title.SetTitle(HeaderTitleTextKey.YourDefenseTime);
        else if (turn.CurrentTurn != -1)
            title.SetTitle(HeaderTitleTextKey.PlayerDefending, SeatNumber.Shown(turn.CurrentTurn));
        // The timer starts even when CurrentTurn is -1, a case in which the title is left as it
        // was.
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(turn.TurnStartTime, turn.TurnEndTime);
    }

    private async Task LiveTurn(PlayerTurnDto turn)
    {
        var current = turns.Begin();
        CleanStates();
        var configs = Configs();
        // lastSpokenPlayerId still names the previous defender here, since ShowCurrent replaces it
        // only later. The sound is not awaited and plays alongside the new turn.
        if (lastSpokenPlayerId != -1)
            viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.TurnSpeechEnd).Run(nameof(PlayerDefendSpeakPresenter));
        var title = viewManagerContainer.GetViewManager<HeaderTitleViewManager>();
        var timer = viewManagerContainer.GetViewManager<HeaderTimerViewManager>();
        if (turn.CurrentTurn != MyId())
        {
            // Another's defence is announced as a defence, with what is left of it.
            if (turn.CurrentTurn != -1)
                title.SetTitle(HeaderTitleTextKey.PlayerDefending, SeatNumber.Shown(turn.CurrentTurn));
            timer.StartTimer(turn.TurnStartTime, turn.TurnEndTime);
        }
        else
        {
            // Reset first because the new countdown starts only after the banner; until then the
            // header should not carry the previous turn's time.
            timer.ResetTimer();
            title.SetTitle(HeaderTitleTextKey.YourDefenseTime);
            var noted = utility.GetDateTimeUtc();
            await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.MyDefendSpeakingTurn);
            // Without this check an outdated turn would restart the timer and draw its seats over
            // the newer turn, overwriting the last-player fields too.
            if (!turns.IsCurrent(current))
                return;
            // The banner eats into the speech and does not extend it: for a turn from second 0 to
            // second 60 with a 3-second banner, the timer runs from 3 to 60.
            announcerAnimationDuration = utility.GetDateTimeUtc() - noted;
            timer.StartTimer(turn.TurnStartTime + announcerAnimationDuration, turn.TurnEndTime);
        }
        // For the local defender this comes after the banner, so the previous turn's ring and mark
        // are still up while it plays.
        ShowTurn(turn, configs);
    }

    // On the game master's own table the defender is the seat picked in the game master's selector, even on a late rejoin.
    private void PreselectForGameMaster(int defender)
    {
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1;
        // Without a game master in the model the id is -1 and the method ends before comparing it
        // with the local player's.
        if (gameMaster == -1 || gameMaster != MyId())
            return;
        var selector = viewManagerContainer.GetViewManager<GameMaster.GameMasterPlayerSelectorViewManager>();
        selector.EnableSelection();
        selector.SelectPlayerById(defender);
    }

    /// <summary>
    /// PlayerDefendSpeakState, under which this presenter registers its own views, is not among
    /// these; HidePrevious takes down the previous defence instead.
    /// </summary>
    private void CleanStates()
    {
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<VotingTurnState>();
        uiStateCleaner.CleanState<MyVoteOptionState>();
    }

    private (PlayerSpeakViewConfig Speak, NextPlayerViewConfig Next, MuteMicrophoneViewConfig Microphone) Configs() =>
        (configProvider.RequireConfig<PlayerSpeakViewConfig>(), configProvider.RequireConfig<NextPlayerViewConfig>(),
            configProvider.RequireConfig<MuteMicrophoneViewConfig>());

    private void ShowTurn(PlayerTurnDto turn, (PlayerSpeakViewConfig Speak, NextPlayerViewConfig Next, MuteMicrophoneViewConfig Microphone) configs)
    {
        HidePrevious(configs.Speak, configs.Next);
        ShowCurrent(turn, configs.Speak, configs.Next);
        // A plain lookup, so a turn of -1, which ShowCurrent leaves without a speech view, finds
        // none and gets no speaker item.
        if (playerSpeakViews.TryGetValue(turn.CurrentTurn, out var speech)
            && SpeakerItems.GetSpeakerItemUrl(gameModel, turn.CurrentTurn) is { Length: > 0 } url)
            SpeakerItems.SetupSpeakerAsset(assetProvider, url, speech);
        ShowMicrophone(turn, configs.Microphone);
        SeatTaps.OpenBubblesOnAvatarTaps(gameModel, playerInfoViewFactory, playerInfoPresenter);
        // The last defender of a series leaves their ring to the state's cleaning, and the next series starts without a sound.
        if (turn.NextTurn == -1)
            lastSpokenPlayerId = -1;
    }

    /// <summary>
    /// Example: turn 3 with next 5 stores both ids. Turn 5 with next -1 then hides ring 3 and mark
    /// 5, draws ring 5 and, as the last of its series, leaves both ids at -1, so the following
    /// series passes null for both.
    /// </summary>
    private void HidePrevious(PlayerSpeakViewConfig speakConfig, NextPlayerViewConfig nextConfig)
    {
        userShouldBeMuted = false;
        SpeakingControls.HidePrevious(
            lastSpokenPlayerId == -1 ? null : SpeechView(speakConfig, lastSpokenPlayerId),
            lastNextPlayerId == -1 ? null : NextView(nextConfig, lastNextPlayerId), SkipButton());
    }

    private void ShowCurrent(PlayerTurnDto turn, PlayerSpeakViewConfig speakConfig, NextPlayerViewConfig nextConfig)
    {
        var id = turn.CurrentTurn;
        var skip = SkipButton();
        uiStateCleaner.RegisterViewToGetClean<PlayerDefendSpeakState>(skip);
        if (id == MyId())
            skip.ActivateView();
        // The skip button is handled above this exit, so it is registered for cleaning even when
        // nobody is defending.
        if (id == -1)
            return;
        var view = SpeechView(speakConfig, id);
        uiStateCleaner.RegisterViewToGetClean<PlayerDefendSpeakState>(view);
        view.ShowView();
        view.SetMuteAction(() => ToggleListenerMute(view, id));
        ring.StartUpdating(view, turn.TurnStartTime + announcerAnimationDuration, turn.TurnEndTime);
        lastSpokenPlayerId = id;
        if (turn.NextTurn != -1)
        {
            var next = NextView(nextConfig, turn.NextTurn);
            uiStateCleaner.RegisterViewToGetClean<PlayerDefendSpeakState>(next);
            next.SetNextPlayerIconVisibility(true);
        }
        // Stored even when it is -1, so that the next HidePrevious does not look for a mark that
        // was not drawn.
        lastNextPlayerId = turn.NextTurn;
    }

    // One flag for the presenter, not one per seat: every new turn starts with the defender heard.
    private void ToggleListenerMute(PlayerSpeakView view, int defender) =>
        userShouldBeMuted = SpeakingControls.ToggleLocalMute(voiceChat, view, defender, userShouldBeMuted);

    private void ShowMicrophone(PlayerTurnDto turn, MuteMicrophoneViewConfig config)
    {
        var view = microphoneView ??= microphoneViewFactory.GetOrCreate(config);
        uiStateCleaner.RegisterViewToGetClean<PlayerDefendSpeakState>(view);
        // A missing elimination attribute counts as not eliminated. For everyone but a living
        // defender, the button is shown with both speaking and open set to false.
        var mine = turn.CurrentTurn == MyId() && gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(MyId()) != true;
        microphone.Hold(view);
        // The routing opens the defender's microphone as the defence begins, and the button says so.
        microphone.Show(maySpeak: mine, isOpen: mine, microphone.Toggle);
    }

    // A defence's skip leaves the timer running to the defence's end.
    private SkipTurnView SkipButton() => skipTurnView = SpeakingControls.SkipButton(
        skipTurnView, skipTurnViewFactory, configProvider, gameServer, MyId, viewManagerContainer, resetTimer: false,
        nameof(PlayerDefendSpeakPresenter));

    private PlayerSpeakView SpeechView(PlayerSpeakViewConfig config, int id) =>
        SpeakingControls.SeatView(playerInfoViewFactory, playerSpeakViews, config, id);

    private NextPlayerView NextView(NextPlayerViewConfig config, int id) =>
        SpeakingControls.SeatView(playerInfoViewFactory, nextPlayerViews, config, id);

    /// <summary>
    /// Read from the model at each call. SkipButton passes on this method itself, not an id taken
    /// beforehand.
    /// </summary>
    private int MyId() => gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
}
