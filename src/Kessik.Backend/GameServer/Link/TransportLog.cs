using System.Globalization;
using Kessik.Engine;
using LiteNetLib;

namespace Kessik.Backend.GameServer.Link;

/// <summary>
/// Where the reliable UDP transport writes, for the whole process: it has one logger, and writes to the console without it.
/// What a datagram from anyone makes it say (one that does not parse, or a request or fragment that is malformed) is counted
/// as a refusal, since a stranger can send thousands a second without signing in; a failure of the transport's own threads is
/// written whole, as a warning.
/// </summary>
public sealed class TransportLog : INetLogger
{
    private static readonly TransportLog Installed = new();

    private TransportLog()
    {
    }

    /// <summary>What the transport turned away, in the process's lifetime.</summary>
    public static RefusalTally Refusals { get; } = new(TimeProvider.System, RefusalTally.UsualPeriod, "[GameServer]");

    /// <summary>Makes this the transport's logger; once is enough, and more do no harm.</summary>
    public static void Install() => NetDebug.Logger = Installed;

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var line = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        if (IsOwnFailure(line))
            Log.Warning($"[GameServer] transport: {line}");
        else
            Refusals.Count($"datagrams (the transport: {RefusalTally.Cut(line)})");
    }

    // The transport's threads and sockets report their own exceptions and socket errors so; the rest is what came in.
    private static bool IsOwnFailure(string line) =>
        line.Contains(" error", StringComparison.OrdinalIgnoreCase) || line.Contains("exception", StringComparison.OrdinalIgnoreCase)
        || line.StartsWith("[R]Error", StringComparison.Ordinal);
}
