using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Sockets;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Chat;

/// <summary>What the server itself writes into a group's chat, and the socket event that carries it.</summary>
public enum GroupChatEvent
{
    /// <summary>"new_member"</summary>
    NewMember,

    /// <summary>"member_left"</summary>
    MemberLeft,

    /// <summary>"group_kicked"</summary>
    Kicked,

    /// <summary>"group_leveled_up"</summary>
    LeveledUp,

    /// <summary>"group_player_donated"</summary>
    Donated,
}

/// <summary>
/// The groups' rooms on the social socket, and the lines that the server writes into a group's chat. A socket is only
/// ever in the rooms of its player's groups: it joins them by "join_rooms" or when its player joins a group, and leaves
/// one when its player leaves or is kicked, or the group is deleted.
/// </summary>
public sealed class GroupChatRooms(SocketHub hub, Database store, GroupMembership members, PlayerStore players, TimeProvider time)
{
    /// <summary>The room of a group's chat.</summary>
    public static string RoomOf(int groupId) => $"group:{groupId.ToString(CultureInfo.InvariantCulture)}";

    private SocketNamespace? Social => hub.Find(SocketHub.Social);

    /// <summary>Puts the player's subscribed sockets into a group's room, when the player is a member.</summary>
    public void Enter(int groupId, int playerId)
    {
        if (!members.IsMember(groupId, playerId))
            return;
        foreach (var socket in Social?.InRoom(SocketHub.PlayerRoom(playerId)) ?? [])
            socket.Join(RoomOf(groupId));
    }

    /// <summary>Takes the player's sockets out of a group's room: they left, were kicked, or the group is gone.</summary>
    public void Leave(int groupId, int playerId)
    {
        foreach (var socket in Social?.InRoom(RoomOf(groupId)) ?? [])
        {
            if (socket.Player == playerId)
                socket.Leave(RoomOf(groupId));
        }
    }

    /// <summary>Empties a deleted group's room.</summary>
    public void Close(int groupId)
    {
        foreach (var socket in Social?.InRoom(RoomOf(groupId)) ?? [])
            socket.Leave(RoomOf(groupId));
    }

    /// <summary>
    /// Writes the server's own line into a group's chat and tells the group's room. <paramref name="playerId"/> is the
    /// member concerned (who came, left, was kicked or donated); a donation names its package, whose "config" may hold
    /// the "image" shown beside the line. Tell a kicked or leaving member before <see cref="Leave"/>, so that they hear it.
    /// </summary>
    public void Tell(int groupId, GroupChatEvent kind, string text, int? playerId = null, JsonObject? package = null)
    {
        var sent = time.GetUtcNow().ToUnixTimeMilliseconds();
        var wireKind = kind switch
        {
            GroupChatEvent.Donated => "donation",
            GroupChatEvent.LeveledUp => "level_up",
            _ => "system",
        };
        var image = package?["config"]?["image"]?.GetValueKind() == System.Text.Json.JsonValueKind.String
            ? package["config"]!["image"]!.GetValue<string>()
            : null;
        var senderId = kind == GroupChatEvent.Donated ? playerId : null;
        var id = store.Scalar<long>($"""
            INSERT INTO group_lines (group_id, sender_id, kind, message, image, sent)
            VALUES ({groupId}, {senderId}, {wireKind}, {text}, {image}, {sent}) RETURNING id
            """);
        var group = store.Query($"SELECT name, info FROM groups WHERE id = {groupId}", row => (Name: row.GetString(0), Info: row.GetString(1)))
            .FirstOrDefault();
        var user = playerId is { } concerned && players.Find(concerned) is { } player ? GroupChat.User(player) : null;
        var payload = new JsonObject
        {
            ["group_id"] = groupId,
            ["group"] = new JsonObject { ["id"] = groupId, ["name"] = group.Name ?? "", ["info"] = group.Info ?? "" },
            ["message"] = new JsonObject
            {
                ["id"] = $"{id}",
                ["type"] = wireKind,
                ["sender"] = senderId is not null ? user?.DeepClone() : null,
                ["message"] = text,
            },
            ["date"] = GroupChat.Date(sent),
            ["user"] = user,
        };
        if (package is not null)
            payload["package"] = package.DeepClone();
        Social?.EmitTo(RoomOf(groupId), EventName(kind), payload);
    }

    /// <summary>The player's own groups among those named, each joined once.</summary>
    internal int Join(NamespaceSocket socket, IEnumerable<int> groupIds)
    {
        var own = members.GroupsOf(socket.Player).ToHashSet();
        var joined = 0;
        foreach (var groupId in groupIds.Distinct().Where(own.Contains))
        {
            socket.Join(RoomOf(groupId));
            joined++;
        }

        return joined;
    }

    private static string EventName(GroupChatEvent kind) => kind switch
    {
        GroupChatEvent.NewMember => "new_member",
        GroupChatEvent.MemberLeft => "member_left",
        GroupChatEvent.Kicked => "group_kicked",
        GroupChatEvent.LeveledUp => "group_leveled_up",
        _ => "group_player_donated",
    };

    /// <summary>The server's words for its own lines.</summary>
    public static class Texts
    {
        public static string Joined(string name) => $"«{name}» به گروه پیوست.";

        public static string Left(string name) => $"«{name}» از گروه رفت.";

        public static string Kicked(string name) => $"«{name}» از گروه بیرون شد.";

        public static string LeveledUp(int level) => $"گروه به سطح {Persian(level)} رسید!";

        public static string Donated(string name, string package) => $"«{name}» {package} به گروه هدیه داد.";

        private static string Persian(int number) =>
            string.Concat(number.ToString(CultureInfo.InvariantCulture).Select(digit => char.IsAsciiDigit(digit) ? (char)('۰' + digit - '0') : digit));
    }
}
