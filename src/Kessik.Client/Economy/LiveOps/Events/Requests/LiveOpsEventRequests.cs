/*
 * Defines the requests for the event list and for one board's standings, each with the response
 * that parses its body.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>The events in the server's order; a body that is no array holds none.</summary>
public sealed class GetAllLiveOpsEventsResponse(JsonNode? body) : IData
{
    public List<LiveOpsEventsData> LiveOpsEventsData { get; } = body is JsonArray ? body.ReadAs<List<LiveOpsEventsData>>() : [];
}

public sealed class LeaderboardStandingDataResponse(JsonNode? body) : IData
{
    /// <summary>
    /// A body that is no object gives an empty standing: no top players, and zero score and
    /// tickets.
    /// </summary>
    public LeaderboardStandingData data { get; } = body is JsonObject ? body.ReadAs<LeaderboardStandingData>() : new();
}

public sealed class GetAllLiveOpsEventsRequest()
    : PlainRequest<GetAllLiveOpsEventsResponse>(HTTPRequestType.GET, "/v2/api/event/", body => new(body));

/// <summary>
/// The invariant culture keeps the path independent of the device's language: id 12 gives
/// /api/leaderboard/12/.
/// </summary>
public sealed class GetSpecificSortedLeaderboardRequest(int leaderboardId)
    : PlainRequest<LeaderboardStandingDataResponse>(
        HTTPRequestType.GET, string.Format(System.Globalization.CultureInfo.InvariantCulture, "/api/leaderboard/{0}/", leaderboardId), body => new(body));
