using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Rules.Records;

/// <summary>One participant of a match.</summary>
/// <param name="userId">The in-match id, which is also the seat's index.</param>
/// <param name="serverId">The account's numeric id on the meta server.</param>
public sealed record PlayerData(
    [property: JsonProperty("pn"), Quick.JsonPropertyName("pn")] string playerName,
    [property: JsonProperty("id"), Quick.JsonPropertyName("id")] int userId,
    [property: JsonProperty("uid"), Quick.JsonPropertyName("uid")] string uuid,
    [property: JsonProperty("aid"), Quick.JsonPropertyName("aid")] string avatarId,
    [property: JsonProperty("sid"), Quick.JsonPropertyName("sid")] int serverId);
