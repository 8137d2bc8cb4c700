/*
 * Fetches the player's latest matches, at most as many as the limit asks for, and turns the
 * server's rows into flat records. The response object parses the whole answer in its constructor:
 * Read finds the player's own entry in each row by UUID and picks the cup and coin values by
 * whether that entry won.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.App.History;

public sealed class MatchHistoryRequest(int itemsCount) : PlainRequest<MatchHistoryResponseData>(
    HTTPRequestType.GET, $"/api/match/result/history/?limit={itemsCount}", answer => new(answer));

/// <summary>How one match went for the player. Its times are local.</summary>
public sealed record MatchHistoryResponse(
    DateTime startTime, DateTime endTime, int cup, int coin, bool won, int role, int avatar, string profile_name);

/// <summary>The player's last matches. One that does not list the player is left out.</summary>
public sealed class MatchHistoryResponseData : IData
{
    /// <summary>
    /// Read compares against this while the constructor runs, which works because field
    /// initializers run before the constructor's body.
    /// </summary>
    private readonly string myUuid = DataStore.Field<UUID>().Text;
    private readonly IReadOnlyList<MatchHistoryResponse> matchHistories;

    public MatchHistoryResponseData(JsonNode? answer) =>
        matchHistories = [.. ((JsonArray)answer!).Select(row => Read(row.GetJsonNode("result"))).OfType<MatchHistoryResponse>()];

    public IReadOnlyList<MatchHistoryResponse> GetMatchHistories() => matchHistories;

    /// <summary>
    /// A player without a role entry gets 0, while an entry that is not a whole number gets the
    /// default role: "3" gives 3, "abc" gives RoleList.Default.
    /// </summary>
    private static int RoleOf(JsonNode player) =>
        !player.ContainsKey("role") ? 0 : int.TryParse(player["role"]?.ToString(), out var role) ? role : (int)RoleList.Default;

    private static int CoinsOf(JsonNode? type, string package) =>
        type.GetJsonNode(package)?.GetJsonNode("items")?.GetInt("amount") ?? 0;

    private MatchHistoryResponse? Read(JsonNode? result)
    {
        var players = result?.GetJsonNode("players") as JsonArray;
        if (players?.FirstOrDefault(player => player?.GetString("uuid") == myUuid) is not { } own)
            return null;

        var (match, won) = (result.GetJsonNode("match"), own.GetBoolean("won"));
        var type = match.GetJsonNode("match_type");
        // The entry cost is added to a winner's coins only: a package of 900 with a cost of 100
        // shows 1000. A loser gets the loser package's amount alone, and a missing amount counts
        // as 0.
        var entryCost = type.GetJsonNode("entry_cost")?.GetInt("amount") ?? 0;
        return new(
            match.GetDateTime("start_time"),
            DateTimeOffset.FromUnixTimeSeconds(match.GetLong("end_time")).LocalDateTime,
            type.GetInt(won ? "win_cup" : "lose_cup"),
            won ? CoinsOf(type, "winner_package") + entryCost : CoinsOf(type, "loser_package"),
            won,
            RoleOf(own),
            own.GetJsonNode("avatar")?.GetInt("current") ?? 0,
            own.GetString("profile_name") ?? "");
    }
}
