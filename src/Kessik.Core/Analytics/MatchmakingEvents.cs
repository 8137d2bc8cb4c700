/*
 * Events for the search for a match, from its start to success, failure or cancelling. Some are
 * empty, some pass on an id made by the publisher, and some build the id from a match type, role
 * or status. DurationMicroEvent carries a number instead of an id.
 */
using Quorvel.Fundamental.EventManagement;

namespace Features.Global.MicroEvents;

public sealed class MatchmakingStarted : GameMicroEvent;

public sealed class MatchmakingCanceled : GameMicroEvent;

public sealed class MatchmakingCanceledByNakama : GameMicroEvent;

public sealed class MatchmakingCanceledAfterStart : GameMicroEvent;

public sealed class MatchmakingUnsuccessful : GameMicroEvent;

public sealed class MatchmakingSuccessful : GameMicroEvent;

public sealed class ModeratorMatchMakingStartedAsGod : GameMicroEvent;

public sealed class ModeratorMatchMakingStartedAsPlayer : GameMicroEvent;

public sealed class SimpleMatchMakingStarted : GameMicroEvent;

public sealed class MatchmakingCanceledByNakamaInSession(string customId) : DesignMicroEvent(customId);

public sealed class MatchmakingCanceledWithSpentTime(string customId) : DesignMicroEvent(customId);

public sealed class MatchmakingSuccessfulWithSpentTime(string customId) : DesignMicroEvent(customId);

public sealed class MatchMakedInSession(string customId) : DesignMicroEvent(customId);

/// <summary>
/// The match type becomes the last level of the id: "Ranked" gives "Matchmaking:Start:Ranked".
/// </summary>
public sealed class MatchmakingStartAnalyticEvent(string matchType) : DesignMicroEvent($"Matchmaking:Start:{matchType}");

public sealed class MatchmakingMatchMadeAnalyticEvent(string matchType) : DesignMicroEvent($"Matchmaking:MatchMade:{matchType}");

/// <summary>
/// The spaces in "Back Button" are part of the id that is reported, as they are in "Canceled By
/// Server" below.
/// </summary>
public sealed class MatchmakingBackButtonAnalyticEvent(string matchType)
    : DesignMicroEvent($"Matchmaking:Back Button:{matchType}");

public sealed class MatchmakingCanceledByServerAnalyticEvent(string matchType)
    : DesignMicroEvent($"Matchmaking:Canceled By Server:{matchType}");

public sealed class GodMatchMakingAttempt(string role, string status) : GameEvent, ICustomDesignAnalytics
{
    public string? CustomId { get; set; } = $"{role}:{status}";
}

/// <summary>
/// Fixes the role level to "AsPlayer", so a status of "Started" gives "AsPlayer:Started", the same
/// shape as GodMatchMakingAttempt.
/// </summary>
public sealed class SimpleMatchMakingAttempt(string status) : GameEvent, ICustomDesignAnalytics
{
    public string? CustomId { get; set; } = $"AsPlayer:{status}";
}

public class DurationMicroEvent(int seconds) : GameMicroEvent
{
    /// <summary>
    /// A public field, not a property, so a lookup of properties by reflection does not find it.
    /// </summary>
    public readonly int seconds = seconds;
}

public sealed class MatchmakingResultCalculatedForFlurry(int seconds) : DurationMicroEvent(seconds);
