/*
 * Holds the JSON configuration that says, for each mode, which engine may run its matches. Both
 * modes share one shape with an optional offer per engine, and an offer decides by its switch and
 * version range whether a client gets it.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>Which engine runs each kind of match: a player's device, the game server, or whichever the player picks.</summary>
public sealed record GameConfigDto(
    [property: JsonProperty("god_mode")] GodMode? GodMode,
    [property: JsonProperty("normal_mode")] NormalMode? NormalMode);

public abstract record MatchModes
{
    /// <summary>
    /// HostRun and ServerRun also name the JSON keys of the two offers below, so changing either
    /// changes which key is read.
    /// </summary>
    public const string HostRun = "client_authoritative", ServerRun = "server_authoritative", Both = "both";

    [JsonProperty("game_server_mode")]
    public string? GameServerMode { get; init; }

    [JsonProperty(HostRun)]
    public ClientAuthoritative? ClientAuthoritative { get; init; }

    [JsonProperty(ServerRun)]
    public ServerAuthoritative? ServerAuthoritative { get; init; }
}

public sealed record GodMode : MatchModes;

public sealed record NormalMode : MatchModes;

public abstract record EngineOffer
{
    private const int Unbounded = -1;

    [JsonProperty("is_active")]
    public bool IsActive { get; init; }

    [JsonProperty("button_text")]
    public string? ButtonText { get; init; }

    [JsonProperty("maximum_version")]
    public int MaximumVersion { get; init; }

    [JsonProperty("minimum_version")]
    public int MinimumVersion { get; init; }

    /// <summary>
    /// Both bounds are inclusive, and -1 lifts its own side only: with minimum 5 and maximum -1,
    /// version 5 is offered and 4 is not.
    /// </summary>
    public bool IsOfferedTo(int matchmakingVersion) => IsActive
        && (MinimumVersion == Unbounded || matchmakingVersion >= MinimumVersion)
        && (MaximumVersion == Unbounded || matchmakingVersion <= MaximumVersion);
}

public sealed record ClientAuthoritative : EngineOffer;

public sealed record ServerAuthoritative : EngineOffer;
