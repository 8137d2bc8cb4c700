using Kessik.Backend.Relay;
using Kessik.Client.Ui.Navigation;
using Kessik.Desktop.Play.Seats;

namespace Kessik.Scenarios.TwoClients;

/// <summary>Two whole clients at one table that the game server runs, over its real link and the real voice server.</summary>
public sealed class ServerRunTableScenarios
{
    private const string ServerRun = nameof(Scenes.ServerAuthoritativeGameplay);

    /// <summary>Slow enough that a speaking turn lasts long enough on the wall's clock to be heard.</summary>
    private const double VoicePace = 5;

    // The sound that was on its way when a floor closed still plays: this long on the match's clock.
    private static readonly TimeSpan Lingering = TimeSpan.FromSeconds(1.5 * VoicePace);

    // The floor opens with the turn's message, which the speaker's voice may outrun to the listener's table by a frame or two.
    private static readonly TimeSpan Lead = TimeSpan.FromSeconds(2);

    [Fact]
    public void Two_at_the_game_servers_table_agree_on_every_step_and_a_changed_client_hears_only_whom_the_phase_allows()
    {
        // A deal and bots' play that reach a result in a few days while the two only watch, the same on every run.
        using var table = new SharedTable(withVoice: true, draws: new TableDraws(Seed: 1));
        // Both are changed clients: the speaker's microphone is always open, and the listener plays every seat.
        SeatProcess[] clients = [table.Launch("sara", hasTone: true, isUnmuted: true), table.Launch("nima", isUnmuted: true)];
        var (speaker, listener) = (clients[0], clients[1]);
        SearchTogether(clients, ["سارا", "نیما"]);
        var seated = clients.Select(Dealt).ToArray();
        Assert.Equal(seated[0].Match, seated[1].Match);
        Assert.Equal(seated[0].Seats, seated[1].Seats);
        Assert.NotEqual(seated[0].Me, seated[1].Me);
        Assert.Contains("سارا", seated[0].Seats);
        Assert.Contains("نیما", seated[0].Seats);

        // The first day and the night after it at a pace that can be heard, then the rest of the match faster.
        table.SetPace(VoicePace);
        listener.WaitFor(report => report.Day >= 2 || report.Verdict != "", 3600, "the second day");
        AssertHeardOnlyInTurn(listener.Tables, seated[0], seated[1], mustHear: true, speaker, listener);
        table.SetPace(TwoClientsScenarios.Scale);
        var ends = clients.Select(SeeTheResult).ToArray();

        Assert.Equal(Story(speaker), Story(listener));
        Assert.Equal(ends[0].Dead, ends[1].Dead);
        foreach (var (client, end) in clients.Zip(ends))
        {
            var player = table.Backend.Players.Find(int.Parse(client.Account().Id, System.Globalization.CultureInfo.InvariantCulture))!;
            Assert.True(SpinWait.SpinUntil(() => table.Backend.History.Of(player.Uuid, 10).Count > 0, TimeSpan.FromMinutes(2)));
            var me = Assert.Single(Assert.Single(table.Backend.History.Of(player.Uuid, 10)).Players, seat => seat.Uuid == player.Uuid);
            Assert.Equal(me.Won, end.Verdict.Contains("پیروز", StringComparison.Ordinal));
        }

        Assert.All(clients, client => Assert.All(client.Errors, error => Assert.Contains("No presenter takes", error, StringComparison.Ordinal)));
    }

    [Fact]
    public void One_who_quits_in_the_night_is_back_at_once_in_silence_and_the_other_sees_the_seat_away_then_back()
    {
        // The two sit in the first two seats, in the order they came; the bots keep both at the table, so that the one who
        // quits is still playing, and can be shown away, whatever the days before the night brought.
        using var table = new SharedTable(withVoice: true, draws: new TableDraws(Seed: 2) { Spared = new HashSet<int>([0, 1]) });
        var (sara, nima) = (table.Launch("sara"), table.Launch("nima", hasTone: true));
        SearchTogether([sara, nima], ["سارا", "نیما"]);
        var seated = new[] { sara, nima }.Select(Dealt).ToArray();
        table.SetPace(TwoClientsScenarios.Scale);
        var night = sara.WaitFor(report => report is { Day: >= 1, IsNight: true }, 3600, "a night");

        // At the wall's pace, so that the night is not over by the time the game is up again.
        table.SetPace(1);
        sara.Kill();
        var seat = $"{night.Me}";
        nima.WaitFor(report => report.Away.Split(' ').Contains(seat), 120, "the seat shown away");
        var again = table.Launch("sara");
        var back = again.WaitFor(report => report.Scene == ServerRun && report.LiveAfterRejoin >= 0 && report.Seats.Count == 12, 120, "the table again");
        Assert.Equal((night.Match, night.Me, night.Card, night.Day, night.IsNight), (back.Match, back.Me, back.Card, back.Day, back.IsNight));
        Assert.Equal(night.Seats, back.Seats);
        nima.WaitFor(report => !report.Away.Split(' ').Contains(seat), 60, "the seat shown back");

        // Through the next day: nothing of the past is announced or heard again, and the voices are the phase's.
        table.SetPace(VoicePace);
        again.WaitFor(report => report.Day > back.Day || report.Verdict != "", 3600, "the next day");
        again.WaitFor(report => report.IsNight || report.Verdict != "", 3600, "the next night");
        var loud = again.Tables.Where(seen => seen.Table.Scene == ServerRun && (seen.Table.Banner || seen.Table.Sound != "") && seen.Table.LiveAfterRejoin <= 0);
        Assert.Empty(loud.Select(seen => $"{seen.At:HH:mm:ss.fff} live {seen.Table.LiveAfterRejoin}, banner {seen.Table.Banner}, sound [{seen.Table.Sound}]"));
        var heard = again.Tables.Where(seen => seen.Table.Scene == ServerRun && seen.Table.LiveAfterRejoin >= 0).ToList();
        AssertHeardOnlyInTurn(heard, seated[1], back, mustHear: false, nima, again);
        Assert.All(new[] { again, nima }, client => Assert.All(client.Errors, error => Assert.Contains("No presenter takes", error, StringComparison.Ordinal)));
    }

    /// <summary>Each reaches home as a new player, and all press for the game server's table at the same moment.</summary>
    private static void SearchTogether(SeatProcess[] clients, string[] names)
    {
        foreach (var (client, name) in clients.Zip(names))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        foreach (var order in new[] { "tap شروع بازی", "tap بله", "tap بدون ناظر", "tap میز سرور" })
        {
            foreach (var client in clients)
                client.Give(order);
            foreach (var client in clients)
                client.Carried();
        }
    }

    /// <summary>Waits for every card to be turned, and taps the call to see the result, again if it was not ready to take it.</summary>
    private static SeatReport SeeTheResult(SeatProcess client)
    {
        client.WaitFor(report => report.CanSeeResult, TwoClientsScenarios.WholeMatch, "the call to see the result");
        for (var tries = 1; ; tries++)
        {
            client.Order("tap دیدن نتیجه");
            try
            {
                return client.WaitFor(report => report.Verdict != "", 10, "the result");
            }
            catch (InvalidOperationException) when (tries < 3)
            {
            }
        }
    }

    private static SeatReport Dealt(SeatProcess client) =>
        client.WaitFor(report => report.Scene == ServerRun && report.Seats.Count == 12 && report.Card != "", 600, "the deal");

    /// <summary>
    /// What every seat at the table must have seen alike: the days, the speakers and the deaths in order, and who raised a hand
    /// in the votes of each day.
    /// </summary>
    private static string Story(SeatProcess client)
    {
        var tables = client.Tables.Where(seen => seen.Table.Scene == ServerRun).Select(seen => seen.Table).ToList();
        return $"days {Changes(tables.Select(table => $"{table.Day}"))}\n"
            + $"speakers {Changes(tables.Where(table => table.Speaker >= 0).Select(table => $"{table.Day}:{table.Speaker}"))}\n"
            + $"dead {Changes(tables.Select(table => string.Join(' ', table.Dead)))}\n"
            + $"hands {string.Join(", ", tables.SelectMany(table => table.Hands.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(seat => $"{table.Day}:{seat}")).Distinct().Order(StringComparer.Ordinal))}";

        static string Changes(IEnumerable<string> values) =>
            string.Join(", ", values.Aggregate(new List<string>(), (changes, value) =>
            {
                if (changes.Count == 0 || changes[^1] != value)
                    changes.Add(value);
                return changes;
            }));
    }

    /// <summary>
    /// The listener heard the speaker's tone only while the speaker had the floor by the listener's table, or a moment before
    /// or after, or at night when both are of the rizov; and, when <paramref name="mustHear"/>, it did hear it in a turn.
    /// </summary>
    private static void AssertHeardOnlyInTurn(
        IReadOnlyList<(DateTimeOffset At, SeatReport Table)> heard, SeatReport speakerSeat, SeatReport listenerSeat, bool mustHear,
        SeatProcess speaker, SeatProcess listener)
    {
        var turns = Turns(heard, speakerSeat.Me).ToList();
        var bothRizov = speakerSeat.Side == "Rizov" && listenerSeat.Side == "Rizov";
        if (mustHear)
        {
            Assert.NotEmpty(turns);
            Assert.Contains(heard, seen => seen.Table.HearsTone && turns.Any(turn => turn.Contains(seen.At)));
        }

        var outOfTurn = heard.Where(seen => seen.Table.HearsTone
            && !turns.Any(turn => turn.Start - Lead <= seen.At && seen.At < turn.End + Lingering)
            && !(bothRizov && seen.Table.IsNight)).ToList();
        Assert.True(
            outOfTurn.Count == 0,
            $"The tone of seat {speakerSeat.Me} was heard {outOfTurn.Count} times outside its turns, first at "
            + $"{outOfTurn.FirstOrDefault().At:HH:mm:ss.fff}; its turns: "
            + $"{string.Join(", ", turns.Select(turn => $"{turn.Start:HH:mm:ss.f}-{turn.End:HH:mm:ss.f}"))}. "
            + $"The logs: {speaker.LogFile}, {listener.LogFile}");
    }

    /// <summary>The times at which, by the listener's table, the speaker had the floor in the day.</summary>
    private static IEnumerable<Span> Turns(IReadOnlyList<(DateTimeOffset At, SeatReport Table)> heard, int speaker)
    {
        DateTimeOffset? start = null;
        foreach (var (at, table) in heard)
        {
            if (table.Speaker == speaker && !table.IsNight)
                start ??= at;
            else if (start is { } began)
            {
                yield return new(began, at);
                start = null;
            }
        }

        if (start is { } open)
            yield return new(open, DateTimeOffset.MaxValue);
    }

    private readonly record struct Span(DateTimeOffset Start, DateTimeOffset End)
    {
        public bool Contains(DateTimeOffset at) => Start <= at && at < End;
    }
}
