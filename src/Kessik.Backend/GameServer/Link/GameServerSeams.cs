using InterfaceAdapters.Contract.Shared;

namespace Kessik.Backend.GameServer.Link;

/// <summary>Who is on a connection to the game server: the account whose access token opened it.</summary>
public readonly record struct GameServerAccount(int PlayerId)
{
    public override string ToString() => $"player {PlayerId}";
}

/// <summary>
/// What the link hands to the matches. Each account's calls come one at a time, in arrival order, from a worker of that
/// account; those of different accounts may come at once, and never from the transport's thread. A message arrives
/// only from an account that holds the match it names, with that match's token as the game server gave it; what a request
/// claims of its sender (<c>requesterId</c>, <c>requesterGuid</c>) is never the sender: the account is.
/// </summary>
public interface IGameServerRooms
{
    /// <summary>
    /// A request of a player: a <c>GeneralGameRequestModel&lt;T&gt;</c>, a chat request or a <c>JoinToRoomRequest</c>, already
    /// checked to name a match of <paramref name="account"/> and its token.
    /// </summary>
    void Handle(GameServerAccount account, Guid matchId, object request);

    /// <summary>The server-run matches the account plays in, for <c>QueryForRunningMatches</c>.</summary>
    IReadOnlyList<MatchData> RunningMatchesOf(GameServerAccount account);

    /// <summary>The accounts that sit in a match, for sending to all of it.</summary>
    IReadOnlyCollection<GameServerAccount> AccountsIn(Guid matchId);

    /// <summary>The account's last connection has closed.</summary>
    void Disconnected(GameServerAccount account);
}

/// <summary>
/// How the matches send: a contract object to one account, to several, or to everyone in a match. Any thread may send.
/// An account that is not connected misses the message; its history is the rooms' to replay.
/// </summary>
public interface IGameServerLink
{
    /// <summary>
    /// Sends one message. A <c>ClientMatchToken</c> sent this way is also what lets the account speak for that match from
    /// then on.
    /// </summary>
    void Send<T>(GameServerAccount account, T message);

    void Send<T>(IEnumerable<GameServerAccount> accounts, T message);

    void SendToMatch<T>(Guid matchId, T message);

    /// <summary>The match is over: its tokens speak for nobody any more.</summary>
    void Forget(Guid matchId);
}

/// <summary>One open connection to the game server, as <see cref="IGameServerFaults"/> sees it.</summary>
public interface IGameServerConnection
{
    GameServerAccount Account { get; }

    /// <summary>Where the client sends from.</summary>
    System.Net.IPEndPoint Address { get; }

    /// <summary>Sends a message on this connection, behind those that are on their way already.</summary>
    void Send(object message);

    /// <summary>Closes the connection from the server's end, as a server that drops its clients would.</summary>
    void HangUp();
}

/// <summary>
/// Stands between the link and the network, to spoil it on purpose: it turns connections away and hangs them up, holds
/// messages back, loses datagrams, and refuses requests. Only the developer's tools set one: the game has no way to. The
/// link calls it from its network thread and from the threads that send.
/// </summary>
public interface IGameServerFaults
{
    /// <summary>Whether a connection request of the account, whose access token is good, is rejected all the same.</summary>
    bool Rejects(GameServerAccount account);

    void Opened(IGameServerConnection connection);

    /// <summary>The connection has closed: whatever it still holds back is lost with it.</summary>
    void Closed(IGameServerConnection connection);

    /// <summary>
    /// A message that has arrived on the connection (none when it could not be read). <paramref name="handle"/> is called once,
    /// now or later, in the order in which the connection's messages arrived, or never once the connection has closed: with
    /// true the link handles the message as usual, with false the game server refuses it, and only says that it was handled.
    /// </summary>
    void Received(IGameServerConnection connection, object? message, Action<bool> handle);

    /// <summary>
    /// A message on its way out on the connection. <paramref name="send"/> is called once, now or later, in the order in which
    /// the connection's messages were sent, or never once the connection has closed.
    /// </summary>
    void Sending(IGameServerConnection connection, object? message, Action send);

    /// <summary>Whether one datagram from or to that address is lost on the way; the transport sends it again, or gives up.</summary>
    bool Loses(System.Net.IPEndPoint address, bool isIncoming);
}
