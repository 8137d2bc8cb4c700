using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Ui.Loading;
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

    /// <summary>
    /// The only person at a table of bots is killed while a dialog asks for their night's choice, and launched again on the
    /// same data, where home offers the day's reward. Home opens nothing over the way back, which takes them to the table
    /// within moments. Back at once, they find the dialog again for the time that is left, unless too little of it was left;
    /// back after the host has moved on, they are told that the choice lapsed while they were away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_killed_with_a_night_choice_open_comes_back_to_the_choice_or_is_told_that_it_lapsed(bool afterThePart)
    {
        // The host deals with a seed drawn from its chance, which the frames before the deal draw from as well, so the card
        // it deals itself differs from run to run: a deal whose first nights ask the player nothing is dealt again.
        var (table, client, asked) = DealtANightChoice();
        using var owned = table;
        var (match, _) = table.SeatOf(client);
        var stored = match.GetHistory().Count;
        client.Kill();

        // The bots' host goes on to the answers of the next part, which leave the player's behind.
        if (afterThePart)
            Assert.True(SpinWait.SpinUntil(() => match.GetHistory().Count >= stored + 10, TimeSpan.FromMinutes(2)), "The match stood still.");
        table.SetPace(1);
        var back = table.Launch("sara");
        bool Told(SeatReport report) => report.Toasts.Contains(PortsStaticTexts.ChoiceLapsedWhileAway, StringComparison.Ordinal);
        var rejoined = back.WaitFor(
            report => report.Scene == $"{Scenes.MainRizovNakamaTest}" && report.Me >= 0 && report.Day >= asked.Day
                && (afterThePart ? Told(report) : report.Choosing || Told(report)),
            600,
            afterThePart ? "word that the choice lapsed" : "the choice again, or word that it lapsed");
        // Once it has faded in, a picture of what the player sees, to be looked at.
        var pictures = Directory.CreateDirectory(Path.Join(AppContext.BaseDirectory, "night-rejoin")).FullName;
        back.Order("wait 1");
        back.Order($"picture {Path.Join(pictures, afterThePart ? "told-it-lapsed.png" : "back-at-the-table.png")}");
        // The word stands on the felt from its first frame, where the header above it and the seats around it stay in sight.
        foreach (var told in back.Tables.Select(seen => seen.Table).Where(Told))
            Assert.True(told.ToastsCover == "", $"The word lies over the {told.ToastsCover}, with these open: {told.Popups}.");

        Assert.Equal((asked.Match, asked.Me), (rejoined.Match, rejoined.Me));
        var overHome = back.Tables.Select(seen => seen.Table).TakeWhile(report => report.Scene != $"{Scenes.MainRizovNakamaTest}")
            .SelectMany(report => report.Popups.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Distinct();
        // Home is only passed through: no countdown stands in front of the table while the night runs on, which the home
        // page's own scenario measures on the game's clock (HomeScenarios.A_rejoin_takes_its_overlay_down_however_it_ends).
        Assert.All(overHome, popup => Assert.Equal(nameof(Popup_Loading), popup));
        Assert.Empty(back.Errors);
    }

    /// <summary>
    /// A table of bots whose only person has a dialog open for a night's choice: the seat that the person takes deals the
    /// cards, and a deal that asks them nothing in its first two nights is dealt again at a new table.
    /// </summary>
    private static (SharedTable Table, SeatProcess Client, SeatReport Asked) DealtANightChoice()
    {
        var draws = new TableDraws(Seed: 4, FirstSeat: 0) { Spared = new HashSet<int>([0]) };
        for (var deal = 0; ; deal++)
        {
            var table = new SharedTable(draws: draws, offersDailyReward: true);
            var client = table.Launch("sara", seed: 3 + deal);
            TwoClientsScenarios.SearchTogether([client], ["سارا"]);
            var dealt = client.WaitFor(report => report.Role != RoleList.Default && report.Host >= 0, 600, "the deal");
            table.SetPace(TwoClientsScenarios.Scale);
            var night = client.WaitFor(report => (report.Choosing && report.IsNight) || report.Day > dealt.Day + 1, 3600, "the first nights");
            if (night.Choosing && night.IsNight)
                return (table, client, night);
            table.Dispose();
            Assert.True(deal < 5, $"Six deals in a row asked the player nothing in their first nights (the last dealt {dealt.Role}).");
        }
    }

    private static bool Alike(SeatReport one, SeatReport other) =>
        TwoClientsScenarios.Agreed(one with { State = 0 }) == TwoClientsScenarios.Agreed(other with { State = 0 });
}
