using Kessik.Client.Ui.Navigation;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.TwoClients;

/// <summary>Whole clients that run on while their backend is stopped and started again on the same data.</summary>
public sealed class BackendRestartScenarios
{
    private const string ServerRun = nameof(Scenes.ServerAuthoritativeGameplay);

    [Fact]
    public void Clients_that_ran_across_a_restart_of_the_backend_start_a_match_at_each_table_as_fresh_ones_do()
    {
        using var table = new SharedTable();
        var (sara, nima) = (table.Launch("sara"), table.Launch("nima"));
        sara.Give("home سارا");
        nima.Give("home نیما");
        sara.Carried();
        nima.Carried();

        table.RestartBackend(TimeSpan.FromSeconds(3));

        Search(sara, "میز بازیکن‌ها");
        Search(nima, "میز سرور");
        sara.WaitFor(report => report.Seats.Count == 12 && report.Role != RoleList.Default, 600, "the players' table's deal");
        nima.WaitFor(report => report.Scene == ServerRun && report.Seats.Count == 12 && report.Card != "", 600, "the server's table's deal");

        // Pictures of both tables, to be looked at.
        var pictures = Directory.CreateDirectory(Path.Join(AppContext.BaseDirectory, "backend-restart")).FullName;
        sara.Order($"picture {Path.Join(pictures, "players-table.png")}");
        nima.Order($"picture {Path.Join(pictures, "servers-table.png")}");
        Assert.All([sara, nima], client => Assert.DoesNotContain(client.Errors, error => !Expected(error)));
    }

    /// <summary>What a client logs while its backend is away: a request that found nobody, a link that broke.</summary>
    private static bool Expected(string error) =>
        error.Contains("Request failed", StringComparison.Ordinal) || error.Contains("disconnect info.", StringComparison.Ordinal);

    private static void Search(SeatProcess client, string table)
    {
        foreach (var order in new[] { "tap شروع بازی", "tap بله", "tap بدون ناظر", $"tap {table}" })
            client.Order(order);
    }
}
