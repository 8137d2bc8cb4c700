using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Relay;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Players;

/// <summary>
/// Whether two players have met: a friendship or a request between them, a table shared now or in a match of the history
/// (host-run or server-run), or a friendly lobby that they wait in together. Ids can be counted, so a player who hides from
/// search is found by id only by those who have met them.
/// </summary>
public sealed class PlayerTies(Database store, LiveMatches matches, LobbyRooms lobbies, ServerRooms? serverRooms)
{
    public bool HaveMet(Player seeker, Player other) =>
        seeker.Id == other.Id
        || store.Scalar<bool>($"""
            SELECT EXISTS (SELECT 1 FROM friendships
                WHERE min(sender_id, receiver_id) = {Math.Min(seeker.Id, other.Id)} AND max(sender_id, receiver_id) = {Math.Max(seeker.Id, other.Id)})
            """)
        || matches.All.Any(match => match.Seats.Any(seat => seat.Player.uuid == seeker.Uuid)
            && match.Seats.Any(seat => seat.Player.uuid == other.Uuid))
        || serverRooms?.AreTogether(seeker.Id, other.Id) == true
        || lobbies.AreTogether(seeker.Id, other.Id)
        || store.Scalar<bool>($"""
            SELECT EXISTS (SELECT 1 FROM match_result_players AS mine JOIN match_result_players AS theirs USING (result_id)
                WHERE mine.uuid = {seeker.Uuid} AND theirs.uuid = {other.Uuid})
            """);
}
