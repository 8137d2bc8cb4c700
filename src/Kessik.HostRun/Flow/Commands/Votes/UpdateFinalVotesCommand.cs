/*
 * Passes one final vote to the match and, in one case only, shows who cast it.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records one final vote, if the rules offer it. Only on a lone defender is it cast in the open.</summary>
public sealed class UpdateFinalVotesCommand(GameModel gameModel, UpdateFinalVotesCommandData data)
    : TableCommand<UpdateFinalVotesCommandData>(gameModel, data)
{
    public UpdateFinalVotesCommand(int commandNumber, int dayNumber, GameModel gameModel, (int voter, int target) voteData)
        : this(gameModel, new() { voteData = voteData }) => Sign(commandNumber, dayNumber);

    public override string Name() => "UpdateFinalVotes";

    public override bool FitsTable() => IsSeat(data.voteData.voter) && IsSeatOrNobody(data.voteData.target);

    protected override void Play()
    {
        SetPhase(GameStates.FinalVote);
        var (voter, target) = data.voteData;
        var isCounted = gameModel.AddVote(voter, target);
        Finish();
        // With 5 as the only defender, a counted vote (2, 5) shows voter 2, but (2, -1) shows
        // nothing. With two defenders no vote is shown. The null stands where the initial vote
        // passes its counts.
        if (isCounted && target >= 0 && Table.inDefensePlayerIds.Count == 1)
            CommonPort.UpdateInitialVote(voter, null);
    }
}
