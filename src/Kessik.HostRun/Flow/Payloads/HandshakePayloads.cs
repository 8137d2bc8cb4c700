namespace Kessik.HostRun.Flow.Payloads;

public sealed class WaitForHandshakeCommandData() : CommandData(OpCode.WaitForHandshake)
{
    public required int voterId { get; init; }

    /// <summary>Who picks after the voter.</summary>
    public required List<int> remainPlayers { get; init; }

    /// <summary>Whom the voter may pick.</summary>
    public required List<int> inGames { get; init; }

    /// <summary>The handshakes that each player has received so far.</summary>
    public required OrderedDictionary<int, int> playerVotes { get; init; }

    public required int startedHandshakes { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class AnnounceHandshakeSelectCommandData() : CommandData(OpCode.AnnounceHandshakeSelect)
{
    public required (int selector, int selected) selectorSelected { get; init; }

    public required int startedHandshakes { get; init; }
}

public sealed class AnnounceHandshakeResultCommandData() : CommandData(OpCode.AnnounceHandshakeResult)
{
    public required int alonePlayer { get; init; }

    /// <summary>Every round ended in a ring.</summary>
    public required bool isLoopResult { get; init; }
}
