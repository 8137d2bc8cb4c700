using Newtonsoft.Json;

namespace Kessik.HostRun.Presence;

/// <summary>The players who have come back, and whom the host has not yet brought up to date.</summary>
public sealed class UnHandledRejoins
{
    public const string ID = "uhr";

    [JsonProperty("lids")]
    public List<int> logicalIds { get; init; } = [];

    public string GetId() => ID;
}
