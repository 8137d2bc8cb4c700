using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>One connection to a <see cref="MatchHandler"/>: a socket, or an agent in this process.</summary>
public interface IMatchLink
{
    /// <summary>Who is connected. The handler believes it, so whoever makes the link must have checked.</summary>
    MatchPresence Presence { get; }

    /// <summary>Called under the handler's lock, in order. It must only queue the message.</summary>
    void Deliver(RelayMessage message);
}
