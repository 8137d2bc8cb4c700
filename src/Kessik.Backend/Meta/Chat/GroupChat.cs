using System.Data;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Sockets;
using Kessik.Backend.Store;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Meta.Chat;

/// <summary>
/// Group chat: the lines of a group's members, written over the social socket into the group's room, and the server's own
/// lines. Only a member reads or writes a group's chat; a line of anyone else, or out of bounds, is dropped unstored and
/// untold. Group chat keeps no read receipts: a member's count of new lines runs from the newest page they last fetched.
/// </summary>
public sealed class GroupChat(
    Database store, GroupMembership members, PlayerStore players, PlayerInventories inventories, WritingPace pace, SocketHub hub,
    TimeProvider time)
{
    /// <summary>How a sticker line begins: the sticker's id and "#" follow.</summary>
    public const string StickerPrefix = "$t1ck6r=";

    private readonly Dictionary<int, Lock> writers = [];
    private readonly Dictionary<int, Lock> groups = [];

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/social/group/chat/summary/", call => Summary(call.Player.Id));
        routes.SignedIn.Get("/api/social/group/chat", call => Page(
            call.Player.Id, call.Query<int>("group_id"), call.Query<long>("offset", 0),
            ChatRules.PageSize(call.Query<string>("limit", "")), call.Query<string>("direction", "previous")));
        routes.SignedIn.Delete("/api/social/group/chat/", call => Delete(
            call.Player.Id, call.Query("group_id", 0), call.Query("message_ids", "")));
        routes.SignedIn.Get("/api/social/group/chat/{id}/report/", call => Report(call.Player.Id, call.Route<long>("id")));
    }

    /// <summary>
    /// Stores a member's line, echoes it to the writer ("chat__group") and gives it to the rest of the room; says what was
    /// stored. A line past the writer's pace is refused with <see cref="WritingTooFast"/>.
    /// </summary>
    public GroupEcho Write(int senderId, int groupId, string? text, string? uuid = null)
    {
        if (!ChatRules.IsLine(text))
            throw ApiException.Invalid("A line must be 1 to 500 characters of text.");
        if (!members.IsMember(groupId, senderId))
            throw ApiException.Forbidden("Only a group's members write in its chat.");
        if (text!.StartsWith(StickerPrefix, StringComparison.Ordinal) && !OwnsSticker(senderId, text))
            throw ApiException.Forbidden("Only a sticker of one's own goes into a group's chat.");
        var own = ChatRules.IsClientId(uuid) ? uuid : null;
        var sender = players.Get(senderId);
        // A group's lines are stored and told to its room one at a time, so that every member hears them in the order that
        // the chat keeps them; and one writer's echoes come in the order they were sent.
        lock (Gate(groups, groupId))
        {
            lock (Gate(writers, senderId))
            {
                // A line sent again because its answer was lost is the line stored: not stored, told or paced again.
                if (own is not null && Resent(senderId, groupId, own, text) is { } kept)
                    return kept;
                if (!pace.Allows(senderId, out var wait))
                    throw new WritingTooFast(wait);
                return Keep(sender, groupId, text, own);
            }
        }
    }

    private GroupEcho? Resent(int senderId, int groupId, string own, string text)
    {
        var since = (time.GetUtcNow() - ChatRules.ResendWindow).ToUnixTimeMilliseconds();
        return store.Query($"""
            SELECT id, sent FROM group_lines
            WHERE sender_id = {senderId} AND uuid = {own} AND group_id = {groupId} AND message = {text} AND deleted = 0
            AND sent >= {since}
            ORDER BY id DESC LIMIT 1
            """, row => new GroupEcho($"{row.GetInt64(0)}", text, Date(row.GetInt64(1)), $"{groupId}", own)).FirstOrDefault();
    }

    /// <summary>
    /// Whether a sticker line names, whole, a sticker that the writer owns: the prefix, the sticker's id and "#". The group's
    /// shop sells no stickers, so a group owns none of its own to lend its members.
    /// </summary>
    private bool OwnsSticker(int writer, string text)
    {
        var end = text.IndexOf('#', StickerPrefix.Length);
        if (end != text.Length - 1 || end == StickerPrefix.Length)
            return false;
        return inventories.Find(writer, text[StickerPrefix.Length..end]) is { Item.Kind: ItemKind.Sticker, Amount: > 0 };
    }

    /// <summary>Stores a line and tells it, under its group's gate and its writer's.</summary>
    private GroupEcho Keep(Player sender, int groupId, string text, string? own)
    {
        var senderId = sender.Id;
        var sent = time.GetUtcNow().ToUnixTimeMilliseconds();
        var id = store.Scalar<long>($"""
            INSERT INTO group_lines (group_id, sender_id, kind, message, sent, uuid)
            VALUES ({groupId}, {senderId}, 'chat', {text}, {sent}, {own}) RETURNING id
            """);
        var (date, room) = (Date(sent), $"{groupId}");
        var space = hub.Find(SocketHub.Social);
        var echo = new GroupEcho($"{id}", text, date, room, own);
        space?.EmitTo(SocketHub.PlayerRoom(senderId), "chat__group", echo);
        var line = new JsonObject
        {
            ["id"] = $"{id}",
            ["type"] = "chat",
            ["sender"] = User(sender),
            ["message"] = text,
            ["date"] = date,
            ["room"] = room,
            ["GroupId"] = room,
        };
        foreach (var socket in space?.InRoom(GroupChatRooms.RoomOf(groupId)) ?? [])
        {
            if (socket.Player != senderId)
                socket.Emit("get_chat__group", line);
        }

        return echo;
    }

    internal static JsonObject User(Player player) => new()
    {
        ["profile_Name"] = player.ProfileName,
        ["profile_name"] = player.ProfileName,
        ["id"] = player.Id,
        ["avatar"] = new JsonObject { ["current"] = player.Avatar },
    };

    internal static string Date(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    private static Lock Gate(Dictionary<int, Lock> gates, int id)
    {
        lock (gates)
            return gates.TryGetValue(id, out var found) ? found : gates[id] = new();
    }

    /// <summary>For each of the player's groups, how many lines others wrote since the newest page the player last fetched.</summary>
    private List<GroupUnread> Summary(int me) => [.. members.GroupsOf(me).Select(groupId => new GroupUnread(
        groupId,
        store.Scalar<long>($"""
            SELECT count(*) FROM group_lines
            WHERE group_id = {groupId} AND deleted = 0 AND (sender_id IS NULL OR sender_id <> {me})
            AND id > coalesce((SELECT line_id FROM group_chat_seen WHERE group_id = {groupId} AND player_id = {me}), 0)
            """)))];

    /// <summary>
    /// A page of a group's chat, newest first. Going back from a line, the page holds the lines before it, not the line
    /// itself; going on from it, those after it. "next" names the page before this one, or is null at the beginning. The
    /// newest page moves the player's count of new lines to nothing.
    /// </summary>
    private GroupPage Page(int me, int groupId, long offset, int size, string direction)
    {
        if (!members.IsMember(groupId, me))
            throw ApiException.Forbidden("Only a group's members read its chat.");
        var rows = direction switch
        {
            "previous" => store.Query(
                $"""
                SELECT * FROM group_lines WHERE group_id = {groupId} AND deleted = 0 AND ({offset} = 0 OR id < {offset})
                ORDER BY id DESC LIMIT {size}
                """, Row),
            "next" => store.Query(
                $"""
                SELECT * FROM (SELECT * FROM group_lines WHERE group_id = {groupId} AND deleted = 0 AND id > {offset} ORDER BY id LIMIT {size})
                ORDER BY id DESC
                """, Row),
            _ => throw ApiException.Invalid("The direction is previous or next."),
        };
        if (offset == 0 && rows.Count > 0)
        {
            store.Execute($"""
                INSERT INTO group_chat_seen (group_id, player_id, line_id) VALUES ({groupId}, {me}, {rows[0].Id})
                ON CONFLICT (group_id, player_id) DO UPDATE SET line_id = max(line_id, excluded.line_id)
                """);
        }

        var oldest = rows.Count > 0 ? rows[^1].Id : 0;
        var more = oldest > 0
            && store.Scalar<long>($"SELECT count(*) FROM group_lines WHERE group_id = {groupId} AND deleted = 0 AND id < {oldest}") > 0;
        var total = store.Scalar<long>($"SELECT count(*) FROM group_lines WHERE group_id = {groupId} AND deleted = 0");
        var people = rows.Select(row => row.SenderId).OfType<int>().Distinct().ToDictionary(id => id, players.Find);
        return new(
            [.. rows.Select(row => Wire(row, people))], (int)total,
            more ? $"/api/social/group/chat?group_id={groupId}&offset={oldest}&limit={size}&direction=previous" : null);
    }

    private static JsonObject Wire(Line row, Dictionary<int, Player?> people)
    {
        var date = Date(row.Sent);
        var sender = row.SenderId is { } id && people[id] is { } player
            ? new JsonObject { ["id"] = player.Id, ["profile_name"] = player.ProfileName, ["avatar"] = new JsonObject { ["current"] = player.Avatar } }
            : null;
        var wire = new JsonObject
        {
            ["id"] = $"{row.Id}",
            ["sender"] = sender,
            ["created_time"] = date,
            ["client_sent_time"] = date,
            ["senderName"] = sender?["profile_name"]?.GetValue<string>() ?? "",
            ["message"] = row.Message,
            ["type"] = row.Kind,
        };
        if (row.Image is { } image)
            wire["config"] = new JsonObject { ["package"] = new JsonObject { ["config"] = new JsonObject { ["image"] = image } } };
        return wire;
    }

    /// <summary>A member deletes their own lines; an admin or the owner any member's line. Lines of other groups stay.</summary>
    private object Delete(int me, int groupId, string ids)
    {
        var role = members.RoleOf(groupId, me) ?? throw ApiException.Forbidden("Only a group's members delete its lines.");
        var named = ids.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(text => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                ? id
                : throw ApiException.Invalid("A line is named by its number."))
            .Distinct().Take(ChatRules.LargestPage).ToList();
        var deleted = 0;
        store.Transaction(() =>
        {
            foreach (var id in named)
            {
                deleted += role == GroupRole.Member
                    ? store.Execute($"UPDATE group_lines SET deleted = 1 WHERE id = {id} AND group_id = {groupId} AND sender_id = {me} AND kind = 'chat'")
                    : store.Execute($"UPDATE group_lines SET deleted = 1 WHERE id = {id} AND group_id = {groupId}");
            }
        });
        return deleted == 0 ? throw ApiException.NotFound("There is no such line of yours to delete.") : Said.Ok;
    }

    /// <summary>A member reports a line of their group; a line of another group is not found.</summary>
    private object? Report(int me, long id)
    {
        var groupId = store.Scalar<long?>($"SELECT group_id FROM group_lines WHERE id = {id} AND deleted = 0");
        if (groupId is not { } found || !members.IsMember((int)found, me))
            return null;
        store.Execute($"""
            INSERT INTO group_line_reports (line_id, reporter_id, created)
            VALUES ({id}, {me}, {time.GetUtcNow().ToUnixTimeSeconds()}) ON CONFLICT DO NOTHING
            """);
        return Said.Ok;
    }

    private static Line Row(SqliteDataReader row) => new(
        row.GetInt64("id"), row.IsDBNull("sender_id") ? null : row.GetInt32("sender_id"), row.GetString("kind"),
        row.GetString("message"), row.IsDBNull("image") ? null : row.GetString("image"), row.GetInt64("sent"));

    private sealed record Line(long Id, int? SenderId, string Kind, string Message, string? Image, long Sent);

    /// <summary>The writer's echo of a line.</summary>
    /// <param name="Uuid">The writer's own id for the line, when it gave one.</param>
    public sealed record GroupEcho(string Id, string Message, string Date, string Room, string? Uuid = null);

    internal sealed record GroupUnread(int GroupId, long Count);

    internal sealed record GroupPage(
        IReadOnlyList<JsonObject> ChatMessages, int TotalDocs, [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] string? Next);
}
