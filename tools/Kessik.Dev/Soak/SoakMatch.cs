using System.Security.Cryptography;
using System.Text;
using Kessik.Backend.Bots;
using Kessik.Backend.Relay;
using Kessik.Engine.Headless;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Statistics;

namespace Kessik.Dev.Soak;

/// <summary>
/// One whole match of bots around a real match handler, on a clock that jumps from each deadline to the next. Everything in it
/// follows from the seed; an odd one seats a game master as well.
/// </summary>
internal sealed class SoakMatch
{
    /// <summary>
    /// A day and its night mostly see one or two players out, so that a table of twelve still playing after this many days
    /// would never end.
    /// </summary>
    public const int MostDays = 30;

    private const int MostRounds = 5_000_000;

    private static readonly DateTimeOffset Start = new(2025, 3, 21, 18, 0, 0, TimeSpan.Zero);

    // No step lasts this long, so the match hangs, even if the next change of host would shake it loose.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(150);

    // For the slowest agent to hear of the end.
    private static readonly TimeSpan Aftermath = TimeSpan.FromSeconds(90);

    private readonly VirtualClock clock = new(Start);
    private readonly Random random;
    private readonly KeyContaioner keys;
    private readonly List<SoakAgent> agents = [];

    /// <summary>How many times each account has connected.</summary>
    private readonly Dictionary<string, int> connections = [];
    private readonly Agreement agreement = new();
    private readonly FaultInjector? faults;
    private TimeSpan lastProgress;
    private TimeSpan? resultAt;

    public SoakMatch(int seed, bool hasFaults)
    {
        random = new(seed);
        keys = new(random.GetHexString(32), Encoding.ASCII.GetBytes(random.GetHexString(16)));
        Scheduler = new(clock);
        Handler = new(
            [
                .. BotNames.Draw(int.IsEvenInteger(seed) ? 12 : 13, random).Select((bot, id) =>
                    new MatchSeat(new(bot.Name, bot.AvatarId, AccountOf(seed, id), $"player{id}"), IsBot: true)),
            ],
            clock);
        faults = hasFaults ? new(this, new Random(random.Next())) : null;
    }

    public MatchHandler Handler { get; }

    /// <summary>
    /// The first seat stands for a person, who meets bots in the others, as at a table that the match-maker filled; every
    /// fourth seed seats people only, whose steps keep their whole lengths. A bot holds no account, and so no positive id.
    /// </summary>
    private static int AccountOf(int seed, int seat) => seat == 0 || seed % 4 == 0 ? 1000 + seat : -2 - seat;

    /// <summary>For what happens to the match from outside.</summary>
    public MatchScheduler Scheduler { get; }

    /// <summary>Those who are connected now.</summary>
    public IReadOnlyList<SoakAgent> Agents => agents;

    public MatchOutcome Play()
    {
        List<string> errors = [];
        // Only the errors are heard, so that no line of a lesser level is built that the log would not print.
        Log.Failed += Note;
        try
        {
            foreach (var seat in Handler.Seats)
                Connect(seat.Player.uuid, isRejoining: false);
            faults?.Start();
            var stall = Run();
            var winner = Handler.Result is { } result
                ? (TeamsideRole)(MatchJson.Read<MatchStatsData>(result).winner_side - 1)
                : TeamsideRole.None;
            if (stall is null)
                agreement.CompareEndings(agents, winner);
            var fingerprint = SHA256.HashData(Encoding.ASCII.GetBytes(string.Concat(Handler.GetHistory())));
            return new(winner, stall, agreement.Disagreements, errors, Convert.ToHexString(fingerprint))
            {
                Days = agents.Select(agent => agent.Day).DefaultIfEmpty().Max(),
                Length = resultAt ?? Scheduler.Elapsed,
            };
        }
        finally
        {
            Log.Failed -= Note;
        }

        void Note(LogEntry entry) => errors.Add($"At {Scheduler.Elapsed}: {entry}");
    }

    public SoakAgent? Connect(string account, bool isRejoining)
    {
        var bot = new Bot(Handler, account, keys, clock, random.Next());
        faults?.SlowDown(bot.Transport);
        if (bot.Join(isRejoining) != JoinResult.Joined)
            return null;
        connections[account] = connections.GetValueOrDefault(account) + 1;
        agents.Add(new(account, bot, isRejoining, connections[account]));
        return agents[^1];
    }

    public void Disconnect(SoakAgent agent)
    {
        agents.Remove(agent);
        agent.Bot.Leave();
    }

    /// <returns>Why the match did not finish; none when it did.</returns>
    private string? Run()
    {
        TimeSpan? end = null;
        for (var round = 0; round < MostRounds; round++)
        {
            var now = Scheduler.Elapsed;
            if (Handler.Result is not null)
            {
                resultAt ??= now;
                end ??= now + Aftermath;
            }
            else if (Handler.Stage == MatchStage.Closed)
                return $"Called off at {now}.";
            else if (agents.Count > 0 && agents.Max(agent => agent.Day) > MostDays)
                return $"Still playing on day {agents.Max(agent => agent.Day)}, at {now}.";
            else if (now - lastProgress > LongestSilence)
                return $"Nothing has happened since {lastProgress}. The host: {agents.Find(agent => agent.Id == Handler.HostId)}";

            if (TimeUntilDue() is not { } wait || now + wait > end)
                return null;
            clock.Advance(wait);
            Tick();
        }

        return $"Still busy at {Scheduler.Elapsed}, after {MostRounds} rounds.";
    }

    private TimeSpan? TimeUntilDue()
    {
        var soonest = Handler.TimeUntilDue;
        foreach (var agent in agents)
            soonest = Sooner(soonest, agent.Bot.TimeUntilDue);
        return Sooner(soonest, Scheduler.TimeUntilDue);

        static TimeSpan? Sooner(TimeSpan? one, TimeSpan? other) => one is null || other < one ? other : one;
    }

    /// <summary>The connection whose tick is running, which names the lines that it logs; none between ticks.</summary>
    public static string? Ticking { get; private set; }

    private void Tick()
    {
        Handler.Tick();
        Scheduler.Step();
        foreach (var agent in agents)
        {
            if (agent.Bot.TimeUntilDue != TimeSpan.Zero)
                continue;
            Ticking = agent.Name;
            var hasRun = agent.Tick();
            Ticking = null;
            if (!hasRun)
                continue;
            lastProgress = Scheduler.Elapsed;
            agreement.Observe(agent);
        }
    }
}
