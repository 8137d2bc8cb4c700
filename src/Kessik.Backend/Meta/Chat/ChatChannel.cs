using System.Text.Json;
using System.Text.Json.Serialization;
using Kessik.Backend.Sockets;
using Microsoft.AspNetCore.Http;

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
            // A peer that asks for an acknowledgement learns whether its line was stored; refusals are counted, not logged
            // one by one, for a client that writes too fast would write the log as fast.
            try
            {
                return Write(call, privateChat, groupChat);
            }
            catch (WritingTooFast refused)
            {
                hub.Refusals.Count("chat lines (too fast)");
                return new ChatAnswers.LineRefused(
                    ChatAnswers.Refused, ChatAnswers.TooFast, refused.Message, (long)Math.Ceiling(refused.Wait.TotalMilliseconds));
            }
            catch (ApiException refused)
            {
                var reason = refused.Reply.Status == StatusCodes.Status403Forbidden ? ChatAnswers.NotAllowed : ChatAnswers.Invalid;
                hub.Refusals.Count($"chat lines ({reason.Replace('_', ' ')})");
                return new ChatAnswers.LineRefused(ChatAnswers.Refused, reason, refused.Message, null);
            }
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

    private static object Write(SocketCall call, PrivateChat privateChat, GroupChat groupChat)
    {
        var line = call.Arg<JsonElement>();
        if (line.ValueKind != JsonValueKind.Object)
            throw ApiException.Invalid("A line is an object.");
        var (toPlayer, toRoom) = (line.TryGetProperty("recipient", out _), line.TryGetProperty("room", out _));
        if (toPlayer == toRoom)
            throw ApiException.Invalid("A line names either a recipient or a room.");
        if (toPlayer)
        {
            var (recipient, message, uuid) = call.Arg<PrivateLine>();
            var echo = privateChat.Write(call.Player, recipient, message, uuid);
            return new ChatAnswers.PrivateStored(ChatAnswers.Stored, echo.Id, echo.Recipient, echo.Message, echo.Date, echo.Uuid);
        }

        var (room, text, own) = call.Arg<GroupLine>();
        var stored = groupChat.Write(call.Player, room, text, own);
        return new ChatAnswers.GroupStored(ChatAnswers.Stored, stored.Id, stored.Room, stored.Message, stored.Date, stored.Uuid);
    }

    /// <param name="GUid">The writer's own id for the line, which a line sent again carries again.</param>
    internal sealed record PrivateLine(int Recipient, string Message, [property: JsonPropertyName("gUid")] string? GUid = null);

    /// <param name="GUid">The writer's own id for the line, as a private line's.</param>
    internal sealed record GroupLine(int Room, string Message, [property: JsonPropertyName("gUid")] string? GUid = null);

    internal sealed record RoomList(IReadOnlyList<int> Rooms);

    internal sealed record Joined(string Message);
}
