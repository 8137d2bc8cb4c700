using System.Collections.Concurrent;
using Kessik.Backend.Bots.Voice;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>The matches that are being played, by id. A match drops out when it closes. Any thread may call it.</summary>
public sealed class LiveMatches(KeyContaioner keys, TimeProvider time) : IDisposable
{
    /// <summary>Every match id ends with this.</summary>
    public const string IdSuffix = ".nakama-node-1";

    private readonly ConcurrentDictionary<string, LiveMatch> matches = new();
    private long closed;

    /// <summary>The bots' voices; without them bots sit silent, as they do where matches have no voice.</summary>
    internal BotVoices? Voices { get; init; }

    /// <summary>Opens a match and sits its bots down. The people have <see cref="MatchHandler.JoinTime"/> to join.</summary>
    /// <param name="draws">A test's table, whose bots stand by some seats and against others: see <see cref="TableDraws"/>.</param>
    public LiveMatch Open(IReadOnlyList<MatchSeat> seats, int seed, TableDraws? draws = null) =>
        Open(NewId(), seats, seed, draws);

    /// <summary>A new id, for a match or for the lobby that becomes one.</summary>
    public static string NewId() => Guid.NewGuid() + IdSuffix;

    /// <param name="id">A lobby's, whose match goes on under the same id.</param>
    public LiveMatch Open(string id, IReadOnlyList<MatchSeat> seats, int seed, TableDraws? draws = null)
    {
        var match = matches[id] = new(id, seats, time, onClosed: () =>
        {
            matches.TryRemove(id, out _);
            Interlocked.Increment(ref closed);
        });
        match.SeatBots(keys, new(seed), draws, Voices);
        return match;
    }

    /// <summary>How many matches have closed since the backend started.</summary>
    public long ClosedCount => Interlocked.Read(ref closed);

    public LiveMatch? Find(string id) => matches.GetValueOrDefault(id);

    /// <summary>The matches that are open now, in no order.</summary>
    public IReadOnlyList<LiveMatch> All => [.. matches.Values];

    public void Dispose()
    {
        foreach (var match in matches.Values)
            match.Stop();
        Voices?.Dispose();
    }
}
