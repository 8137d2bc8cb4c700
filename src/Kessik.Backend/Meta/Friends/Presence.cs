using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Relay;
using Kessik.Backend.Sockets;

namespace Kessik.Backend.Meta.Friends;

/// <summary>
/// Where a player is: playing at a table of either engine, else on the social socket, else nowhere we know. A table that the
/// player has left, or whose match has ended, holds them no more, though it stays open a while for its chat.
/// </summary>
public sealed class Presence(SocketHub sockets, LiveMatches matches, ServerRooms? serverRooms)
{
    public PresenceState Of(Player player)
    {
        if (matches.All.Any(match => match.IsPlayedBy(player.Uuid)) || serverRooms?.MatchOf(player.Id) is not null)
            return PresenceState.Seated;
        return sockets.Find(SocketHub.Social)?.InRoom(SocketHub.PlayerRoom(player.Id)).Count > 0
            ? PresenceState.Online
            : PresenceState.Offline;
    }
}
