/*
 * Opens the vote on one candidate and finishes early, so that votes can follow as their own
 * commands while the countdown runs. The phase, candidate, queue and time-out action are in place
 * before the role model shows the vote.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Opens the yes-or-no vote on one candidate.</summary>
public sealed class WaitForInitialVoteCommand(GameModel gameModel, WaitForInitialVoteCommandData data)
    : TableCommand<WaitForInitialVoteCommandData>(gameModel, data)
{
    public WaitForInitialVoteCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int toBeVoted, List<int> remianToBeVoted, DateTime utcNow)
        : this(gameModel, new() { toBeVoted = toBeVoted, remianToBeVoted = remianToBeVoted, utcNow = utcNow }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => " WaitForInitialVote";

    public override bool FitsTable() => IsSeat(data.toBeVoted) && AreSeats(data.remianToBeVoted);

    protected override void Play()
    {
        SetPhase(GameStates.InitialVote);
        Finish();
        HideGodPanels();
        Flow.MakeEveryoneDeaf();
        // The candidate counts as the current speaker, so SendReactCommand shows emoji sent to
        // that player during the vote.
        Flow.currentSpeakerId = data.toBeVoted;
        Flow.waitForStartTime = data.utcNow;
        Table.InQueuePlayerList = [.. data.remianToBeVoted];
        MyRole.SetTimeOutAction(OpCode.AnnounceInitialVote);
        // The second argument is the next candidate: with [5, 8] left it is 5, and on the last
        // candidate it is -1.
        MyRole.WaitForInitialVote(
            data.toBeVoted, data.remianToBeVoted.FirstOrDefault(-1), AmIOut: !HaveIAVote, SecondsSince(data.utcNow),
            isReallyInitialVote: true, Table.inDefensePlayerIds);
    }
}
