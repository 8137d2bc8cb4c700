using System.Text.Json;
using Kessik.Backend.Sockets;

namespace Kessik.Backend.Meta.Chat;

/// <summary>
/// Chat on the social socket. "chat" carries a private line when it names a "recipient" and a group line when it names a
/// "room"; the writer is the socket's player, whatever the line says. "join_rooms" joins the rooms of the caller's own
/// groups among those named, and no other.
/// </summary>
public static class ChatChannel
{
    /// <summary>The most rooms one "join_rooms" may name.</summary>
    private const int MostRooms = 200;

    public static void Declare(SocketHub hub, PrivateChat privateChat, GroupChat groupChat, GroupChatRooms rooms)
    {
        hub.On(SocketHub.Social, "chat", call =>
        {
            var line = call.Arg<JsonElement>();
            if (line.ValueKind != JsonValueKind.Object)
                throw ApiException.Invalid("A line is an object.");
            var (toPlayer, toRoom) = (line.TryGetProperty("recipient", out _), line.TryGetProperty("room", out _));
            if (toPlayer == toRoom)
                throw ApiException.Invalid("A line names either a recipient or a room.");
            if (toPlayer)
            {
                var (recipient, message) = call.Arg<PrivateLine>();
                privateChat.Write(call.Player, recipient, message);
            }
            else
            {
                var (room, message) = call.Arg<GroupLine>();
                groupChat.Write(call.Player, room, message);
            }

            return null;
        });
        hub.On(SocketHub.Social, "join_rooms", call =>
        {
            var named = call.Arg<RoomList>().Rooms;
            if (named.Count > MostRooms)
                throw ApiException.Invalid("Too many rooms at once.");
            var joined = rooms.Join(call.Socket, named);
            call.Socket.Emit("join_rooms", new Joined($"joined {joined} rooms"));
            return null;
        });
    }

    internal sealed record PrivateLine(int Recipient, string Message);

    internal sealed record GroupLine(int Room, string Message);

    internal sealed record RoomList(IReadOnlyList<int> Rooms);

    internal sealed record Joined(string Message);
}
