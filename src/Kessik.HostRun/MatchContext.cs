using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.HostRun;

/// <summary>
/// Everything that one agent needs from outside its match. Agents share nothing, so any number of them run in one
/// process; each is used by one thread at a time, and advances only in <see cref="Tick"/>.
/// </summary>
public sealed class MatchContext(MatchScheduler scheduler, int seed)
{
    public MatchContext(TimeProvider time, int seed) : this(new MatchScheduler(time), seed)
    {
    }

    public MatchScheduler Scheduler { get; } = scheduler;

    public Random Random { get; } = new(seed);

    public CommandInvoker Invoker { get; } = new();

    /// <summary>The connection to the match; none in an offline match.</summary>
    public IMatchTransport? Relay { get; init; }

    /// <summary>The cipher's settings, which an online match must have.</summary>
    public KeyContaioner? Keys { get; init; }

    public EncryptionManager Cipher { get; } = new();

    /// <summary>Who takes part; none in an offline match.</summary>
    public RizovMetaGameplayDataHolder? Participants { get; init; }

    /// <summary>The application's configured decks, timers and art. Without them a match plays by the shipped ones.</summary>
    public (GameLogicDataManager Logic, GameUIDataManager Ui)? Content { get; init; }

    public IMatchFields Fields { get; init; } = new MemoryMatchFields();

    public EventManager Events { get; init; } = new BasicEventManager();

    public IVoiceChatService? Voice { get; init; }

    /// <summary>The application around the match; a bot has none.</summary>
    public IMatchShell? Shell { get; init; }

    /// <summary>The controls that lie outside the three ports; none until the screen is built, and never for a bot.</summary>
    public IMatchScreen? Screen { get; set; }

    /// <summary>How far the device's clock is ahead of the server's. Asked each time, as it may be learnt late.</summary>
    public Func<TimeSpan> ServerOffset { get; init; } = () => TimeSpan.Zero;

    /// <summary>The way out for this agent's commands; set when the agent is built.</summary>
    public CommandDealer Dealer
    {
        get => field ?? throw new InvalidOperationException("This context does not belong to an agent yet.");
        set;
    }

    /// <summary>
    /// How long the agent can go without a tick: zero while it has work, none while only a message can give it any.
    /// </summary>
    public TimeSpan? TimeUntilDue => Invoker.HasWork ? TimeSpan.Zero : Scheduler.TimeUntilDue;

    /// <summary>One frame of the agent: received messages, waits that are due, then at most one command.</summary>
    public void Tick()
    {
        Scheduler.Step();
        Invoker.Update();
    }

    /// <summary>The time by the server's clock, on which all agents of a match agree.</summary>
    public DateTime GetDateTimeUtc() => Scheduler.Time.GetUtcNow().UtcDateTime - ServerOffset();

    /// <summary>The seconds that have passed since a time on the server's clock.</summary>
    public float GetSecondDiff(DateTime utc) => (float)(GetDateTimeUtc() - utc).TotalSeconds;

    /// <summary>By the device's own clock.</summary>
    public long GetCurrentUnixTime() => Scheduler.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>A copy of the items in random order.</summary>
    public List<T> Shuffle<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        Random.Shuffle(shuffled);
        return [.. shuffled];
    }
}
