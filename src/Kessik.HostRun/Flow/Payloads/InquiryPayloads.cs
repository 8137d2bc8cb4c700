using Newtonsoft.Json;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class AnnounceStartInquiryVoteCommandData() : CommandData(OpCode.AnnounceStartInquiryVote);

public sealed class WaitForInquiryVoteCommandData() : CommandData(OpCode.WaitForInquiryVote)
{
    [JsonProperty("t")]
    public required DateTime utcNow { get; init; }
}

public sealed class UpdateInquiryVotesCommandData() : CommandData(OpCode.AnnounceInquiryVote)
{
    public required (short vote, int voter) voteOfPlayer { get; init; }
}

public sealed class AnnounceInquiryVoteResultsCommandData() : CommandData(OpCode.AnnounceInquiryVoteResults)
{
    /// <summary>Who voted yes.</summary>
    [JsonProperty("iv")]
    public required List<int> InquiryVotes { get; init; }

    /// <summary>The inquiry is granted.</summary>
    [JsonProperty("c")]
    public required bool canIShowTheResults { get; init; }

    [JsonProperty("ic")]
    public required short usedInquiryCount { get; init; }
}
