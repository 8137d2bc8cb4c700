/*
 * Records one vote from the round on a single candidate, and shows the voter with the new counts
 * if the vote is a yes.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records one player's vote on a candidate.</summary>
public sealed class UpdateInitialVotesCommand(GameModel gameModel, UpdateInitialVotesCommandData data)
    : TableCommand<UpdateInitialVotesCommandData>(gameModel, data)
{
    public UpdateInitialVotesCommand(
        int commandNumber, int dayNumber, GameModel gameModel, (int vote, int voter, int candidate) voteOfPlayerToPlayer,
        List<int> inDefencePlayers)
        : this(gameModel, new() { voteOfPlayerToPlayer = voteOfPlayerToPlayer, inDefencePlayers = inDefencePlayers }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "UpdateInitalVotes";

    public override bool FitsTable() => AreSeats(data.voteOfPlayerToPlayer.voter, data.voteOfPlayerToPlayer.candidate);

    protected override void Play()
    {
        Finish();
        var (vote, voter, candidate) = data.voteOfPlayerToPlayer;
        // The vote goes in before the counts are worked out, so the numbers shown include it. A
        // vote of (1, 2, 5) shows player 2; (0, 2, 5) is handed on in the same way but shows
        // nothing.
        gameModel.AddVote(vote, voter, candidate);
        if (vote == 1)
            CommonPort.UpdateInitialVote(voter, Logic.CalculateInitialVotes(gameModel.initialVotes));
    }
}
