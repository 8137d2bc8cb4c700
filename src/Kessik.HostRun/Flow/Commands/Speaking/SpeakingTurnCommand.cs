using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>
/// One player's turn to speak. The command finishes at once: the turn ends by the speaker's message or the host's time-out.
/// </summary>
public abstract class SpeakingTurnCommand<TData>(GameModel gameModel, TData data)
    : TableCommand<TData>(gameModel, data) where TData : CommandData
{
    /// <summary>Writes the turn into the match, and finishes the command.</summary>
    /// <param name="speechEnd">One of the <see cref="SpeechEnd"/> codes.</param>
    protected void BeginTurn(int speakerId, List<int> queue, int speechEnd, GameStates phase, DateTime start)
    {
        gameModel.isNight = false;
        Flow.MakeEveryoneHear();
        Strategy.alreadyChallenged = false;
        Flow.currentSpeakerId = speakerId;
        Table.InQueuePlayerList = [.. queue];
        Flow.hasFirstSpoken = true;
        Flow.SetOnCompleteVoice(speechEnd);
        Flow.SetChallengeSpeakerId(-1);

        // The time-out takes the step that is chosen at the moment of arming.
        MyRole.SetTimeOutAction(data.opCode);
        SetPhase(phase);
        gameModel.InitializeVotes();
        Flow.waitForStartTime = start;
        Finish();
    }

    protected void ShowTurn(int speakerId, List<int> queue, DateTime start, bool isDefence, bool isChallenge, bool hasChallenges)
    {
        var amISpeaker = speakerId == Table.myId;
        var canEmotion = Table.GetMe() is { isSpectator: false } && !isDefence;
        var canChallenge = hasChallenges && canEmotion && Table.CanGetChallenge();
        MyRole.ActivateVoice(
            speakerId, queue.FirstOrDefault(-1), isDefence, () => Flow.SetTalkAbilityActive(false), SecondsSince(start),
            canEmotion, canChallenge, isChallenge, amISpeaker ? Flow.SetTalkAbilityActive : null);

        RefreshGodPanels();
        if (AmIGod)
            AimGodTools(amISpeaker);
    }

    /// <summary>Each turn starts the game master's tools afresh, pointed at the speaker.</summary>
    private void AimGodTools(bool amISpeaker)
    {
        Context.Shell?.CloseAllClosablePopup(0);
        Table.SetGodTargetId(amISpeaker ? Table.myId : -1);
        RefreshGodPanels();
        if (amISpeaker)
            GodTools?.GodResetSelect();
        else
            GodTools?.GodSelect(Table.godTargetId);
        if (amISpeaker && gameModel.dayCounter == 0)
            Table.AddGodRoleChallengeUse();

        RefreshGodPanels();
        GodTools?.ResetHoldButton();
        Table.RemoveGodFromList(Table.InQueuePlayerList);
    }
}
