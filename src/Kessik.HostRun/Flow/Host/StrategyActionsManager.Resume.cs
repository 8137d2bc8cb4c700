using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// A new host lets the interrupted step run out, and then takes the step that the old host owed.
public sealed partial class StrategyActionsManager
{
    /// <summary>Added to every wait, for the messages that players send again to the new host.</summary>
    private const float Grace = 6;

    /// <summary>Resumes the match from the ledger's step. The command received last may shorten the wait.</summary>
    /// <param name="waitForRetryAsHost">Takes the seconds to wait, and the step to run after them.</param>
    public void ManageNextActionBasedOnLastAction(CommandData lastReceived, Action<float, Action> waitForRetryAsHost)
    {
        Log.Debug($"[Manage Next Action] {lastReceived.opCode}");
        if (Ledger.Step is not { } step || OwedStep(step) is not { } owed)
        {
            Log.Error(nameof(ManageNextActionBasedOnLastAction));
            return;
        }

        var hasNoWait = step.opCode is OpCode.SetupGame or OpCode.StartGame or OpCode.FinishGame or OpCode.GodModeFinishGame;
        waitForRetryAsHost(hasNoWait ? 0 : Math.Max(0, SecondsLeft(lastReceived) ?? SecondsLeft(step) ?? 0) + Grace, owed);
    }

    private Action? OwedStep(CommandData step) => step switch
    {
        StartGameCommandData => commandFlow.CheckBlindVoiceChat,
        // Looked up when it runs, because a shot may yet change what follows the speech.
        ActivateVoiceCommandData or ActivateVoiceNoChallengeCommandData => commandFlow.RunOnCompleteVoice,
        ChangeGameStateCommandData { nextGameState: GameStates.FinalVote } => commandFlow.WaitForFinalVote,
        ChangeGameStateCommandData => commandFlow.CallCheckEndGameFalse,
        _ => commandFlow.StepAfter(step.opCode) ?? commandFlow.StepAtTimeout(AwaitedBy(step.opCode)),
    };

    /// <summary>The code under which a wait arms its time-out.</summary>
    private static OpCode AwaitedBy(OpCode wait) => wait switch
    {
        OpCode.WaitForInquiryVote => OpCode.AnnounceInquiryVote,
        OpCode.WaitForInitialVote => OpCode.AnnounceInitialVote,
        OpCode.WaitForFinalVote => OpCode.AnnounceFinalVoteResults,
        OpCode.WaitForMayorAction => OpCode.AnnounceMayorAction,
        OpCode.WaitForLastMoveSelect => OpCode.AnnounceLastMove,
        OpCode.WaitForVertigoSelect => OpCode.SetVertigoOnPlayer,
        OpCode.WaitForGreenPathSelect => OpCode.AnnounceGreenPath,
        OpCode.WaitForRedCarpetSelect => OpCode.AnnounceRedCarpet,
        OpCode.WaitForBeautifulMindSelect => OpCode.AnnounceBeautifulMind,
        _ => wait,
    };

    /// <summary>What the resume allows a command. These lengths are fixed: they do not follow the match's timers.</summary>
    private float? SecondsLeft(CommandData command) => command switch
    {
        ActivateVoiceCommandData turn => Rest(turn.isChallenge ? 20 : 40, turn.utcNow),
        ActivateVoiceNoChallengeCommandData turn => Rest(40, turn.utcNow),
        ActivateSimVoiceCommandData turn => Rest(30, turn.utcNow),
        AnnounceChallengeCommandData or SetChallengeSpeakerCommandData => Rest(7, commandFlow.waitForStartTime),
        AnnounceOfGunCarrierCommandData => 3,

        WaitForInquiryVoteCommandData => 7,
        WaitForInitialVoteCommandData wait => Rest(8, wait.utcNow),
        WaitForFinalVoteCommandData wait => Rest(10, wait.utcNow),
        WaitForMayorActionCommandData wait => Rest(10, wait.utcNow),
        WaitForHandshakeCommandData wait => Rest(30, wait.utcNow),

        WaitForGuardianActionCommandData or WaitForBombCarrierCommandData => 10,
        UpdateBombCarrierDecisionCommandData decision => Rest(10, decision.startTime),

        WaitForLastMoveSelectCommandData wait => Rest(15, wait.utc),
        WaitForVertigoSelectCommandData wait => Rest(30, wait.utcNow),
        WaitForGreenPathSelectCommandData wait => Rest(30, wait.utcNow),
        WaitForRedCarpetSelectCommandData wait => Rest(30, wait.spentTime),
        WaitForBeautifulMindSelectCommandData wait => Rest(30, wait.utcNow),

        HandleIntroNightCommandData => 7,
        WaitForFirstPartOfTheNightActionsCommandData => 20,
        WaitForSecondPartOfTheNightActionsCommandData => 28.2f,
        HandleOceanNightCommandData => 1,
        WaitForThirdPartOfTheNightActionsCommandData => 15,
        UpdateNightActionSelectionCommandData action => Rest(30, action.startTime),
        _ => null,
    };

    private float Rest(float commandTime, DateTime sentTime) =>
        Math.Min(commandTime, commandTime - gameModel.GetContext().GetSecondDiff(sentTime));
}
