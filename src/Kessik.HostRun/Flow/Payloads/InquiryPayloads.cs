/*
 * Defines the payloads of the inquiry vote, from its start through the wait and the single votes
 * to the result. Each shortened JSON name stands in two attributes, one for each JSON library, and
 * the pair must stay equal.
 */
using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class AnnounceStartInquiryVoteCommandData() : CommandData(OpCode.AnnounceStartInquiryVote);

public sealed class WaitForInquiryVoteCommandData() : CommandData(OpCode.WaitForInquiryVote)
{
    [JsonProperty("t")]
    [Quick.JsonPropertyName("t")]
    public required DateTime utcNow { get; init; }
}

public sealed class UpdateInquiryVotesCommandData() : CommandData(OpCode.AnnounceInquiryVote)
{
    /// <summary>
    /// Item1 is the vote and Item2 the voter, the reverse of voteData in
    /// UpdateFinalVotesCommandData, where the voter comes first.
    /// </summary>
    public required (short vote, int voter) voteOfPlayer { get; init; }
}

public sealed class AnnounceInquiryVoteResultsCommandData() : CommandData(OpCode.AnnounceInquiryVoteResults)
{
    /// <summary>Who voted yes.</summary>
    [JsonProperty("iv")]
    [Quick.JsonPropertyName("iv")]
    public required List<int> InquiryVotes { get; init; }

    /// <summary>The inquiry is granted.</summary>
    [JsonProperty("c")]
    [Quick.JsonPropertyName("c")]
    public required bool canIShowTheResults { get; init; }

    [JsonProperty("ic")]

    [Quick.JsonPropertyName("ic")]
    public required short usedInquiryCount { get; init; }
}
