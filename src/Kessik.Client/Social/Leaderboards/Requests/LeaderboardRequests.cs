/*
 * Defines the requests for the leaderboard kinds and for one kind's current or previous standings.
 * Both standings answers go through StandingsReader, told apart by its previous flag, and come out
 * as the same LeaderboardResponse type.
 */
using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Leaderboards;

public sealed class GetLeaderboardTypesRequest()
    : PlainRequest<GetLeaderboardTypesResponseData>(GET, "/api/leaderboard/", answer => new(answer));

/// <summary>
/// Invariant formatting keeps the path independent of the device's culture; id 7 gives
/// "/api/leaderboard/7/".
/// </summary>
public sealed class GetSpecificLeaderBoardDataRequest(int leaderBoardTypeId)
    : PlainRequest<GetSpecificLeaderBoardDataResponseData>(
        GET, $"/api/leaderboard/{leaderBoardTypeId.ToString(CultureInfo.InvariantCulture)}/", answer => new(answer));

public sealed class GetSpecificLeaderBoardDataHistoryRequest(int leaderBoardTypeId)
    : PlainRequest<GetSpecificLeaderBoardDataHistoryResponseData>(
        GET, $"/api/leaderboard/{leaderBoardTypeId.ToString(CultureInfo.InvariantCulture)}/history/", answer => new(answer));

public sealed class GetSpecificLeaderBoardDataResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// Read during construction, so a reading error surfaces there and the getter only returns the
    /// finished result.
    /// </summary>
    private readonly LeaderboardResponse data = StandingsReader.Read(answer, previous: false);

    public LeaderboardResponse GetLeaderBoardData() => data;
}

public sealed class GetSpecificLeaderBoardDataHistoryResponseData(JsonNode? answer) : IData
{
    private readonly LeaderboardResponse data = StandingsReader.Read(answer, previous: true);

    public LeaderboardResponse GetLeaderBoardDataHistory() => data;
}
