using System.Data;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Meta.Chat;

/// <summary>
/// Private chat: lines between two friends, written over the social socket and read back in pages. The writer is always
/// the socket's player; a line to someone who is not a friend, or one out of bounds, is dropped unstored and untold.
/// What is logged of a line is its id, never its text.
/// </summary>
public sealed class PrivateChat(Database store, PlayerStore players, WritingPace pace, TimeProvider time)
{
    private readonly Dictionary<int, Lock> writers = [];

    /// <summary>A line was stored: the writer's echo ("chat") and the reader's line ("get_chat"), in that order.</summary>
    public event Action<int, string, object>? Told;

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/social/chat/conversations/", call => Conversations(call.Player.Id));
        routes.SignedIn.Get("/api/social/chat/summary/", call => Summary(call.Player.Id));
        routes.SignedIn.Get("/api/social/chat/list", call => Page(
            call.Player.Id, call.Query<int>("contact"), call.Query<long>("offset", 0),
            ChatRules.PageSize(call.Query<string>("limit", "")), Direction(call.Query<string>("direction", "previous"))));
        routes.SignedIn.Post("/api/social/chat/read/", call => Read(call.Player.Id, call.Body<ReadLines>().Messages));
        routes.SignedIn.Delete("/api/social/chat/delete_conversation/", call => Forget(call.Player.Id, call.Query("contact", 0)));
        routes.SignedIn.Bodiless.Post("/api/social/chat/{id}/report/", call => Report(call.Player.Id, call.Route<long>("id")));
    }

    /// <summary>
    /// Stores a line from the socket's player to a friend, then echoes it to the writer and gives it to the reader; says what
    /// was stored. A line that names the writer's own id of a line already stored (<paramref name="uuid"/>), with the same
    /// reader and text, is that line sent again because its answer was lost: it is not stored or told again, and the answer
    /// is the stored line's. A line past the writer's pace is refused with <see cref="WritingTooFast"/>.
    /// </summary>
    public Echo Write(int senderId, int recipientId, string? text, string? uuid = null)
    {
        if (!ChatRules.IsLine(text))
            throw ApiException.Invalid("A line must be 1 to 500 characters of text.");
        if (senderId == recipientId || !AreFriends(senderId, recipientId))
            throw ApiException.Forbidden("Lines go only to friends.");
        var own = ChatRules.IsClientId(uuid) ? uuid! : null;
        var sender = players.Get(senderId);

        // One writer's lines are stored and echoed one at a time, so that the echoes come in the order they were sent.
        lock (WriterLock(senderId))
        {
            var now = time.GetUtcNow();
            if (own is not null && store.Query(
                    $"""
                    SELECT * FROM private_lines
                    WHERE sender_id = {senderId} AND uuid = {own} AND receiver_id = {recipientId} AND message = {text}
                    AND sent >= {(now - ChatRules.ResendWindow).ToUnixTimeMilliseconds()}
                    ORDER BY id DESC LIMIT 1
                    """, Row).FirstOrDefault() is { } kept)
                return new($"{kept.Id}", $"{recipientId}", kept.Message, Date(kept.Sent), kept.Uuid);
            if (!pace.Allows(senderId, out var wait))
                throw new WritingTooFast(wait);
            var line = own ?? Guid.NewGuid().ToString("N");
            var id = store.Scalar<long>($"""
                INSERT INTO private_lines (sender_id, receiver_id, uuid, message, sent)
                VALUES ({senderId}, {recipientId}, {line}, {text}, {now.ToUnixTimeMilliseconds()})
                RETURNING id
                """);
            var date = Date(now.ToUnixTimeMilliseconds());
            var echo = new Echo($"{id}", $"{recipientId}", text!, date, line);
            Told?.Invoke(senderId, "chat", echo);
            Told?.Invoke(recipientId, "get_chat", new Received(text!, User(sender), $"{id}", date));
            return echo;
        }
    }

    internal bool AreFriends(int one, int other) => store.Scalar<long>($"""
        SELECT count(*) FROM friendships WHERE accepted = 1
        AND min(sender_id, receiver_id) = {Math.Min(one, other)} AND max(sender_id, receiver_id) = {Math.Max(one, other)}
        """) > 0;

    private static bool Direction(string direction) => direction switch
    {
        "previous" => true,
        "next" => false,
        _ => throw ApiException.Invalid("The direction is previous or next."),
    };

    private static string Date(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture);

    private static Person User(Player player) => new(
        player.Id, player.PublicCode, player.ProfileName, new(player.Avatar),
        player is { VisibleNameTheme: true, ProfileTheme: { } theme } ? theme : null);

    private Lock WriterLock(int player)
    {
        lock (writers)
            return writers.TryGetValue(player, out var found) ? found : writers[player] = new();
    }

    /// <summary>The other side of every conversation whose lines the player still keeps, latest first.</summary>
    private List<Person> Conversations(int me) => [.. store.Query(
        $"""
        SELECT CASE WHEN sender_id = {me} THEN receiver_id ELSE sender_id END AS contact, max(id) AS latest
        FROM private_lines
        WHERE (sender_id = {me} AND sender_delete = 0) OR (receiver_id = {me} AND receiver_delete = 0)
        GROUP BY contact ORDER BY latest DESC
        """,
        row => row.GetInt32(0)).Select(players.Find).OfType<Player>().Select(User)];

    /// <summary>How many lines of each writer the player has not read.</summary>
    private List<Unread> Summary(int me) => [.. store.Query(
        $"""
        SELECT sender_id, count(*) FROM private_lines
        WHERE receiver_id = {me} AND is_read = 0 AND receiver_delete = 0
        GROUP BY sender_id ORDER BY max(id) DESC
        """,
        row => (Sender: row.GetInt32(0), Count: row.GetInt32(1)))
        .Select(each => (players.Find(each.Sender), each.Count))
        .Where(each => each.Item1 is not null)
        .Select(each => new Unread(each.Count, User(each.Item1!)))];

    /// <summary>
    /// A page of a conversation, newest first. Going back from a line, the page holds that line and those before it; going
    /// on from it, that line and those after it. "next" names the page before this one, or is null at the beginning.
    /// </summary>
    private PrivatePage Page(int me, int contact, long offset, int size, bool previous)
    {
        var (low, high) = (Math.Min(me, contact), Math.Max(me, contact));
        var total = store.Scalar<long>($"""
            SELECT count(*) FROM private_lines
            WHERE min(sender_id, receiver_id) = {low} AND max(sender_id, receiver_id) = {high}
            AND NOT ((sender_id = {me} AND sender_delete = 1) OR (receiver_id = {me} AND receiver_delete = 1))
            """);
        var rows = previous
            ? store.Query(
                $"""
                SELECT * FROM private_lines
                WHERE min(sender_id, receiver_id) = {low} AND max(sender_id, receiver_id) = {high}
                AND NOT ((sender_id = {me} AND sender_delete = 1) OR (receiver_id = {me} AND receiver_delete = 1))
                AND ({offset} = 0 OR id <= {offset})
                ORDER BY id DESC LIMIT {size}
                """, Row)
            : store.Query(
                $"""
                SELECT * FROM (
                    SELECT * FROM private_lines
                    WHERE min(sender_id, receiver_id) = {low} AND max(sender_id, receiver_id) = {high}
                    AND NOT ((sender_id = {me} AND sender_delete = 1) OR (receiver_id = {me} AND receiver_delete = 1))
                    AND id >= {offset}
                    ORDER BY id LIMIT {size})
                ORDER BY id DESC
                """, Row);
        var oldest = rows.Count > 0 ? rows[^1].Id : 0;
        var more = oldest > 0 && store.Scalar<long>($"""
            SELECT count(*) FROM private_lines
            WHERE min(sender_id, receiver_id) = {low} AND max(sender_id, receiver_id) = {high}
            AND NOT ((sender_id = {me} AND sender_delete = 1) OR (receiver_id = {me} AND receiver_delete = 1))
            AND id < {oldest}
            """) > 0;
        var people = rows.SelectMany(row => new[] { row.SenderId, row.ReceiverId }).Distinct()
            .ToDictionary(id => id, id => players.Find(id));
        return new(
            [.. rows.Select(row => Wire(row, people))], (int)total,
            more ? $"/api/social/chat/list?contact={contact}&offset={oldest}&limit={size}&direction=previous" : null);
    }

    private static Wired Wire(Line row, Dictionary<int, Player?> people)
    {
        var date = Date(row.Sent);
        return new(
            $"{row.Id}",
            people[row.SenderId] is { } sender ? User(sender) : new Gone(row.SenderId),
            people[row.ReceiverId] is { } receiver ? User(receiver) : new Gone(row.ReceiverId),
            row.Uuid, IsActive: true, UpdatedTime: date, CreatedTime: date, ClientSentTime: date, row.Message, row.IsRead,
            row.SenderDelete, row.ReceiverDelete);
    }

    /// <summary>Marks read those of the named lines that the player received; says which.</summary>
    private ReadAnswer Read(int me, IReadOnlyList<string> ids)
    {
        var read = new List<string>();
        store.Transaction(() =>
        {
            foreach (var text in ids.Distinct().Take(ChatRules.LargestPage * 4))
            {
                if (long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)
                    && store.Execute($"UPDATE private_lines SET is_read = 1 WHERE id = {id} AND receiver_id = {me}") > 0)
                    read.Add(text);
            }
        });
        return new(read);
    }

    /// <summary>Takes the conversation out of the player's view; the other side keeps theirs.</summary>
    private object? Forget(int me, int contact)
    {
        if (contact == 0)
            return null;
        store.Transaction(() =>
        {
            store.Execute($"UPDATE private_lines SET sender_delete = 1 WHERE sender_id = {me} AND receiver_id = {contact}");
            store.Execute($"UPDATE private_lines SET receiver_delete = 1, is_read = 1 WHERE receiver_id = {me} AND sender_id = {contact}");
        });
        return Said.Ok;
    }

    /// <summary>Reports a line that the player received; a line of another conversation is not found.</summary>
    private JsonObject? Report(int me, long id)
    {
        if (store.Query($"SELECT * FROM private_lines WHERE id = {id} AND receiver_id = {me}", Row).FirstOrDefault() is not { } line)
            return null;
        store.Execute($"""
            INSERT INTO private_line_reports (line_id, reporter_id, created)
            VALUES ({id}, {me}, {time.GetUtcNow().ToUnixTimeSeconds()}) ON CONFLICT DO NOTHING
            """);
        JsonObject Person(int player) => players.Find(player) is { } found
            ? new() { ["id"] = found.Id, ["quorvel_id"] = found.PublicCode, ["profile_name"] = found.ProfileName, ["avatar"] = new JsonObject { ["current"] = found.Avatar } }
            : new() { ["id"] = player };
        return new()
        {
            ["message"] = "reported",
            ["Chat"] = new JsonObject { ["message"] = line.Message, ["reporter"] = Person(me), ["reported"] = Person(line.SenderId) },
        };
    }

    private static Line Row(SqliteDataReader row) => new(
        row.GetInt64("id"), row.GetInt32("sender_id"), row.GetInt32("receiver_id"), row.GetString("uuid"), row.GetString("message"),
        row.GetInt64("sent"), row.GetBoolean("is_read"), row.GetBoolean("sender_delete"), row.GetBoolean("receiver_delete"));

    private sealed record Line(
        long Id, int SenderId, int ReceiverId, string Uuid, string Message, long Sent, bool IsRead, bool SenderDelete,
        bool ReceiverDelete);

    internal sealed record ReadLines(IReadOnlyList<string> Messages);

    internal sealed record ReadAnswer(List<string> Chats);

    /// <summary>A player as the chat shows them. A theme is shown only where the player lets it be.</summary>
    internal sealed record Person(int Id, string QuorvelId, string ProfileName, Avatar Avatar, string? ProfileTheme);

    internal sealed record Avatar(string Current);

    /// <summary>A side of a line whose account is no more.</summary>
    internal sealed record Gone(int Id);

    /// <summary>The writer's echo of a line, with the writer's own id for it.</summary>
    public sealed record Echo(string Id, string Recipient, string Message, string Date, string Uuid);

    /// <summary>A line as its reader gets it.</summary>
    internal sealed record Received(string Message, Person Sender, string Id, string Date);

    internal sealed record Unread(int Count, Person Sender);

    /// <summary>A line of a page. Each side is a <see cref="Person"/>, or <see cref="Gone"/>.</summary>
    internal sealed record Wired(
        string Id, object Sender, object Receiver, string Uuid, bool IsActive, string UpdatedTime, string CreatedTime,
        string ClientSentTime, string Message, bool IsRead, bool SenderDelete, bool ReceiverDelete);

    internal sealed record PrivatePage(
        IReadOnlyList<Wired> Result, int TotalDocs, [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] string? Next);
}
