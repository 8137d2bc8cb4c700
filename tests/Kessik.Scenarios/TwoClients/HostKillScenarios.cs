using Kessik.Client.Ui.Navigation;
using Kessik.Desktop.Play.Seats;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.TwoClients;

/// <summary>The host's process dies at the table: the other client takes the match over, and the host comes back to it.</summary>
public sealed class HostKillScenarios
{
    [Fact]
    public void The_host_killed_in_mid_vote_leaves_the_other_hosting_and_relaunches_into_its_seat_as_it_was()
    {
        using var table = new SharedTable();
        string[] devices = ["sara", "nima"];
        var clients = devices.Select(device => table.Launch(device)).ToArray();
        TwoClientsScenarios.SearchTogether(clients, ["سارا", "نیما"]);
        foreach (var client in clients)
            client.WaitFor(report => report.Role != RoleList.Default && report.Host >= 0, 600, "the deal");
        table.SetPace(TwoClientsScenarios.Scale);

        var hosting = Array.FindIndex(clients, client => client.Table.Host == client.Table.Me);
        Assert.True(hosting >= 0, "Neither person hosts.");
        var (host, other) = (clients[hosting], clients[1 - hosting]);
        var voting = host.WaitFor(report => report.State == GameStates.InitialVote, 3600, "a vote");
        host.Kill();

        var (match, seat) = table.SeatOf(other);
        var taken = other.WaitFor(report => report.Host == report.Me, 600, "the other to take the match over");
        Assert.Equal(seat.Player.uuid, match.HostAccount);
        other.WaitFor(
            report => report.Day > voting.Day || (report.Day == voting.Day && report.State != GameStates.InitialVote),
            600,
            "the match to go on past the vote");

        // A launch asks much of the backend: on a busy machine that takes the wall's time, so the match waits at its pace.
        table.SetPace(1);
        var back = table.Launch(devices[hosting]);
        var rejoined = back.WaitFor(
            report => report.Scene == $"{Scenes.MainRizovNakamaTest}" && report.Role != RoleList.Default && report.Me >= 0
                && report.Day >= voting.Day,
            600,
            "the rejoin");
        Assert.Equal((voting.Match, voting.Me, voting.Role), (rejoined.Match, rejoined.Me, rejoined.Role));
        Assert.Equal(voting.Seats, rejoined.Seats);
        Assert.Equal(taken.Me, rejoined.Host);
        Assert.Superset(voting.Dead.ToHashSet(), rejoined.Dead.ToHashSet());
        back.WaitFor(report => Alike(report, other.Table), 120, "the other's day and dead");

        // From then on both hold the same day and the same dead: at the next morning they agree again.
        table.SetPace(TwoClientsScenarios.Scale);
        var morning = rejoined.Day + 1;
        foreach (var client in new[] { back, other })
            client.WaitFor(report => report.Day >= morning && !report.IsNight, 3600, $"day {morning}");
        back.WaitFor(report => Alike(report, other.Table), 120, "the other's table the next morning");
        Assert.All(new[] { back, other }, client => Assert.Empty(client.Errors));
    }

    private static bool Alike(SeatReport one, SeatReport other) =>
        TwoClientsScenarios.Agreed(one with { State = 0 }) == TwoClientsScenarios.Agreed(other with { State = 0 });
}
