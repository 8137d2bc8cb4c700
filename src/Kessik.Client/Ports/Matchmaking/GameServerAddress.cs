namespace Kessik.Client.Ports.Matchmaking;

/// <summary>
/// The game server's address as the common configuration names it when asked again, which the link's reconnection reads: a
/// backend that was started again since the game read it may listen elsewhere. The app's composition hands in the
/// configuration's reader when the client loads.
/// </summary>
public static class GameServerAddress
{
    /// <summary>Asks the configuration; it fails with <see cref="CommonConfigUnavailableException"/> when no answer comes.</summary>
    public static Func<Task<GameServerEndpoint>>? Reader { get; set; }

    /// <exception cref="InvalidOperationException">No reader was handed in.</exception>
    public static Task<GameServerEndpoint> AskAgain() =>
        Reader?.Invoke() ?? throw new InvalidOperationException("No reader of the common configuration was handed in.");
}

/// <param name="Ip">Empty when the configuration names none.</param>
public sealed record GameServerEndpoint(string Ip, int Port);

/// <summary>The common configuration did not come; the message is the request's failure as it came.</summary>
public sealed class CommonConfigUnavailableException(string failure) : Exception(failure);
