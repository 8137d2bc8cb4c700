using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Records;

/// <summary>One participant of a match.</summary>
/// <param name="userId">The in-match id, which is also the seat's index.</param>
/// <param name="serverId">The account's numeric id on the meta server.</param>
public sealed record PlayerData(
    [property: JsonProperty("pn")] string playerName,
    [property: JsonProperty("id")] int userId,
    [property: JsonProperty("uid")] string uuid,
    [property: JsonProperty("aid")] string avatarId,
    [property: JsonProperty("sid")] int serverId);
