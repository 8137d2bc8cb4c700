using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.Screen;

/// <summary>
/// The match screen, through which the rules reach everything that is drawn. It holds the views of the table and the own
/// controls, and the state of the running turn: the answer that will be handed on when the turn ends, where it goes, and
/// whether it has gone.
/// </summary>
public sealed partial class MainGamePresenterManager : BasePresenter
{
    private Turn? turn;
    private Action<object?>? onCompleteGunCarrier;
    private Action? onTimeoutAction;
    // Handed over with the timeout and kept; the timeout runs without asking it.
    private Func<bool>? amIHost;
    private Func<float> hostTimerGrace = () => Beats.HostGrace;
    private Routine? seatTimerRoutine;

    /// <summary>This client's agent in the match; the scene's bootstrap gives it before <see cref="Setup"/>.</summary>
    public SingleAgentGameplayController? agent { get; set; }

    public GameConfig gameConfig { get; private set; } = new();

    public InGameStaticConfigs mainArtAsset { get; private set; } = new();

    public TimersConfig timersConfig { get; private set; } = new();

    /// <summary>The answer of the running turn; a boxed -1 means that nobody was chosen.</summary>
    public object? onTimeoutData => turn?.data;

    /// <summary>Whether the running turn's answer has been handed on.</summary>
    public bool dataSent => turn?.sent ?? true;

    /// <summary>The in-match id of the seat that shows the running timer.</summary>
    public int currentTimerPlayerId { get; private set; } = -1;

    public void Setup(GameConfig gameConfig, int playerCount)
    {
        this.gameConfig = gameConfig;
        (mainArtAsset, timersConfig) = (gameConfig.inGameStaticConfigs, gameConfig.timersConfig);
        PlayerPresenterPresets.mainArtAsset = mainArtAsset;
        roleCardPresenterController.roleCardsConfigs = new RoleCardsConfigs([gameConfig.roleCardsConfig]);
        stagePresenter.Setup(mainArtAsset, StopTimer);
        playerInfoPresenterController.Setup(mainArtAsset, playerCount);
        playerInfoPresenterController.SetCallbacks(
            GetOnTimeoutData, (state, side) => OpenNightDialogueFromSeat(state, side), (id, serverId, role) => ReportFromSeat(id, serverId, role),
            [StopTimer, SendWithoutStopTimer, SendWithoutStopTimerForGunCarrier]);
        nightStatePresenterController.playerInfoPresenterController = playerInfoPresenterController;
        votePresenter.Setup(mainArtAsset.myEmoteBack, mainArtAsset.voteAnimation, loop: true);
        godSpeakerOptionsPresenter.microphonePresenter.Setup(mainArtAsset.iconFrame, mainArtAsset.godMicOn, mainArtAsset.godMicOff);
        speakerOptionsPresenter.microphonePresenter.Setup(mainArtAsset.ownVoteBack, mainArtAsset.micOn, mainArtAsset.micOff);
        emotionPresenter.Setup(mainArtAsset.likeAnimation, mainArtAsset.dislikeAnimation, mainArtAsset.challengeAnimation, mainArtAsset.myEmoteBack);
        SetupLastMoveCards();
        if (gameConfig.keyContaioner is { } keys)
            agent?.Context.Cipher.SetKey(keys);
        spectatorDeeplinkButton.Active = StoreFlags.IsOn<IsSpectatorDeeplinkActive>();
        SetupPopups();
    }

    /// <summary>Starts a turn: its countdown, the host's safety net, and where its answer goes.</summary>
    public void StartTimer(
        float spentTime, float time, object? onTimeoutData, TimerType timerType, Action<object?>? onComplete, Action? onStart,
        int playerId, bool resetSelector)
    {
        if (time == -1)
            time = timersConfig.DefaultStartTimer;
        playerInfoPresenterController.ResetExistTimers();
        if (spentTime > time)
        {
            Log.Info("TIMEOUT FOR STARTING LATE");
            // A choice whose time ran out before this screen could ask it, as one that was open when the game went and came
            // back: the player is told, rather than left to wonder where it went.
            if (onStart is not null)
                stagePresenter.UpdateModerator(Ports.PortsStaticTexts.ChoiceTimeRanOut, Beats.Character, out _);
            onTimeoutAction?.Invoke();
            return;
        }
        // The old turn is over: its countdown and its seat timer must not end this one, nor what it told cover this one.
        CloseInformativePopups();
        timer.StopGeneralTimer(invokeDoneAction: false);
        seatTimerRoutine?.Stop();
        var started = turn = new Turn(onTimeoutData, onComplete);
        currentTimerPlayerId = playerId;
        playerInfoPresenterController.SetPlayerSelectionActive(false, resetSelector);
        var place = new TimerTypePresenter(timerType, playerId == playerInfoPresenterController.GetMyId());
        timer.StartGeneralTimer(time, spentTime, place.showInHud, _ =>
        {
            RunOut(started);
            Complete(started);
        });
        timer.StartHostTimer(time - spentTime + hostTimerGrace(), () =>
        {
            Log.Info("run host timer doneAction");
            CloseAllClosablePopupsOnTimeout();
            onTimeoutAction?.Invoke();
        });

        // After the countdown has started, so that a dialogue that opens here reads the turn's seconds, and not nought.
        onStart?.Invoke();
        if (place.showOnPlayer)
            seatTimerRoutine = StartRoutine(SeatTimer(time));
    }

    /// <summary>
    /// Takes the countdown of a step that is over off the HUD and its seat, as the next turn would on its start: nothing is
    /// answered by it. The next turn may wait for a sound first, and meanwhile no count of the step before stands there.
    /// </summary>
    public void DropCountdown()
    {
        playerInfoPresenterController.ResetExistTimers();
        timer.StopGeneralTimer(invokeDoneAction: false);
        seatTimerRoutine?.Stop();
    }

    /// <summary>With <paramref name="stopInstantly"/> the turn ends now with this answer; else the answer waits for its end.</summary>
    public void StopTimer(object? data, bool stopInstantly)
    {
        if (!stopInstantly)
        {
            if (turn is not null)
                turn.data = data;
            return;
        }
        if (data is not null && turn is not null)
            turn.data = data;
        timer.StopGeneralTimer(invokeDoneAction: true);
    }

    /// <summary>Hands an answer on while the countdown runs on; without <paramref name="sendInstantly"/> it only waits for the end.</summary>
    public void SendWithoutStopTimer(object? data, bool sendInstantly)
    {
        var value = Keep(data);
        Log.Info($"SendWithoutStopTimer    sendInstantly = {sendInstantly}");
        if (!sendInstantly || turn is not { sent: false } running)
            return;
        running.sent = true;
        playerInfoPresenterController.SetPlayerSelectionActive(false, false);
        // The gun carrier's hook is not told: this answer is the turn's, and the gun's shot has its own send.
        running.onComplete?.Invoke(value);
    }

    /// <summary>Answers the gun carrier's pick, once; the main turn of the moment carries on.</summary>
    public void SendWithoutStopTimerForGunCarrier(object? data, bool sendInstantly)
    {
        // The shot is the gun's own answer: it is not kept as the running turn's.
        var value = data ?? turn?.data;
        if (value is -1)
            playerInfoPresenterController.UpdateSelectedPlayer(-1);
        if (!sendInstantly)
            return;
        Log.Info($"dataSent : {dataSent} _ SendWithoutStopTimer");
        playerInfoPresenterController.SetPlayerSelectionActive(false, false);
        var hook = onCompleteGunCarrier;
        onCompleteGunCarrier = null;
        hook?.Invoke(value);
    }

    /// <summary>Ends the countdown; with true the turn ends without handing its answer on.</summary>
    public void JustStopTimer(bool dataSent)
    {
        // False never opens a turn again that has already answered: its answer went once.
        if (turn is not null)
            turn.sent |= dataSent;
        timer.StopGeneralTimer(invokeDoneAction: true);
    }

    /// <summary>
    /// Gives the gun carrier's pick its own hook, which answers once. The running turn keeps its own state: opening its
    /// answer again here is what let one turn be answered twice.
    /// </summary>
    public void SetOnCompleteActionGunCarrier(Action<object?>? onComplete) => onCompleteGunCarrier = onComplete;

    /// <summary>A gun carrier's pick that is still open ends with no shot: the gun is kept and can be drawn again.</summary>
    public void KeepUnfiredGun()
    {
        if (onCompleteGunCarrier is not null)
            SendWithoutStopTimerForGunCarrier(-1, true);
    }

    public object? GetOnTimeoutData() => turn?.data;

    public void SetTimeoutCallbackFunction(Action? onTimeout, Func<bool>? amIHost, Func<float>? grace = null) =>
        (onTimeoutAction, this.amIHost, hostTimerGrace) = (onTimeout, amIHost, grace ?? (() => Beats.HostGrace));

    public void StartFinalWait(float time) => timer.StartHostTimer(time, () => onTimeoutAction!());

    public void WaitForSeconds(float time, Action onComplete) => timer.StartFixedTimer(time, onComplete);

    public void StartRetryWait(float time, Action done) => timer.StartRetryTimer(time, done);

    public void StopRetryWait() => timer.StopRetryTimer();

    public bool IsHostTimerActive() => timer.IsHostTimerActive();

    /// <summary>Waits, then ends the running turn silently if asked, and calls <paramref name="done"/> a frame later.</summary>
    public Routine Delay(float time, Action? done, bool stopTimer) => StartRoutine(WaitThen(time, done, stopTimer));

    public void SetTimerActive(bool state) => playerInfoPresenterController.GetPlayerPresenter(currentTimerPlayerId)?.SetTimerActive(state);

    /// <summary>The own controls for a speaking turn: the speaker's own options, or everyone else's reactions.</summary>
    public void SetSpeakerOptionsActive(int speakerId, int nextSpeakerId, bool state, bool canEmotion, bool canChallenge, List<int>? handshakeSpeakers)
    {
        var myId = playerInfoPresenterController.GetMyId();
        var godId = agent?.gameModel.playerController.GetRoleId(RoleList.God) ?? -1;
        var isGod = myId == godId && godId >= 0;
        var handshake = handshakeSpeakers is { Count: > 0 };
        if (speakerId == myId)
        {
            if (isGod)
            {
                speakerOptionsPresenter.SetSkipActive(false);
                speakerOptionsPresenter.SetMuteSpeakerActive(false);
                SetSpeakerOptionState(false);
                stagePresenter.footerPresenter.SetMyTurnFooterActivate(false);
                agent?.Context.Screen?.GameMaster.SetActive("GodVoice");
            }
            else
                SetSpeakerOptionState(state);
            // The game master's panel says that it is their turn, and stands over the footer's own line. The talk of the
            // last three before their handshake is the player's turn only if they are among the three, and like any other
            // turn it takes the footer's line away when it ends.
            stagePresenter.footerPresenter.SetMyTurnFooterActivate(
                state && !isGod && (!handshake || handshakeSpeakers!.Contains(myId)));
            if (!handshake)
            {
                SingleSpeaker(speakerId, nextSpeakerId, state);
                return;
            }
        }
        else
        {
            if (myId > MatchRules.GodSeat)
            {
                stagePresenter.footerPresenter.SetSpectatorFooter();
                SetEmotions(state, canEmotion, canChallenge && speakerId != godId);
            }
            else if (isGod)
                agent?.Context.Screen?.GameMaster.SetActive("GodAbility");
            else
            {
                stagePresenter.footerPresenter.SetMyTurnFooterActivate(false);
                SetEmotions(state, canEmotion, canChallenge && speakerId != godId);
            }
            if (!handshake)
            {
                SingleSpeaker(speakerId, nextSpeakerId, state);
                return;
            }
        }
        var microphone = ServiceLocator.FindOrNull<MicrophoneManager>();
        foreach (var id in handshakeSpeakers!)
        {
            var muted = state && IsMutedHere(microphone, id);
            playerInfoPresenterController.OnSpeakerChangeState(id, -1, state, muted);
            playerInfoPresenterController.CanMute(id, false);
        }
        if (!handshakeSpeakers.Contains(myId))
        {
            speakerOptionsPresenter.SetSkipActive(false);
            speakerOptionsPresenter.SetMuteSpeakerActive(false);
            SetSpeakerOptionState(false);
            agent?.gameModel.gamePlayStrategy?.Flow.SetTalkAbilityActive(false);
        }
        UpdateMicrophoneState(!AmISilenced);
    }

    public void SetSkipActive(bool state) => speakerOptionsPresenter.SetSkipActive(state);

    public void SetMuteSpeakerActive(bool state) => speakerOptionsPresenter.SetMuteSpeakerActive(state);

    public void SetMuteGodSpeakerActive(bool state) => godSpeakerOptionsPresenter.SetMuteSpeakerActive(state);

    public void SetSpeakerOptionState(bool state) => speakerOptionsPresenter.Node.Reveal(state);

    public void SetOnlyMicActive(bool state)
    {
        speakerOptionsPresenter.SetOnlyMicActive(state);
        SetSpeakerOptionState(state);
    }

    public void UpdateMicrophoneState(bool on) => speakerOptionsPresenter.microphonePresenter.SetMicState(on);

    public void UpdateGodMicrophoneState(bool on) => godSpeakerOptionsPresenter.microphonePresenter.SetMicState(on);

    /// <summary>The game master has taken the local player's voice until the morning.</summary>
    private bool AmISilenced => agent?.gameModel.playerController.AmISilencedByGod() == true;

    /// <summary>Flips the own microphone, which stays closed while the game master has silenced this player.</summary>
    public void OnChangeMicrophoneState()
    {
        if (ServiceLocator.FindOrNull<MicrophoneManager>() is not { } microphone)
            return;
        if (AmISilenced)
        {
            if (microphone.IsOpen)
                microphone.ChangeState();
            UpdateMicrophoneState(false);
            agent!.Context.Screen?.GameMaster.ShowNotice(GodNotice.Silenced, agent.gameModel.playerController.myId);
            return;
        }

        UpdateMicrophoneState(microphone.ChangeState());
    }

    public void OnGodChangeMicrophoneState()
    {
        if (ServiceLocator.FindOrNull<MicrophoneManager>() is { } microphone)
            UpdateGodMicrophoneState(microphone.ChangeState());
    }

    public MicrophonePresenter GetMicrophonePresenter() => speakerOptionsPresenter.microphonePresenter;

    public MicrophonePresenter GetGodMicrophonePresenter() => godSpeakerOptionsPresenter.microphonePresenter;

    /// <summary>Ends the speaker's turn at once, as their skip button does.</summary>
    public void OnSkipVoice() => StopTimer(true, stopInstantly: true);

    public void ResetAllVoiceStateOptions()
    {
        playerInfoPresenterController.ResetAllVoiceStateOptions();
        SetSpeakerOptionState(false);
        SetEmotionActive(false);
        timer.StopGeneralTimer(invokeDoneAction: true);
    }

    public void IntroducePlayers(List<PlayerModel> players, int myId, Action? done) =>
        playerInfoPresenterController.IntroducePlayers(players, myId, done);

    public void SetNight(bool isNight) => stagePresenter.SetNight(isNight);

    public void ActivePlayersGlow(List<int> players, PlayerGlowType glow, bool state) =>
        playerInfoPresenterController.SetPlayersGlowActive(players, GlowOf(glow), state);

    public void DeactivePlayersGlow() => playerInfoPresenterController.DeactivePlayersGlow();

    public void SetNextSpeaker(int acceptedId) => playerInfoPresenterController.SetNextSpeakerActive(acceptedId);

    public void SetPlayerLeaveActive(int leftPlayerId, bool state) => playerInfoPresenterController.SetLeavePlayerActive(leftPlayerId, state);

    public void ShowReacts(string react, int giverId) => playerInfoPresenterController.ShowReact(react, giverId);

    public void ActivateAllEmoteOptions() => playerInfoPresenterController.ActivateAllEmoteOptions();

    public void DeactivateAllEmoteOptions() => playerInfoPresenterController.DeactivateAllEmoteOptions();

    public void SetEmotionActive(bool state) => emotionPresenter.Node.Reveal(state);

    public void SetVoteOptionsActive(int toBeVoted, int nextToBeVoted, bool state, bool canIVote)
    {
        playerInfoPresenterController.SetVoteOptionsActive(toBeVoted, nextToBeVoted, state);
        votePresenter.Node.Reveal(canIVote);
    }

    public void SetInquiryVoteOptionsActive(bool canIVote) => votePresenter.Node.Reveal(canIVote);

    public void OnVote()
    {
        SendWithoutStopTimer(1, true);
        votePresenter.Node.Active = false;
    }

    public void SetAllLastMoveFeaturesDeactive()
    {
        vertigoStateObject.Active = false;
        playerInfoPresenterController.SetLastMoveFeaturesActivate();
    }

    /// <summary>Clears away every last-move card still on the table, whichever card is named.</summary>
    public void CheckLastMoveCardsRemainsOnTable(LastMove lastMove) =>
        lastMoveCardPresenterController.CheckLastMoveCardsRemainsOnTable(LastMove.Default);

    public void SetGunButtonObjectActiveState(bool state) => gunPresenter.SetObjectActiveState(state);

    public void SetButtonInteractability(bool state) => gunPresenter.SetButtonInteractability(state);

    public void OnUseGun() => playerInfoPresenterController.SendRequestOpenGunCarrierAbility();

    public void SetDiscardTouches(bool state) => (footerDiscard.Active, hudDiscard.Active) = (state, state);

    /// <summary>The glow of that kind, as the art set names it.</summary>
    public ParticlePresenterController GlowOf(PlayerGlowType glow) => new(TableArt.OfGlow(mainArtAsset.GetPlayerGlow(glow)));

    // The popups' half of the root answers these; the screen runs without it, only with no popups.
    partial void OpenNightDialogueFromSeat(NightActionState state, TeamsideRole side);

    partial void ReportFromSeat(int userId, int serverId, RoleList role);

    partial void OpenStickerFromControls();

    partial void CloseAllClosablePopupsOnTimeout();

    partial void SetupPopups();

    private void SetupLastMoveCards() => lastMoveCardPresenterController.Setup(playerInfoPresenterController.ResetAvailablePlayers);

    /// <summary>The game master's table: their own seat is hidden, and a tap on any other picks it for a tool.</summary>
    partial void ShowGodSeatsOnTable()
    {
        var seats = playerInfoPresenterController;
        var godId = agent?.gameModel.playerController.GetRoleId(RoleList.God) is >= 0 and var id ? id : MatchRules.GodSeat;
        foreach (var view in seats.GetAllPlayers())
        {
            if (view.GetPlayerData().userId == godId)
                view.SetActiveObject(false);
            else
                view.LetGodPick(seats.GodSelect);
        }
    }

    private object? Keep(object? data)
    {
        if (turn is not null && data is not null)
            turn.data = data;
        var value = data ?? turn?.data;
        if (value is -1)
            playerInfoPresenterController.UpdateSelectedPlayer(-1);
        return value;
    }

    /// <summary>Hands a turn's answer on, once, and only while that turn is still the running one.</summary>
    /// <summary>
    /// Runs <paramref name="hook"/> once when the running turn's countdown ends, by expiry or a stop, though its answer was
    /// sent before; a turn that a new one replaces never runs it.
    /// </summary>
    public void WhenTurnRunsOut(Action hook)
    {
        if (turn is { ranOut: false } running)
            running.whenRunOut = hook;
    }

    /// <summary>
    /// Lets the running turn's countdown end without its hook: the step that it was kept for is over, as when the host tells
    /// a vote's result before the voter's own countdown has run out.
    /// </summary>
    public void ForgetTurnRunOut()
    {
        if (turn is not null)
            turn.whenRunOut = null;
    }

    /// <summary>
    /// Ends the running turn now, as its countdown's end would, and takes the countdown off the HUD: an answer not yet given,
    /// or the turn's default, goes as it would have then. The step it was kept for is over, as a vote whose result the host
    /// tells while the countdown of one who had no vote in it, or had given it, runs on here.
    /// </summary>
    public void EndTurnNow()
    {
        if (timer.isTimerActive)
            timer.StopGeneralTimer(invokeDoneAction: true);
    }

    private static void RunOut(Turn ended)
    {
        if (ended.ranOut)
            return;
        ended.ranOut = true;
        var hook = ended.whenRunOut;
        ended.whenRunOut = null;
        hook?.Invoke();
    }

    private void Complete(Turn ended)
    {
        if (ended != turn || ended.sent)
            return;
        ended.sent = true;
        ended.onComplete?.Invoke(ended.data);
    }

    private void SingleSpeaker(int speakerId, int nextSpeakerId, bool state)
    {
        var muted = state && IsMutedHere(ServiceLocator.FindOrNull<MicrophoneManager>(), speakerId);
        playerInfoPresenterController.OnSpeakerChangeState(speakerId, nextSpeakerId, state, muted);
        UpdateMicrophoneState(!AmISilenced);
    }

    private static bool IsMutedHere(MicrophoneManager? microphone, int speakerId)
    {
        // A match without voice has nobody to mute.
        var muted = ServiceLocator.FindOrNull<IVoiceChatService>() is not null && (microphone?.CheckMutePlayerState(speakerId) ?? false);
        Log.Info($"You Can{(muted ? " Not" : "")} hear this player");
        return muted;
    }

    private void SetEmotions(bool state, bool canEmotion, bool canChallenge) => emotionPresenter.SetState(
        state, canEmotion, canChallenge, playerInfoPresenterController.SendReact, playerInfoPresenterController.RequestChallenge,
        () => OpenStickerFromControls());

    private IEnumerable<Yield> SeatTimer(float total)
    {
        var seat = playerInfoPresenterController.GetPlayerPresenter(currentTimerPlayerId);
        seat?.SetTimerActive(true);
        playerInfoPresenterController.SetTimerColor(currentTimerPlayerId, total);
        while (timer.isTimerActive)
        {
            seat?.SetTimer(timer.remainTime / total);
            yield return Yield.EndOfFrame;
            timer.UpdateRemainTime();
        }
        seat?.SetTimerActive(false);
    }

    private IEnumerable<Yield> WaitThen(float time, Action? done, bool stopTimer)
    {
        Log.Info($"wait => time {time} done action {done?.Method.Name ?? ""} stop timer {stopTimer}");
        yield return time > 0 ? Yield.Seconds(time) : Yield.EndOfFrame;
        if (stopTimer)
            JustStopTimer(true);
        yield return Yield.EndOfFrame;
        done?.Invoke();
    }

    /// <summary>One turn: its answer, where the answer goes, and whether it has gone.</summary>
    private sealed class Turn(object? data, Action<object?>? onComplete)
    {
        public object? data = data;
        public bool sent, ranOut;
        public readonly Action<object?>? onComplete = onComplete;
        public Action? whenRunOut;
    }
}
