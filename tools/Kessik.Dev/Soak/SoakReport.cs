using System.Text.Json;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Soak;

/// <summary>What came of a run of matches.</summary>
/// <param name="CpuTime">Of the whole process, so the compiler's and the collector's threads count too.</param>
internal sealed record SoakReport(IReadOnlyList<MatchOutcome> Outcomes, TimeSpan CpuTime)
{
    public bool IsClean => Outcomes.All(outcome => !outcome.Faults.Any());

    /// <summary>Plays the matches of consecutive seeds one after another, and tells how to replay each that goes wrong.</summary>
    public static SoakReport Play(int matches, int firstSeed, bool hasFaults, TextWriter failures)
    {
        var start = Environment.CpuUsage.TotalTime;
        List<MatchOutcome> outcomes = [];
        for (var number = 0; number < matches; number++)
        {
            var seed = firstSeed + number;
            outcomes.Add(new SoakMatch(seed, hasFaults).Play());
            if (outcomes[^1].Faults.FirstOrDefault() is { } fault)
                failures.WriteLine($"./dev soak --matches 1 --seed {seed}{(hasFaults ? " --faults" : "")}\n    {fault}");
        }

        return new(outcomes, Environment.CpuUsage.TotalTime - start);
    }

    public int Wins(TeamsideRole side) => Outcomes.Count(outcome => outcome.Winner == side);

    public string ToJson() => JsonSerializer.Serialize(new
    {
        matches = Outcomes.Count,
        finished = Outcomes.Count(outcome => outcome.Stall is null),
        diverged = Outcomes.Sum(outcome => outcome.Disagreements.Count),
        errors = Outcomes.Sum(outcome => outcome.Errors.Count),
        wins = new
        {
            rizov = Wins(TeamsideRole.Rizov),
            citizen = Wins(TeamsideRole.Citizen),
            roriva = Wins(TeamsideRole.Independent),
        },
        ms_per_match = Math.Round(CpuTime.TotalMilliseconds / Outcomes.Count, 1),
        days = Days(),
        minutes_per_day = Math.Round(MinutesPerDay, 2),
    });

    /// <summary>How long a day and its night took, on the matches' clock, over all the matches.</summary>
    public double MinutesPerDay =>
        Outcomes.Sum(outcome => outcome.Length.TotalMinutes) / Math.Max(1, Outcomes.Sum(outcome => outcome.Days));

    // The spread of the matches' lengths, to show a table that goes on and on.
    private object Days()
    {
        var days = Outcomes.Select(outcome => outcome.Days).Order().ToList();
        return new
        {
            median = days[days.Count / 2],
            p99 = days[Math.Min(days.Count - 1, days.Count * 99 / 100)],
            longest = days[^1],
            counts = days.CountBy(day => day).ToDictionary(count => count.Key.ToString(), count => count.Value),
        };
    }
}
