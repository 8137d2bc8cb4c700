/*
 * Holds a banner's record as the server's JSON names it, for SupportBannerAdapterImplementation to
 * turn into a model. The same shape is read for a single banner and for the answer to a submitted
 * one. Nullable properties keep an absent key apart from a real zero or false.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>One banner, or one unused package, whose id the banner will have.</summary>
public sealed class SupportBannerDto
{
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("player")] public PlayerDto? Player { get; init; }
    [JsonProperty("message")] public string? Message { get; init; }
    [JsonProperty("instagram_link")] public string? InstagramLink { get; init; }
    [JsonProperty("telegram_link")] public string? TelegramLink { get; init; }
    [JsonProperty("rubika_link")] public string? RubikaLink { get; init; }
    [JsonProperty("visible")] public bool? Visible { get; init; }
    [JsonProperty("reason")] public string? Reason { get; init; }
    [JsonProperty("approved")] public bool? Approved { get; init; }
    [JsonProperty("approval_date")] public string? ApprovalDate { get; init; }
    [JsonProperty("mentioned_user")] public MentionedUserDto? MentionedUser { get; init; }
    [JsonProperty("mention_type")] public string? MentionType { get; init; }
    [JsonProperty("reply_to")] public ReplyToDto? ReplyTo { get; init; }
    /// <summary>
    /// Maps a reaction's slug to its count. The adapter reads null as no reactions and skips counts
    /// below 1.
    /// </summary>
    [JsonProperty("reactions")] public Dictionary<string, int>? Reactions { get; init; }
    [JsonProperty("my_reaction")] public string? MyReaction { get; init; }
    [JsonProperty("used")] public bool? Used { get; init; }
    [JsonProperty("is_reply")] public bool? IsReply { get; init; }
    /// <summary>
    /// The adapter does not read this total; the amounts it shows come from Reactions.
    /// </summary>
    [JsonProperty("reaction_count")] public int? ReactionCount { get; init; }
    [JsonProperty("support_type")] public string? SupportType { get; init; }
}
