using Kessik.Desktop.Play.Seats;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.TwoClients;

/// <summary>Voice between two clients at one table: what one microphone hears, at the other's speaker.</summary>
public sealed class VoiceScenarios
{
    /// <summary>Slower than the other scenarios: a speaking turn must last long enough on the wall's clock to be heard.</summary>
    private const double Scale = 5;

    // The sound that was on its way when the microphone closed still plays: this long on the match's clock.
    private static readonly TimeSpan Lingering = TimeSpan.FromSeconds(1.5 * Scale);

    [Fact]
    public void A_tone_in_one_microphone_is_heard_by_the_other_in_its_turn_and_not_when_the_rules_close_it()
    {
        using var table = new SharedTable(withVoice: true);
        SeatProcess[] clients = [table.Launch("sara", hasTone: true), table.Launch("nima")];
        TwoClientsScenarios.SearchTogether(clients, ["سارا", "نیما"]);
        var (speaker, listener) = (clients[0], clients[1]);
        foreach (var client in clients)
            client.WaitFor(report => report.Role != RoleList.Default, 600, "the deal");
        table.SetPace(Scale);
        var me = speaker.Table.Me;

        // The whole of the first day, and the night after it.
        var first = listener.WaitFor(report => report.Day >= 1 && !report.IsNight, 3600, "the first day").Day;
        listener.WaitFor(report => report.Day > first, 3600, "the next day");

        var heard = listener.Tables;
        var turns = Turns(heard, listener.Steps, me).ToList();
        Assert.NotEmpty(turns);
        Assert.Contains(heard, seen => seen.Table.HearsTone && turns.Any(turn => turn.Contains(seen.At)));
        var bothRizov = RoleSides.SideOf(speaker.Table.Role) is TeamsideRole.Rizov
            && RoleSides.SideOf(listener.Table.Role) is TeamsideRole.Rizov;
        var outOfTurn = Enumerable.Range(0, heard.Count).Where(i => heard[i].Table.HearsTone
            && !turns.Any(turn => turn.Contains(heard[i].At))
            && !(bothRizov && heard[i].Table.IsNight)
            && !turns.Any(turn => turn.End <= heard[i].At && heard[i].At < turn.End + Lingering)).ToList();
        if (outOfTurn.Count > 0)
            Assert.Fail(OutOfTurn(heard, outOfTurn, turns, me, speaker, listener));
        Assert.All(clients, client => Assert.Empty(client.Errors));
    }

    /// <summary>
    /// Every moment that the tone was heard outside a turn, each with the reports around it, and the turns that were counted:
    /// all of it, since a cut list hides the one that tells.
    /// </summary>
    private static string OutOfTurn(
        IReadOnlyList<(DateTimeOffset At, SeatReport Table)> heard, List<int> outOfTurn, List<Span> turns, int me,
        SeatProcess speaker, SeatProcess listener)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine($"The tone of seat {me} was heard {outOfTurn.Count} times outside its turns and their lingering.");
        text.AppendLine($"Its turns: {string.Join(", ", turns.Select(turn => $"{turn.Start:HH:mm:ss.f}-{turn.End:HH:mm:ss.f}"))}");
        var shown = outOfTurn.SelectMany(i => Enumerable.Range(i - 3, 7)).Where(i => i >= 0 && i < heard.Count).Distinct().Order();
        var last = -2;
        foreach (var i in shown)
        {
            if (i != last + 1)
                text.AppendLine("  …");
            var (at, table) = heard[i];
            text.AppendLine(
                $"{(outOfTurn.Contains(i) ? "> " : "  ")}{at:HH:mm:ss.fff} day {table.Day}{(table.IsNight ? " night" : "")} "
                + $"{table.State} speaker {table.Speaker} dead [{string.Join(' ', table.Dead)}] tone {table.HearsTone}");
            last = i;
        }

        text.Append($"The logs: {speaker.LogFile}, {listener.LogFile}");
        return text.ToString();
    }

    /// <summary>The times at which, by the listener's table, the speaker had the floor.</summary>
    private static IEnumerable<Span> Turns(
        IReadOnlyList<(DateTimeOffset At, SeatReport Table)> heard, IReadOnlyList<SeatStep> steps, int speaker)
    {
        var votes = steps.Where(step => step.Code == (int)OpCode.WaitForFinalVote).ToList();
        DateTimeOffset? start = null;
        foreach (var (at, table) in heard)
        {
            // The speeches of the first day, before any vote, come while the match is still starting; the last defender
            // speaks once the table has passed to the final vote, until the vote itself begins.
            var hasFloor = table.Speaker == speaker && !table.IsNight
                && (table.State is GameStates.StartGame or GameStates.DaySpeaking or GameStates.DefenseSpeaking
                    || (table.State is GameStates.FinalVote
                        && !votes.Exists(vote => vote.Day == table.Day && vote.Number < table.Commands)));
            if (hasFloor)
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
