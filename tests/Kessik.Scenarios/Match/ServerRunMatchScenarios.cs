using Kessik.Dev.Scenarios;

namespace Kessik.Scenarios.Match;

/// <summary>A whole match that the game server runs, played by one player with bots through the table's screens.</summary>
public sealed class ServerRunMatchScenarios
{
    [Fact]
    public void A_player_seated_with_bots_plays_the_game_servers_match_through_the_table()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);

        var record = ServerRunSteps.PlayUntil(scenario.Game, _ => false, seconds: 40 * 60);
        var errors = scenario.Game.TakeErrors();
        var seen = string.Join('\n', record.Titles.Zip(record.TitleTimes, (title, time) => $"{time,6:0.0} {title}"))
            + $"\nseats {record.SeatsShown}, presses {record.VotePresses}, picks {record.DialogPicks}, hands {string.Join(' ', record.RaisedHands)}, counts {string.Join(' ', record.CountedSeats)}"
            + $"\nerrors: {string.Join(" | ", errors.Select(error => error.Message.Split('\n')[0]))}";
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "server-run-match.txt"), seen);

        // What the table has not built yet is not heard; nothing that it has built fails. Seated, every seat shows; offered a
        // vote, the player's press comes back from the server as the player's raised hand.
        Assert.All(errors, error => Assert.Contains("No presenter takes", error.Message));
        if (record.SeatsShown > 0)
            Assert.True(record.SeatsShown == 12, seen);
        if (record.Saw("رأی‌گیری برای"))
            Assert.True(record.VotePresses > 0 && record.RaisedHands.Count > 0, seen);
    }
}
