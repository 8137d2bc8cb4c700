using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Presence;

/// <summary>One participant in the presence table, which travels as an array of these.</summary>
/// <param name="logicalId">The in-match id.</param>
/// <param name="username">The participant's account: the backend user name up to "___".</param>
public sealed class MatchPresenceTableItem(
    int logicalId,
    string? uid,
    string? username,
    AgentStatus currentStatus,
    AgentStatus previousStatus)
{
    [JsonProperty("user_id")]
    [Quick.JsonPropertyName("user_id")]
    public string uid { get; } = uid ?? "";

    [JsonProperty("user_username")]

    [Quick.JsonPropertyName("user_username")]
    public string username { get; } = username ?? "";

    [JsonProperty("logical_id")]

    [Quick.JsonPropertyName("logical_id")]
    public int logicalId { get; } = logicalId;

    [JsonProperty("user_stat")]

    [Quick.JsonPropertyName("user_stat")]
    public AgentStatus currentStatus { get; private set; } = currentStatus;

    /// <summary>The status in the table before this one.</summary>
    [JsonProperty("prev_user_stat")]
    [Quick.JsonPropertyName("prev_user_stat")]
    public AgentStatus previousStatus { get; private set; } = previousStatus;

    public void UpdateCurrentStatus(AgentStatus newStatus, AgentStatus prevStatus) =>
        (currentStatus, previousStatus) = (newStatus, prevStatus);

    public AgentStatus GetCurrentStatus() => currentStatus;

    public AgentStatus GetPreviousStatus() => previousStatus;

    public string GetUid() => uid;

    public string GetUsername() => username;

    public int GetLogicalId() => logicalId;
}
