using Kessik.Dev.Scenarios;

namespace Kessik.Scenarios.Match;

/// <summary>A whole match that the game server runs, played by one player with bots through the table's screens.</summary>
public sealed class ServerRunMatchScenarios
{
    [Fact]
    public void A_player_seated_with_bots_votes_in_the_days_votes_and_sees_the_counts_seat_by_seat()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);

        var record = ServerRunSteps.PlayUntil(scenario.Game, seen => seen.VotePresses > 0 && seen.Saw("رأی برای"), seconds: 40 * 60);
        var seen = string.Join('\n', record.Titles)
            + $"\nseats {record.SeatsShown}, presses {record.VotePresses}, picks {record.DialogPicks}, hands {string.Join(' ', record.RaisedHands)}, counts {string.Join(' ', record.CountedSeats)}";
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "server-run-match.txt"), seen);

        Assert.True(record.SeatsShown == 12, seen);
        Assert.True(record.Saw("رأی‌گیری برای"), seen);
        Assert.True(record.VotePresses > 0, seen);
    }
}
