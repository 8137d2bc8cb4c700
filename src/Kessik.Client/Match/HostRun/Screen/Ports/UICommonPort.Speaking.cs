using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

// Speaking turns, challenges, emotes and reactions, and the timers the flow controls.
public partial class UICommonPort
{
    // The start of another's turn, due once the line that calls them has been read: a newer turn calls it off.
    private Routine? speakerCall;


    public void ActivateVoice(
        int currentSpeakerId,
        int nextSpeakerId,
        float spentTime,
        bool canEmotion,
        bool canChallenge,
        bool isChallenge,
        bool isDefence,
        List<int>? handshakeSpeakers,
        (bool isHandshake, bool isRepeat) handshakeDetails,
        Action<bool>? activateTalkAbility,
        Action<bool> onComplete)
    {
        presenterManager.CloseAllClosablePopup();
        speakerCall?.Stop();
        Log.Info(currentSpeakerId + " is starting to speak");

        var timer = Lengths.Speech(handshakeDetails.isHandshake, isChallenge);
        bool canISpeak;
        if (handshakeSpeakers is not null)
        {
            canISpeak = handshakeSpeakers.Contains(GetMyId());
            Log.Info($"can i speak: {canISpeak} {string.Join(", ", handshakeSpeakers)}");
        }
        else
        {
            canISpeak = currentSpeakerId == GetMyId();
        }

        if (handshakeDetails.isHandshake)
            PlayMusic(TableMoment.LastThree);
        else if (Model.playerController.IsPlayerInGame(GetMyId()) && !isDefence && !AmIGameMaster)
            presenterManager.ActivateAllEmoteOptions();

        ResetUIDataForActivateVoice();
        presenterManager.ResetAllVoiceStateOptions();
        SetUIDataForActivateVoice(currentSpeakerId, handshakeDetails, canISpeak);

        FindNewSpeakerState(handshakeDetails, canISpeak, currentSpeakerId, isDefence, spentTime, timer, () => StartNewSpeaker(
            currentSpeakerId, nextSpeakerId, spentTime, timer, canEmotion, canChallenge, handshakeSpeakers,
            handshakeDetails.isHandshake, canISpeak, activateTalkAbility, onComplete));
    }

    public void AnnounceChallenge(int getter, bool amICurrentSpeaker, Func<bool> canGiveChallenge)
    {
        var seat = playerInfoPresenterController.GetPlayerPresenter(getter);
        if (seat is null)
        {
            Log.Warning($"can't show announce challenge, getter=>{getter} am I Current Speaker ? {amICurrentSpeaker}");
            return;
        }

        if (amICurrentSpeaker && canGiveChallenge())
            seat.SetRequestChallengeActive(true);
        else
            seat.SetRequestChallengeDeactive();
    }

    public void SetAcceptChallenge(int getter)
    {
        if (getter != -1)
        {
            UpdateModerator(Fill(moderatorConfig.giveChallenge, SeatNumber.Shown(getter)));
            presenterManager.SetNextSpeaker(getter);
            if (getter >= 0)
                presenterManager.emotionPresenter.DeactiveChallengeOption();
        }

        playerInfoPresenterController.SetAcceptChallenge(getter, true);
    }

    public void AnnounceSendEmote(AnnounceSendEmoteCommandUIData uiData)
    {
        presenterManager.emoteMotionPresenter.SendEmote(uiData.SenderId, uiData.GetterId, uiData.EmoteName);
        Log.Info($"Emote {uiData.EmoteName} has been sent from player {uiData.SenderId} to player {uiData.GetterId}");
    }

    public void UpdateReacts(string react, int giverId) => presenterManager.ShowReacts(react, giverId);

    public void SetTimeoutCallback(Action onTimeout, Func<bool> amIHost, Func<float> grace) =>
        presenterManager.SetTimeoutCallbackFunction(onTimeout, amIHost, grace);

    public void SetHostTimeoutCallbackStop(bool isStopHostTimer)
    {
        if (isStopHostTimer)
            presenterManager.timer.StopHostTimer();
    }

    public bool IsHostTimerActive() => presenterManager.IsHostTimerActive();

    public void WaitForSeconds(float time, Action onComplete) => presenterManager.WaitForSeconds(time, onComplete);

    /// <summary>Starts the host timer, whose end runs the time-out; the completion is never called.</summary>
    public void StartFinalWait(float time, Action onComplete) => presenterManager.StartFinalWait(time);

    public void StartRetryWait(float time, Action doneAction) => presenterManager.StartRetryWait(time, doneAction);

    public void StopRetryWait() => presenterManager.StopRetryWait();

    private bool AmIGameMaster => Model.playerController.GetGodId() is var god && god >= 0 && god == GetMyId();

    /// <summary>Clears what the last turn left on the table: challenges, voice states, stray cards, handshake pointers.</summary>
    private void ResetUIDataForActivateVoice()
    {
        playerInfoPresenterController.SetAcceptChallenge(-1, false);
        presenterManager.ResetAllVoiceStateOptions();
        presenterManager.CheckLastMoveCardsRemainsOnTable(LastMove.Default);
        presenterManager.SetMuteSpeakerActive(true);
        presenterManager.SetMuteGodSpeakerActive(true);
        SetAcceptChallenge(-1);
        playerInfoPresenterController.SetHandshakeSelect();
    }

    private void SetUIDataForActivateVoice(int currentSpeakerId, (bool isHandshake, bool isRepeat) handshakeDetails,
        bool amIInHandshake)
    {
        if (handshakeDetails.isHandshake)
        {
            presenterManager.SetAllLastMoveFeaturesDeactive();
            if (!amIInHandshake)
            {
                presenterManager.SetSkipActive(false);
                presenterManager.SetMuteGodSpeakerActive(false);
            }

            presenterManager.SetSkipActive(false);
            presenterManager.JustStopTimer(true);
            return;
        }

        // One's own turn keeps the day's music, under one's voice, rather than leave the speaker in silence.
        PlayMusic(TableMoment.Day);
        presenterManager.StopTimer(false, true);
    }

    /// <summary>Says whose turn it is. The local speaker's turn starts when the overlay closes, anyone else's a little later.</summary>
    private void FindNewSpeakerState((bool isHandshake, bool isRepeat) handshakeDetails, bool canISpeak,
        int currentSpeakerId, bool isDefense, float spentTime, float speech, Action startNewSpeaker)
    {
        var text = handshakeDetails switch
        {
            (true, true) => moderatorConfig.repeatHandshakeVoice,
            (true, false) => moderatorConfig.startHandshakeVoice,
            _ when canISpeak => isDefense ? moderatorConfig.yourTurnDefense : moderatorConfig.yourTurnSpeak,
            // Another's defence is announced as a defence, in a line as long as a speech's, which the step's length counts.
            _ when isDefense => Fill(moderatorConfig.activateDefense, SeatNumber.Shown(currentSpeakerId)),
            _ => Fill(moderatorConfig.activateVoice, SeatNumber.Shown(currentSpeakerId)),
        };

        if (canISpeak)
            MyTurnSpeak(text, startNewSpeaker);
        else
        {
            // The seat lights up as the line names it; the turn itself starts once the line is written.
            if (!handshakeDetails.isHandshake)
            {
                playerInfoPresenterController.SetAllPlayerDim();
                playerInfoPresenterController.SetPlayerDim(currentSpeakerId, false);
            }
            var call = GetWriteTime(Beats.SpeakerCall);
            // The step counts down from the call on, in the header and on the called seat, in another's colours: the call
            // and the turn after it, whose own countdown then carries on the same count. A turn that comes too late is the
            // turn's own to end.
            if (!handshakeDetails.isHandshake && spentTime < speech)
                presenterManager.StartTimer(spentTime, call + speech, -1, TimerType.Both, null, null, currentSpeakerId, false);
            speakerCall = presenterManager.Delay(call, startNewSpeaker, false);
        }

        UpdateModerator(text);
    }

    /// <summary>
    /// The local player's own turn: their speaker options come up, the game master's own where they moderate, and the overlay
    /// shows the face of the microphone they are about to use. The turn starts when the overlay closes.
    /// </summary>
    private void MyTurnSpeak(string text, Action startNewSpeaker)
    {
        MicrophonePresenter microphone;
        if (AmIGameMaster)
        {
            presenterManager.SetSpeakerOptionState(false);
            presenterManager.godSpeakerOptionsPresenter.Node.Active = true;
            microphone = presenterManager.GetGodMicrophonePresenter();
        }
        else
        {
            presenterManager.SetSpeakerOptionState(true);
            microphone = presenterManager.GetMicrophonePresenter();
        }

        // The microphone stays on the table; the overlay shows a picture of it.
        var picture = new Token(microphone.Button.Icon ?? Glyph.Mic, microphone.Button.Tone, Extent.Large);
        UpdateTextOverlay(text, startNewSpeaker, [picture]);
        audioManager?.PlaySound(SoundType.YourTurn);
        presenterManager.stagePresenter.footerPresenter.SetMyTurnFooterActivate(true);
    }

    private void StartNewSpeaker(
        int currentSpeakerId,
        int nextSpeakerId,
        float spentTime,
        float timer,
        bool canEmotion,
        bool canChallenge,
        List<int>? handshakeSpeakers,
        bool isHandshake,
        bool canISpeak,
        Action<bool>? activateTalkAbility,
        Action<bool> onComplete)
    {
        presenterManager.StartTimer(
            spentTime,
            timer,
            false,
            TimerType.Both,
            answer =>
            {
                activateTalkAbility?.Invoke(false);
                if (answer is not bool skipped)
                    return;
                Log.Info("voice done action");
                playerInfoPresenterController.SetAllPlayerDim();
                presenterManager.SetSpeakerOptionsActive(currentSpeakerId, nextSpeakerId, false, false, false,
                    handshakeSpeakers);
                if (nextSpeakerId >= 0)
                {
                    // Between two turns the line says who comes next, whose seat already has its pointer; the next line keeps its
                    // start. The one who is next is told so, not of their own number as if of another's.
                    UpdateModerator(nextSpeakerId == GetMyId()
                        ? PortsStaticTexts.YouAreNext
                        : Fill(PortsStaticTexts.NextInLine, SeatNumber.Shown(nextSpeakerId)));
                    PlaySound(SoundType.GameStagesNextPlayer, doneAction: () => onComplete(skipped));
                }
                else
                {
                    // After the last turn the line no longer names its speaker, until the next step writes its own.
                    UpdateModerator(PortsStaticTexts.TurnsAreOver);
                    onComplete(skipped);
                }
            },
            () =>
            {
                Log.Info("start new speaker OnStart");
                if (canISpeak)
                    activateTalkAbility?.Invoke(true);
                if (isHandshake && handshakeSpeakers is not null)
                    playerInfoPresenterController.SetPlayerDim(handshakeSpeakers, false);
                playerInfoPresenterController.SetPlayerDim(currentSpeakerId, false);
                presenterManager.SetSpeakerOptionsActive(currentSpeakerId, nextSpeakerId, true, canEmotion, canChallenge,
                    handshakeSpeakers);
            },
            isHandshake ? -1 : currentSpeakerId,
            true);
    }
}
