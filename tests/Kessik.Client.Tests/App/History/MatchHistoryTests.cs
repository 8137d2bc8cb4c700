/*
 * Checks how finished matches become history lines: which records belong to the player, what
 * numbers are read from them, and how amounts and times are written. Match wraps one player's JSON
 * in a record whose terms stay the same, so results differ only by that player.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.History;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.App.History;

public sealed class MatchHistoryTests
{
    [Fact]
    public void A_match_without_the_player_is_left_out_and_the_others_are_read()
    {
        using var client = new TestClient();
        DataStore.Set<UUID>("me");
        string[] players =
        [
            """{"uuid":"me","won":true,"role":7,"avatar":{"current":"4"}}""",
            """{"uuid":"someone","won":true}""",
            """{"uuid":"me","role":"doctor"}""",
            """{"uuid":"me"}""",
        ];

        var history = new MatchHistoryResponseData(JsonNode.ParseJsonString($"[{string.Join(',', players.Select(Match))}]"));

        // The second record has no "me" and drops out. A win gives 200 coins, the package's 150
        // plus the entry of 50; without "won" the cup is -15 and the coins 0. The role "doctor"
        // reads as 13, and a missing role or avatar as 0.
        Assert.Equal(
            [(20, 200, 7, 4), (-15, 0, 13, 0), (-15, 0, 0, 0)],
            history.GetMatchHistories().Select(match => (match.cup, match.coin, match.role, match.avatar)));
    }

    /// <summary>
    /// Zero takes the plus, and -15 becomes a minus and the digits of 15, so the sign is written
    /// once.
    /// </summary>
    [Theory]
    [InlineData(20, "+ ۲۰")]
    [InlineData(0, "+ ۰")]
    [InlineData(-15, "- ۱۵")]
    public void An_amount_carries_one_sign(int amount, string text) => Assert.Equal(text, SetHistoryItemsData.Amount(amount));

    [Fact]
    public void A_time_is_written_hour_first_as_one_number()
    {
        // Spaces around the colon would let the line's direction put the minute first.
        Assert.Equal("شروع:  ۰۴:۲۸", SetHistoryItemsData.TimeText("شروع", new DateTime(2026, 4, 1, 4, 28, 0)));
    }

    private static string Match(string player) => $$"""
        {"result": {"players": [{{player}}], "match": {"start_time": "2026-04-01T10:00:00Z", "match_type": {
            "win_cup": 20, "lose_cup": -15, "entry_cost": {"amount": 50},
            "winner_package": {"items": {"amount": 150} }, "loser_package": {"items": {"amount": 0} } } } } }
        """;
}
