using System.Globalization;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using Kessik.Client.Ui.Navigation;
using Kessik.Dev.Scenarios;

namespace Kessik.Scenarios.TwoClients;

/// <summary>A game master and a player, each a whole client of its own, at one table that the game server runs.</summary>
public sealed class GameMasterTableScenarios
{
    private const string ServerRun = nameof(Scenes.ServerAuthoritativeGameplay);

    [Fact]
    public void The_game_master_kicks_the_player_at_once_and_the_player_rates_the_game_master_once()
    {
        using var table = new SharedTable();
        var (master, player) = (table.Launch("mina"), table.Launch("reza"));
        master.Give("home مینا");
        player.Give("home رضا");
        master.Carried();
        player.Carried();
        var (masterId, playerId) = (Id(master), Id(player));
        // A game master needs cups.
        table.Backend.Store.Execute($"UPDATE players SET cup = 100 WHERE id = {masterId}");
        // Both search at once, step by step, since a lobby waits only a few seconds for people before its bots take the seats
        // left. The chooser asks a new player's age first.
        (string Master, string Player)[] steps =
            [("tap حالت‌های بازی", "tap حالت‌های بازی"), ("tap بله", "tap بله"), ("choose با ناظر | ناظر", "choose با ناظر | بازیکن")];
        foreach (var step in steps)
        {
            master.Give(step.Master);
            player.Give(step.Player);
            master.Carried();
            player.Carried();
        }

        master.WaitFor(report => report.Scene == ServerRun && report.Seats.Count > 12, 600, "the game master's table");
        var seat = player.WaitFor(report => report.Scene == ServerRun && report.Seats.Count > 12 && report.Card != "", 600, "the deal").Me;
        Assert.Equal(master.Table.Match, player.Table.Match);
        table.SetPace(TwoClientsScenarios.Scale);

        // In a turn of the first day the game master takes the player out at once.
        master.WaitFor(report => report is { Day: >= 1, IsNight: false, Speaker: >= 0 and < 12 }, 3600, "a turn of the first day");
        // At the wall's pace, so that the word of the kick is read before the survey stands over it.
        table.SetPace(1);
        master.Order($"kick now {seat}");

        // The player is told, and the game server has the seat out.
        player.Order("see ناظر شما را از بازی بیرون کرد");
        player.WaitFor(report => report.Dead.Contains(seat), 60, "the player's own seat out");
        Assert.DoesNotContain(seat, GameMasterSteps.Playing(table.Backend));
        Assert.Contains(NightAbilitySteps.SentTo(table.Backend, seat), sent => sent is GameMasterPrivateEliminationResponse);
        Assert.Contains(NightAbilitySteps.SentTo(table.Backend, seat), sent => sent is GameMasterInstantEliminationResponse kick && kick.Target == seat);

        // Both tables show the seat grey, with its grave.
        master.WaitFor(report => report.Dead.Contains(seat), 60, "the seat out at the game master's table");
        foreach (var client in new[] { master, player })
            Assert.True(SpinWait.SpinUntil(() => client.Ask($"marks {seat}") == "grey grave", TimeSpan.FromMinutes(1)), $"The seat shows '{client.Ask($"marks {seat}")}' to {client.Name}.");

        // The survey after the kick leads to the rating, and the game server keeps the one score.
        player.Order("see نظرسنجی");
        player.Order("tap تأیید");
        player.Order("rate none");
        Assert.True(SpinWait.SpinUntil(() => Scores(table).Count > 0, TimeSpan.FromMinutes(1)), "No score was kept.");
        Assert.Equal([(playerId, masterId, 1)], Scores(table));
        table.SetPace(TwoClientsScenarios.Scale);

        // At the end the table offers the rating again; the game server refuses a second score from the same player.
        player.WaitFor(report => report.CanSeeResult, TwoClientsScenarios.WholeMatch, "the end of the match");
        var refusedBefore = RefusedScores(table, seat);
        player.Order("rating");
        player.Order("rate good");
        // The game server answers a refusal with nothing: the second score has been heard once the seat's record holds it refused.
        Assert.True(SpinWait.SpinUntil(() => RefusedScores(table, seat) > refusedBefore, TimeSpan.FromMinutes(1)), "The second score never reached the game server.");
        Assert.Equal([(playerId, masterId, 1)], Scores(table));

        Assert.All(new[] { master, player }, client => Assert.Empty(client.Errors));
    }

    // The player's scores of the game master that the game server has had and refused.
    private static int RefusedScores(SharedTable table, int seat) =>
        NightAbilitySteps.TakenFrom(table.Backend, seat).Count(taken => taken is { Request: GameMasterScoreRequest, Taken: false });

    private static int Id(SeatProcess client) => int.Parse(client.Account().Id, CultureInfo.InvariantCulture);

    // The table's one match.
    private static List<(int Player, int GameMaster, int Score)> Scores(SharedTable table) =>
        [.. table.Backend.Store.Query(
            $"SELECT player_id, game_master_id, score FROM game_master_scores ORDER BY player_id",
            row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)))];
}
