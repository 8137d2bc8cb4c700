/*
 * Prepares the inquiry vote and announces it. The payload names no seats, so there is no seat
 * check.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Announces the vote on whether to learn how many of each side are out.</summary>
public sealed class AnnounceStartInquiryVoteCommand(GameModel gameModel, AnnounceStartInquiryVoteCommandData data)
    : TableCommand<AnnounceStartInquiryVoteCommandData>(gameModel, data)
{
    public AnnounceStartInquiryVoteCommand(int commandNumber, int dayNumber, GameModel gameModel)
        : this(gameModel, new()) => Sign(commandNumber, dayNumber);

    public override string Name() => "Announce Start Inquiry Vote";

    protected override void Play()
    {
        HideGodPanels();
        // The votes are initialised before the phase changes and the announcement starts, so a new
        // round does not begin after votes have come in.
        gameModel.InitializeInquiryVotes();
        SetPhase(GameStates.InquiryVote);
        CommonPort.AnnounceStartInquiryVote(AmIPlaying, Finish);
    }
}
