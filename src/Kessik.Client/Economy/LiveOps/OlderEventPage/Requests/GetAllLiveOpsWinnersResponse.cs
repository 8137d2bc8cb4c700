using Kessik.Client.Net;
using Kessik.Client.Ports.Leaderboards;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>
/// The winners of an event's last finished round, best first: read in the answer's order with the rank of their place,
/// ordered by score (equal scores keep that order), and ranked again. A body that is no array, or an empty one, has none.
/// </summary>
public sealed class GetAllLiveOpsWinnersResponse(JsonNode? body) : IData
{
    private readonly List<LeaderboardRowData>? winners = Read(body);

    public List<LeaderboardRowData>? GetLiveOpsWinners() => winners;

    private static List<LeaderboardRowData>? Read(JsonNode? body)
    {
        if (body is not JsonArray { Count: > 0 } results)
            return null;
        var rows = results[^1].Children("winners").Select((winner, place) =>
        {
            var row = LiveOpsExtractors.ExtractLiveopsWinner(winner);
            row.rank = place + 1;
            return row;
        }).OrderByDescending(row => row.cupAmount).ToList();
        for (var place = 0; place < rows.Count; place++)
            rows[place].rank = place + 1;
        return rows;
    }
}
