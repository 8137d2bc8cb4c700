using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Accounts;

namespace Kessik.Backend.Sockets;

/// <summary>
/// The social namespace. A peer joins it with its access token, in the handshake's query as <c>token</c> or in the connect
/// payload; it is told its player id ("connected"), and subscribes to its own room ("subscribe" with room "single"), where
/// events for the player arrive.
/// </summary>
internal static class SocialSocket
{
    private const string OwnRoom = "single";

    public static void Declare(SocketHub hub, Tokens tokens)
    {
        var social = hub.Namespace(SocketHub.Social, handshake => PlayerOf(tokens, handshake.AccessToken));
        social.Connected += socket => socket.Emit("connected", new SocialGreeting(socket.Player));
        social.On("subscribe", call =>
        {
            var room = call.Arg<SocialSubscription>().Room;
            if (room != OwnRoom)
                throw ApiException.Invalid($"There is no room {room} to subscribe to.");
            call.Socket.Join(SocketHub.PlayerRoom(call.Player));
            call.Socket.Emit("subscribe", new Subscribed(room, "subscribed"));
            return null;
        });
    }

    /// <summary>The account that a token opens, or null.</summary>
    internal static int? PlayerOf(Tokens tokens, string? token)
    {
        try
        {
            return tokens.Authenticate(token).Id;
        }
        catch (ApiException)
        {
            return null;
        }
    }
}

/// <summary>The room that a peer subscribes to: its own, "single".</summary>
internal sealed record SocialSubscription(string Room);

/// <summary>The payload of "connected": the player's id.</summary>
internal sealed record SocialGreeting(int Data);

internal sealed record Subscribed(string Room, string Message);
