namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>What a matchmaker ticket asks for.</summary>
/// <param name="queryString">Carried, but the ticket's query is built from the other settings.</param>
public record struct MatchSettings(
    int minLobbySize,
    int maxLobbySize,
    int minVersion,
    string queryString,
    bool isPlayerOverAge,
    bool isPlayerExperienced,
    bool isAgeApplied,
    bool isExperienceApplied,
    bool amIGod);

public enum NakamaMatchmakingStatus
{
    Idle = 0,

    /// <summary>A ticket was submitted, or a friendly room created.</summary>
    Started = 1,

    /// <summary>A match was joined, or a friendly match started.</summary>
    Done = 2,
}
