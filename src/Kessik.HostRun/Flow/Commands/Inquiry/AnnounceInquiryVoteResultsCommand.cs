/*
 * Ends the inquiry vote and returns to the speaking phase. The payload says whether the result may
 * be shown, while the deaths of each side are counted locally from this client's own state.
 * CommonPort receives the votes, the flag and the counts, with Finish as its callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Reveals the dead of each side, or tells that the votes fell short.</summary>
public sealed class AnnounceInquiryVoteResultsCommand(GameModel gameModel, AnnounceInquiryVoteResultsCommandData data)
    : TableCommand<AnnounceInquiryVoteResultsCommandData>(gameModel, data)
{
    public AnnounceInquiryVoteResultsCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> InquiryVotes, bool canShowInquiryResults,
        short usedInquiryCount)
        : this(gameModel, new()
        {
            InquiryVotes = InquiryVotes,
            canIShowTheResults = canShowInquiryResults,
            usedInquiryCount = usedInquiryCount,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceInquiryVoteResults";

    public override bool FitsTable() => AreSeats(data.InquiryVotes);

    protected override void Play()
    {
        SetPhase(GameStates.DaySpeaking);
        // The number is set from the payload and not counted up, so playing the command twice
        // leaves the same value.
        gameModel.usedInquiryCount = data.usedInquiryCount;
        if (data.canIShowTheResults)
            Table.UpdateSpectatorsRoles(data.dayNumber);

        // The three counts are worked out even when the result stays hidden, so the port has to go
        // by the flag before it shows them.
        CommonPort.AnnounceInquiryVoteResults(
            data,
            data.canIShowTheResults,
            Logic.CalculateNumberOfDeathsForInquiry(TeamsideRole.Rizov),
            Logic.CalculateNumberOfDeathsForInquiry(TeamsideRole.Independent),
            Logic.CalculateNumberOfDeathsForInquiry(TeamsideRole.Citizen),
            Finish);
    }
}
