using Newtonsoft.Json;

namespace Kessik.HostRun.Presence;

/// <summary>A record of a match's state that is stored, and found again, under an id of its own.</summary>
public interface IGameStateData
{
    string GetId();
}

/// <summary>The players who have come back, and whom the host has not yet brought up to date.</summary>
public sealed class UnHandledRejoins : IGameStateData
{
    public const string ID = "uhr";

    [JsonProperty("lids")]
    public List<int> logicalIds { get; init; } = [];

    public string GetId() => ID;
}
