using Newtonsoft.Json;

namespace Kessik.Client.Match.Reports;

public enum ReportCode
{
    Default = -1,
    InappropriateName = 0,
    LeaveGame = 1,
    Insult = 2,
    WrongAge = 3,
    Toxic = 4,
    RoleExpose = 6,
    UnfairJudgement = 11,
}

public sealed record Punishmentlevels(int level, string? block_duration);

/// <summary>A reason for which a player can be reported. The server gives each its code as its id.</summary>
public sealed class ReportReasonDataModel
{
    public int id { get; init; }
    [JsonProperty("punishment_levels")] public List<Punishmentlevels> punishmentlevel { get; init; } = [];
    [JsonProperty("name")] public string? title { get; init; }
    public string? description { get; init; }
    [JsonProperty("related_punishment")] public string? relatedPunishment { get; init; }
    [JsonProperty("index")] public ReportCode code { get; init; }
    public bool canSelect { get; set; } = true;
}

/// <param name="unprovenReasons">Those that did not count: a role exposed, where the reporter then guessed the role
/// wrong.</param>
public sealed record ReportDataModel(string message, IReadOnlyList<int> approvedReasons, IReadOnlyList<int> unprovenReasons)
{
    public List<int> GetAllReasons() => [.. approvedReasons, .. unprovenReasons];
}

/// <summary>The seats that have been reported in this match, for each reason.</summary>
public sealed class ReportReasonSavedData
{
    public Dictionary<ReportCode, List<int>> reasons { get; } = [];

    public void Add(IEnumerable<ReportCode> newReasons, int localId)
    {
        foreach (var code in newReasons)
            reasons[code] = [.. Get(code), localId];
    }

    public bool CanSelect(ReportCode code, int localId) => !Get(code).Contains(localId);

    public List<int> Get(ReportCode reason) => reasons.GetValueOrDefault(reason) ?? [];
}

public sealed record ReportReasonConfigData(string title, List<Punishmentlevels> PunishmentLevelsList);

/// <summary>The table of penalties for when the server has sent no reasons.</summary>
public static class DefaultReportReasonsConfig
{
    public static IReadOnlyList<ReportReasonConfigData> ReasonConfigDatas { get; } =
    [
        new("افشای نقش", Levels("03:00:00", "1 00:00:00", "3 00:00:00", "7 00:00:00")),
        new("توهین", Levels("1 00:00:00", "3 00:00:00", "7 00:00:00", "30 00:00:00")),
        new("ترک بازی", Levels("00:15:00", "01:00:00", "06:00:00", "1 00:00:00")),
    ];

    private static List<Punishmentlevels> Levels(params string[] durations) =>
        [.. durations.Select((duration, i) => new Punishmentlevels(i + 1, duration))];
}
