using Kessik.Backend.Meta.Wallet;
using Kessik.Desktop.Play.Seats;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.TwoClients;

/// <summary>Two whole clients, each with its own data folder and account, at one table of a real backend.</summary>
public sealed class TwoClientsScenarios
{
    /// <summary>How much faster than the wall the match runs, once it is dealt.</summary>
    internal const double Scale = 10;

    // Seconds of the match's clock: enough for a whole match on a busy machine.
    internal const double WholeMatch = 3 * 3600;

    [Fact]
    public void Two_who_search_at_once_share_a_table_agree_on_every_step_and_are_settled_once()
    {
        using var table = new SharedTable();
        SeatProcess[] clients = [table.Launch("sara"), table.Launch("nima")];
        SearchTogether(clients, ["سارا", "نیما"]);

        var seated = clients.Select(client => client.WaitFor(
            report => report.Seats.Count == 12 && report.Role != RoleList.Default, 600, "the deal")).ToArray();
        Assert.Equal(seated[0].Match, seated[1].Match);
        Assert.Equal(seated[0].Seats, seated[1].Seats);
        Assert.NotEqual(seated[0].Me, seated[1].Me);
        Assert.Contains("سارا", seated[0].Seats);
        Assert.Contains("نیما", seated[0].Seats);
        var (match, _) = table.SeatOf(clients[0]);
        Assert.Equal(2, match.Seats.Count(seat => !seat.IsBot));
        table.SetPace(Scale);

        var ends = clients.Select(client => client.WaitFor(
            report => report.State == GameStates.Finish && report.Winner != TeamsideRole.None, WholeMatch, "the end")).ToArray();
        Assert.Equal(Agreed(ends[0]), Agreed(ends[1]));
        AssertTheSameSteps(clients[0], clients[1]);

        Assert.True(SpinWait.SpinUntil(() => match.Settled.IsCompleted, TimeSpan.FromMinutes(2)));
        foreach (var client in clients)
        {
            var seat = table.SeatOf(client).Seat.Player;
            var result = Assert.Single(table.Backend.History.Of(seat.uuid, 10));
            var me = Assert.Single(result.Players, player => player.Uuid == seat.uuid);
            Assert.Equal(client.Table.Role, me.Role);
            var stakes = result.Stakes;
            var settled = me.Won ? stakes.WinnerCoins : stakes.LoserCoins - stakes.EntryCost;
            var welcome = Wallets.Welcome.Single(money => money.Currency == Currency.Coin).Amount;
            Assert.Equal(welcome + settled, table.Backend.Wallets.Balance(seat.id, Currency.Coin));
        }

        Assert.All(clients, client => Assert.Empty(client.Errors));
    }

    /// <summary>Each reaches home as a new player, and all press play at the same moment.</summary>
    internal static void SearchTogether(SeatProcess[] clients, string[] names)
    {
        foreach (var (client, name) in clients.Zip(names))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        foreach (var order in new[] { "tap شروع بازی", "tap بله", "tap بدون ناظر", "tap میز بازیکن‌ها" })
        {
            foreach (var client in clients)
                client.Give(order);
            foreach (var client in clients)
                client.Carried();
        }
    }

    /// <summary>What every seat at a table must hold alike.</summary>
    internal static string Agreed(SeatReport report) =>
        $"match {report.Match}, host {report.Host}, seats [{string.Join(", ", report.Seats)}], day {report.Day}, "
        + $"{report.State}, dead [{string.Join(' ', report.Dead)}], winner {report.Winner}";

    /// <summary>
    /// Both ran the host's steps alike, in the same order: every turn, vote, death and the result. Only the host runs what the
    /// others send it, and a step that carries nothing is left out.
    /// </summary>
    private static void AssertTheSameSteps(SeatProcess one, SeatProcess other)
    {
        var (mine, theirs) = (HostSteps(one), HostSteps(other));
        Assert.Contains(mine, step => step.Code == (int)OpCode.ActivateVoice);
        Assert.Contains(mine, step => step.Code == (int)OpCode.AnnounceInitialVote);
        Assert.Equal(mine, theirs);

        static List<(int Code, int Day, string Payload)> HostSteps(SeatProcess client) =>
        [
            .. client.Steps.Where(step => step.Code is not ((int)OpCode.MessageCommand or (int)OpCode.EmptyCommand))
                .Select(step => (step.Code, step.Day, step.Payload)),
        ];
    }
}
