/*
 * Defines the payloads for a game master's actions, reports and scores, and for the end of such a
 * game. Short JSON names are declared twice because Newtonsoft.Json and System.Text.Json each read
 * their own attribute; change both together, or the two readers will expect different names.
 */
using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class UpdateGodActionCommandData() : CommandData(OpCode.AnnounceGodAction)
{
    /// <summary>
    /// Element names do not reach the JSON: act, getter and sender travel as Item1, Item2 and
    /// Item3, so their order is part of the format.
    /// </summary>
    [JsonProperty("nd")]
    [Quick.JsonPropertyName("nd")]
    public required (int act, int getter, int sender) action { get; init; }
}

public sealed class UpdateReportGodCommandData() : CommandData(OpCode.UpdateGodReport)
{
    [JsonProperty("reporter")]
    [Quick.JsonPropertyName("reporter")]
    public required string uuid { get; init; }

    [JsonProperty("reason")]

    [Quick.JsonPropertyName("reason")]
    public required int reasonIndex { get; init; }
}

public sealed class UpdateGodScoreCommandData() : CommandData(OpCode.UpdateGodScore)
{
    public required int score { get; init; }

    public required int playerId { get; init; }
}

public sealed class FinishGodModeGameCommandData() : CommandData(OpCode.GodModeFinishGame)
{
    public required TeamsideRole winnerSide { get; init; }

    public required GodModeMatchStatsData matchStatsData { get; init; }
}
