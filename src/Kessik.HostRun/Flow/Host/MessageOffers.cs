/*
 * Answers yes or no to whether one player's message may count at this moment. The tests for votes,
 * picks, challenges and the gun ask that the ledger's open step is the one the message belongs to,
 * and that the id inside the message is that of the real sender. Where a step takes an answer
 * once, the commands already sent for it, found through ledger.Answers, rule out a repeat.
 * Reports, ratings, emotes and the game master's actions depend on no step.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

/// <summary>What the running step offers one player. A message counts only if it is among its real sender's offers.</summary>
internal sealed class MessageOffers(GameModel gameModel, StepLedger ledger, int sender)
{
    /// <summary>
    /// Stands for passing; only the mayor's action and the card picks let it through.
    /// </summary>
    private const int NoPick = -1;

    private PlayerController Table => gameModel.playerController;

    /// <summary>
    /// Null while no step is open, and then every test on its type fails, so the message is
    /// refused.
    /// </summary>
    private CommandData? Step => ledger.OpenStep;

    /// <summary>
    /// The holder may act during any ordinary day speech, not just their own. Once a shot has been
    /// answered with WaitForShotGunCarrierCommand, the gun is spent for this step.
    /// </summary>
    private bool HoldsTheGun =>
        Step is ActivateVoiceCommandData { isDefence: false } && sender == Table.gunCId && Table.IsPlaying(sender)
        && !ledger.Answers<WaitForShotGunCarrierCommandData>().Any();

    private bool MayRateTheGameMaster => Table.GetGodId() is var god and not -1 && sender != god && Table.IsSeat(sender);

    public bool InquiryVote((short vote, int voter) ballot) =>
        Step is WaitForInquiryVoteCommandData && ballot.voter == sender && Table.IsPlaying(sender)
        && !ledger.Answers<UpdateInquiryVotesCommandData>().Any(cast => cast.voteOfPlayer.voter == sender);

    /// <summary>
    /// A ballot must name the candidate now being voted on: while the wait is for seat 3, a late
    /// ballot for seat 2 is refused.
    /// </summary>
    public bool InitialVote((int vote, int voter, int candidate) ballot) =>
        Step is WaitForInitialVoteCommandData wait && ballot.candidate == wait.toBeVoted
        && ballot.voter == sender && gameModel.CanCastInitialVote(sender, ballot.candidate);

    public bool FinalVote((int voter, int target) ballot) =>
        Step is WaitForFinalVoteCommandData && ballot.voter == sender && gameModel.CanCastFinalVote(sender, ballot.target)
        && !ledger.Answers<UpdateFinalVotesCommandData>().Any(cast => cast.voteData.voter == sender);

    /// <summary>
    /// The pick must be a defender, or -1, which CheckMayorDecision takes as cancelling the vote.
    /// </summary>
    public bool MayorAction(MayorAction action) =>
        Step is WaitForMayorActionCommandData wait && wait.mayorId == sender
        && (action.selectedId == NoPick || Table.inDefensePlayerIds.Contains(action.selectedId));

    /// <summary>
    /// The Default card needs no availability check. The type is written Rules.LastMove here
    /// because this method's own name hides it.
    /// </summary>
    public bool LastMove((int selector, LastMove card) draw) =>
        Step is WaitForLastMoveSelectCommandData wait && wait.exitPlayerId == sender && draw.selector == sender
        && (draw.card == Rules.LastMove.Default || Table.lastMoveModel.IsLastMoveAvailable(draw.card));

    /// <summary>The leaving player's pick for the card whose wait has this code.</summary>
    public bool CardPick(OpCode wait, int pick) =>
        Step?.opCode == wait && sender == Table.lastExitPlayerId && (pick == NoPick || IsAnotherPlayer(pick));

    /// <summary>
    /// The getter asks and the giver is the one speaking. IsPlaying is tested before the sender's
    /// entry in Table.players is read.
    /// </summary>
    public bool RequestChallenge((int getter, int giver) ids) =>
        IsOpenToChallenge(ids.giver) && ids.getter == sender && ids.giver != sender
        && Table.IsPlaying(sender) && Table.players[sender].canChallenge && sender != Table.silencedId;

    /// <summary>
    /// Here the sender is the speaker, and the pair must be one that was asked for: if 5 asked
    /// speaker 2, then (5, 2) passes, while (4, 2) fails unless 4 asked too. The first acceptance
    /// closes the step to others.
    /// </summary>
    public bool AcceptChallenge((int getter, int giver) ids) =>
        IsOpenToChallenge(ids.giver) && ids.giver == sender && IsAnotherPlayer(ids.getter)
        && ledger.Answers<AnnounceChallengeCommandData>().Any(asked => asked.getterGiverIds == ids)
        && !ledger.Answers<SetChallengeSpeakerCommandData>().Any();

    /// <summary>The kind of speech counts too: a new host is sent the ends of speeches that are long over.</summary>
    public bool EndSpeech((bool isDefence, int speaker, bool isChallenge) speech) =>
        (speech.speaker == sender || Table.GetRoleType(sender) == RoleList.God) && Step switch
        {
            ActivateVoiceCommandData turn => speech == (turn.isDefence, turn.currentSpeakerId, turn.isChallenge),
            ActivateVoiceNoChallengeCommandData turn => speech.speaker == turn.currentSpeakerId,
            _ => false,
        };

    public bool Handshake((int selector, int selected) pick) =>
        Step is WaitForHandshakeCommandData wait && wait.voterId == sender && pick.selector == sender
        && IsAnotherPlayer(pick.selected);

    /// <summary>
    /// Depends on which wait is open: a player in the Guardian role answers the first kind, the
    /// carrier named in the step the second. One decision from anybody closes both.
    /// </summary>
    public bool BombPassword((int code, int sender) decision) =>
        decision.sender == sender && Table.IsPlaying(sender) && !ledger.Answers<UpdateBombCarrierDecisionCommandData>().Any()
        && Step switch
        {
            WaitForGuardianActionCommandData => Table.GetRoleType(sender) == RoleList.Guardian,
            WaitForBombCarrierCommandData wait => wait.carrierId == sender,
            _ => false,
        };

    public bool DrawGun(int shooter) => shooter == sender && HoldsTheGun;

    /// <summary>
    /// Meets the same conditions as drawing, plus a target who is in the game and is not the
    /// shooter.
    /// </summary>
    public bool FireGun((int shooter, int target) shot) => DrawGun(shot.shooter) && IsAnotherPlayer(shot.target);

    /// <summary>
    /// The sender's role is not tested here; CommandFlow.UpdateGodAction does that before it sends.
    /// </summary>
    public bool GodAction((int act, int getter, int sender) action) => action.sender == sender && Table.IsSeat(action.getter);

    /// <summary>
    /// The report must carry the sender's own uuid. The same reason is taken once, but another
    /// reason from the same player still counts.
    /// </summary>
    public bool GodReport((string uuid, int reason) report) =>
        MayRateTheGameMaster && report.uuid == Table.players[sender].playerData.uuid
        && !Table.godData.reports.Contains(new(report.uuid, report.reason));

    /// <summary>
    /// The pattern lists the whole scale: -2, 1 and 2 pass, while -1 and 0 do not.
    /// </summary>
    public bool GodScore((int score, int sender) rating) =>
        MayRateTheGameMaster && rating.sender == sender && rating.score is -2 or 1 or 2;

    public bool Emote(SendEmoteMessageData emote) =>
        emote.SenderId == sender && Table.IsSeat(sender) && Table.IsSeat(emote.GetterId);

    /// <summary>
    /// Neither a defence nor a speech that is itself a challenge can be challenged, so challenges
    /// do not nest.
    /// </summary>
    private bool IsOpenToChallenge(int speaker) =>
        Step is ActivateVoiceCommandData { isDefence: false, isChallenge: false } turn && turn.currentSpeakerId == speaker;

    /// <summary>
    /// Callers that allow a pass compare with NoPick before they ask this.
    /// </summary>
    private bool IsAnotherPlayer(int id) => id != sender && Table.IsPlaying(id);
}
