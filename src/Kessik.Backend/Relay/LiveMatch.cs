using Kessik.Backend.Bots;
using Kessik.Backend.Bots.Staging;
using Kessik.Backend.Bots.Voice;
using Kessik.Engine;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>A person's connection to a <see cref="LiveMatch"/>. It is called under a lock, and must only queue.</summary>
internal interface IRemoteLink : IMatchLink
{
    void Admit(IReadOnlyList<MatchPresence> others);

    void Announce(MatchPresence other, bool hasJoined);
}

/// <summary>
/// A handler and its bots, ticked by one timer. Whatever could give them work passes through here and sets the timer anew,
/// so a table that waits costs nothing.
/// </summary>
public sealed class LiveMatch : IRelayRoom
{
    private readonly Lock gate = new();
    private readonly MatchHandler handler;
    private readonly TimeProvider time;
    private readonly Action onClosed;
    private readonly ITimer timer;
    private readonly List<Bot> bots = [];
    private readonly List<IRemoteLink> links = [];
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> gone = new();
    private bool isStopped;

    internal LiveMatch(string id, IReadOnlyList<MatchSeat> seats, TimeProvider time, Action onClosed)
    {
        (Id, this.time, this.onClosed) = (id, time, onClosed);
        OpenedAt = time.GetUtcNow();
        handler = new(seats, time);
        timer = time.CreateTimer(_ => Run(Tick), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public string Id { get; }

    public IReadOnlyList<MatchSeat> Seats => handler.Seats;

    public DateTimeOffset OpenedAt { get; }

    /// <inheritdoc cref="MatchHandler.SpectatorCount"/>
    public int SpectatorCount => handler.SpectatorCount;

    /// <inheritdoc cref="MatchHandler.Outcome"/>
    public Task<string?> Outcome => handler.Outcome;

    /// <summary>Completes when the people at the table have been paid from the outcome, or told that nothing is owed.</summary>
    public Task Settled { get; internal set; } = Task.CompletedTask;

    /// <inheritdoc cref="MatchHandler.IsUnderWay"/>
    public bool IsUnderWay => handler.IsUnderWay;

    /// <inheritdoc cref="MatchHandler.IsDealt"/>
    public bool IsDealt => handler.IsDealt;

    /// <inheritdoc cref="MatchHandler.HostAccount"/>
    public string? HostAccount => handler.HostAccount;

    /// <summary>The accounts whose players have left the match for good, killed or kicked.</summary>
    public IReadOnlyCollection<string> Out => [.. gone.Keys];

    /// <returns>Whether the account has a seat, so that it could be put out.</returns>
    public bool PutOut(string account) =>
        Seats.Any(seat => seat.Player.uuid == account) && (gone.TryAdd(account, true) || true);

    /// <summary>
    /// Whether the account plays at this table now: it has a seat and is connected to it, has not been put out, and the match
    /// has not ended. One who has gone home, or whose match is over while its chat goes on, plays here no more.
    /// </summary>
    public bool IsPlayedBy(string account)
    {
        if (Outcome.IsCompleted || gone.ContainsKey(account) || !Seats.Any(seat => seat.Player.uuid == account))
            return false;
        lock (gate)
            return links.Exists(link => link.Presence.Account == account);
    }

    /// <inheritdoc cref="MatchHandler.IsMember"/>
    public bool IsMember(string account) => handler.IsMember(account);

    /// <inheritdoc cref="MatchHandler.GetHistory"/>
    public List<string> GetHistory() => handler.GetHistory();

    /// <inheritdoc cref="MatchHandler.LogicalIdOf"/>
    public int? LogicalIdOf(string account) => handler.LogicalIdOf(account);

    internal void SeatBots(KeyContaioner keys, Random random, TableDraws? draws, BotVoices? voices) => Run(() =>
    {
        var staging = TableStaging.Of(draws);
        foreach (var seat in Seats.Where(seat => seat.IsBot))
        {
            var seed = random.Next();
            var account = seat.Player.uuid;
            var voice = voices?.For(Id, () => LogicalIdOf(account), ~seed);
            bots.Add(new Bot(handler, account, keys, time, seed) { Staging = staging, Voice = voice });
        }

        bots.ForEach(bot => bot.Join());

        // Every bot holds the whole match, so the host cannot report an end that they did not see.
        if (bots.Count > 0)
            handler.Witnesses = () => [.. bots.Select(bot => bot.Verdict).OfType<MatchVerdict>()];
    });

    internal JoinResult Join(IRemoteLink link)
    {
        var result = JoinResult.NotFound;
        Run(() =>
        {
            result = handler.Join(link);
            if (result != JoinResult.Joined)
                return;
            if (links.Find(other => other.Presence.Account == link.Presence.Account) is { } replaced)
                Drop(replaced);
            link.Admit([.. bots.Select(bot => bot.Transport.Presence), .. links.Select(other => other.Presence)]);
            links.ForEach(other => other.Announce(link.Presence, hasJoined: true));
            links.Add(link);
        });
        return result;
    }

    internal void Leave(IRemoteLink link) => Run(() =>
    {
        Drop(link);
        handler.Leave(link);
    });

    internal void Receive(IRemoteLink link, int opCode, string payload, IReadOnlyList<MatchPresence>? targets) =>
        Run(() => handler.Receive(link, opCode, payload, targets));

    JoinResult IRelayRoom.Join(IRemoteLink link) => Join(link);

    void IRelayRoom.Leave(IRemoteLink link) => Leave(link);

    void IRelayRoom.Receive(IRemoteLink link, int opCode, string payload, IReadOnlyList<MatchPresence>? targets) =>
        Receive(link, opCode, payload, targets);

    internal void Stop()
    {
        lock (gate)
        {
            isStopped = true;
            timer.Dispose();
            foreach (var voice in bots.Select(bot => bot.Voice).OfType<IDisposable>())
                voice.Dispose();
            onClosed();
        }
    }

    private void Drop(IRemoteLink link)
    {
        if (links.Remove(link))
            links.ForEach(other => other.Announce(link.Presence, hasJoined: false));
    }

    private void Tick()
    {
        handler.Tick();
        foreach (var bot in bots.Where(bot => bot.TimeUntilDue <= TimeSpan.Zero))
            Log.Guard(bot.Tick);
        handler.JudgeResult();
    }

    private void Run(Action work)
    {
        lock (gate)
        {
            if (isStopped)
                return;
            Log.Guard(work);
            if (handler.TimeUntilDue is not { } handlerDue)
            {
                Stop();
                return;
            }

            // A real timer drops the fraction of a millisecond, and would spin through it.
            var due = bots.Select(bot => bot.TimeUntilDue ?? handlerDue).Append(handlerDue).Min();
            timer.Change(TimeSpan.FromMilliseconds(Math.Ceiling(due.TotalMilliseconds)), Timeout.InfiniteTimeSpan);
        }
    }
}
