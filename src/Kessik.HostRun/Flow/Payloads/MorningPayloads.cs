/*
 * Defines the payloads that close the night and open the day: the night's results, the day's
 * announcement and the Roriva's letter.
 */
using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class EndOfTheNightCommandData() : CommandData(OpCode.EndOfTheNight)
{
    public required NightResultsData nightResults { get; init; }

    /// <summary>Each role's counter of limited uses, by the role's number.</summary>
    public required Dictionary<int, int> rolesData { get; init; }

    public required DayAnnouncementData dayAnnouncementData { get; init; }
}

public sealed class DayAnnouncementCommandData() : CommandData(OpCode.DayAnnouncement)
{
    public required DayAnnouncementData dayAnnouncementData { get; init; }

    public required List<int> deadOfflines { get; init; }

    /// <summary>
    /// The spelling is part of the JSON, since no attribute renames it; PayloadJson refuses the
    /// text under any other name.
    /// </summary>
    public required List<int> remianSpeakers { get; init; }
}

public sealed class AnnounceRorivaLetterCommandData() : CommandData(OpCode.AnnounceRorivaLetter)
{
    /// <summary>
    /// Neither required nor non-nullable, so a letter that is null or left out is still read.
    /// </summary>
    [JsonProperty("m")]
    [Quick.JsonPropertyName("m")]
    public string? message { get; init; }
}
