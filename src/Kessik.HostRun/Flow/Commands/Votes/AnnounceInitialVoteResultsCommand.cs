/*
 * Turns the result of the initial vote into the state for the defence. The phase, the final votes,
 * the defenders and the speaking queue are all written before the announcement, whose end finishes
 * the command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Names the players who go to defence.</summary>
public sealed class AnnounceInitialVoteResultsCommand(GameModel gameModel, AnnounceInitialVoteResultsCommandData data)
    : TableCommand<AnnounceInitialVoteResultsCommandData>(gameModel, data)
{
    public AnnounceInitialVoteResultsCommand(
        int commandNumber, int dayNumber, GameModel gameModel, OrderedDictionary<int, List<int>> playersAndVotes,
        List<int> inDefencePlayerIds, List<int> canDefense)
        : this(gameModel, new()
        {
            playersAndVotes = playersAndVotes,
            inDefencePlayerIds = inDefencePlayerIds,
            canDefense = canDefense,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceInitialVoteResults";

    public override bool FitsTable() => AreSeats(data.inDefencePlayerIds) && AreSeats(data.canDefense);

    protected override void Play()
    {
        // Defenders and those who can speak are separate lists. With defenders [3, 6] and nobody
        // in canDefense, the phase goes straight to FinalVote, the queue is empty and the first
        // speaker is -1.
        SetPhase(data.canDefense.Count == 0 ? GameStates.FinalVote : GameStates.DefenseSpeaking);
        gameModel.InitializeFinalVotes(data.inDefencePlayerIds);
        Table.SetInDefensePlayerIds([.. data.inDefencePlayerIds]);
        Table.InQueuePlayerList = [.. data.canDefense];
        Flow.firstSpeakerId = data.canDefense.FirstOrDefault(-1);
        // Stays false until the first defence speech begins, when BeginTurn sets it to true.
        Flow.hasFirstSpoken = false;
        Flow.MakeEveryoneHear();
        CommonPort.AnnounceInitialVoteResults(data.inDefencePlayerIds, Finish);
    }
}
