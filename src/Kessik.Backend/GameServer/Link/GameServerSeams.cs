using InterfaceAdapters.Contract.Shared;

namespace Kessik.Backend.GameServer.Link;

/// <summary>Who is on a connection to the game server: the account whose access token opened it.</summary>
public readonly record struct GameServerAccount(int PlayerId)
{
    public override string ToString() => $"player {PlayerId}";
}

/// <summary>
/// What the link hands to the matches. Every call comes from the link's network thread, one at a time. A message arrives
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
