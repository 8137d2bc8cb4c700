/*
 * Adds one player's vote to the inquiry and shows it if it is a yes. The command finishes before
 * the vote is stored and waits for no display.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records one player's inquiry vote. Only a yes counts and shows.</summary>
public sealed class UpdateInquiryVotesCommand(GameModel gameModel, UpdateInquiryVotesCommandData data)
    : TableCommand<UpdateInquiryVotesCommandData>(gameModel, data)
{
    public UpdateInquiryVotesCommand(int commandNumber, int dayNumber, GameModel gameModel, (short vote, int voter) voteOfPlayer)
        : this(gameModel, new() { voteOfPlayer = voteOfPlayer }) => Sign(commandNumber, dayNumber);

    public override string Name() => "UpdateInquiryVotes";

    public override bool FitsTable() => IsSeat(data.voteOfPlayer.voter);

    protected override void Play()
    {
        SetPhase(GameStates.InquiryVote);
        Finish();
        var (vote, voter) = data.voteOfPlayer;
        gameModel.AddInquiryVote(vote, voter);
        // The vote (1, 4) is stored and shown for seat 4. With (0, 4) the vote is still handed to
        // the game model, but nothing is shown.
        if (vote == 1)
            CommonPort.UpdateInquiryVote(voter);
    }
}
