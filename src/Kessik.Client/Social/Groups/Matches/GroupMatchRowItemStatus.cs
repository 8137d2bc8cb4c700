/*
 * Says what a lobby's row offers: watching, joining, a full notice, or nothing for Null.
 */
namespace Kessik.Client.Social.Groups.Matches;

public enum GroupMatchRowItemStatus
{
    Null = 0,
    Spectate = 1,
    JoinLobby = 2,
    LobbyIsFull = 3,
}
