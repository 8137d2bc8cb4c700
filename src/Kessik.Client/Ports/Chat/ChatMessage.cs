using Kessik.HostRun.Rules;
using Newtonsoft.Json;

namespace Kessik.Client.Ports.Chat;

/// <summary>A line in the chat of a match or a lobby.</summary>
/// <param name="timeSpan">The time of day.</param>
public sealed record ChatMessage(
    [property: JsonProperty("m")] string message,
    [property: JsonProperty("ts")] TimeSpan timeSpan,
    [property: JsonProperty("sd")] ChatMessageSender sender);

// Read through its properties, so that a missing key keeps its default.
[method: JsonConstructor]
public sealed record ChatMessageSender()
{
    public ChatMessageSender(string? profileName, string? avatarId, string? uuid, int logicalId, string roleName, RoleList role)
        : this() =>
        (this.profileName, this.avatarId, this.uuid, this.logicalId, this.roleName, this.role) =
        (profileName, avatarId, uuid, logicalId, roleName, role);

    [JsonProperty("pn")] public string? profileName { get; init; }
    [JsonProperty("ad")] public string? avatarId { get; init; }
    [JsonProperty("lg")] public int logicalId { get; init; } = -1;
    [JsonProperty("nn")] public string roleName { get; init; } = "";
    [JsonProperty("nr")] public RoleList role { get; init; } = RoleList.Default;
    [JsonProperty("ru")] public string? uuid { get; init; }
}
