/*
 * Carries the answered banner inside a SupportBannerDto until ConvertToRepliedSupportBannerModel
 * reduces it to a model. It has no reply of its own, so the nesting ends after one level.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>The banner that a banner answers, reduced.</summary>
public sealed class ReplyToDto
{
    /// <summary>
    /// When this is null the adapter builds no replied model, and the outer banner gets no
    /// RepliedSupportAttribute.
    /// </summary>
    [JsonProperty("id")] public int? Id { get; init; }
    [JsonProperty("player")] public PlayerDto? Player { get; init; }
    [JsonProperty("message")] public string? Message { get; init; }
    [JsonProperty("approved")] public bool? Approved { get; init; }
    [JsonProperty("approval_date")] public string? ApprovalDate { get; init; }
    [JsonProperty("reason")] public string? Reason { get; init; }
    [JsonProperty("support_type")] public string? SupportType { get; init; }
    [JsonProperty("mentioned_user")] public MentionedUserDto? MentionedUser { get; init; }
    [JsonProperty("mention_type")] public string? MentionType { get; init; }
}
