/*
 * Keeps messages as rows of the messages table and answers the inbox routes from them. Send writes
 * a row, with a null player for everyone, and Map registers the routes, which all read through
 * For. The lists, summaries and single lookups therefore drop expired messages by the same rule.
 * Nothing is held between calls, so a new message shows on the next request.
 */
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Inbox;

/// <summary>The numbers pick a message's picture in the client.</summary>
public enum MailCategory
{
    /// <summary>
    /// Send stores the number, counted from 0 here to 6 for Default, so a member inserted or moved
    /// would change the category of rows already saved.
    /// </summary>
    OutOfService,
    NewUpdate,
    UpdateLog,
    Gift,
    Ban,
    Leaderboard,
    Default,
}

/// <summary>The operators' messages, to one player or to everyone.</summary>
public sealed class Mail(Database store, TimeProvider time)
{
    /// <param name="playerId">Null for everyone.</param>
    /// <param name="isMandatory">Such a message opens by itself, once, when the home page has loaded.</param>
    public void Send(int? playerId, string title, string description, MailCategory category = MailCategory.Default,
        bool isMandatory = false, TimeSpan? life = null) =>
        store.Execute($"""
            INSERT INTO messages (player_id, title, description, category, is_mandatory, created, expires)
            VALUES ({playerId}, {title}, {description}, {(int)category}, {isMandatory}, {time.GetUtcNow().ToUnixTimeSeconds()},
                {(time.GetUtcNow() + life)?.ToUnixTimeSeconds()})
            """);

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/inbox/summary/", call => new Summaries(Summary(null), Summary(call.Player.Id)));
        routes.SignedIn.Get("/api/inbox/public/", _ => For(null));
        routes.SignedIn.Get("/api/inbox/private/", call => For(call.Player.Id));
        // Searches only the messages to everyone, so the id of a private or expired message finds
        // null.
        routes.SignedIn.Get("/api/inbox/public/{id:int}", call => For(null).Find(message => message.Id == call.Route<int>("id")));
        routes.SignedIn.Get("/api/inbox/private/{id:int}", call =>
            For(call.Player.Id).Find(message => message.Id == call.Route<int>("id")));
    }

    /// <summary>
    /// Runs the full query of For and keeps two fields, so a summary lists exactly the messages
    /// that the full list would.
    /// </summary>
    private List<Heading> Summary(int? playerId) =>
        For(playerId).ConvertAll(message => new Heading(message.Id, message.IsMandatory));

    /// <summary>
    /// IS matches a null player as well as an id, where = would find no row for null. A message
    /// whose expiry is 1000 still shows at second 999 and is gone at 1000. The row is read by
    /// position, so the SELECT order and the indexes must change together.
    /// </summary>
    private List<Message> For(int? playerId) => store.Query($"""
        SELECT id, title, description, is_mandatory, created, expires, category FROM messages
        WHERE player_id IS {playerId} AND (expires IS NULL OR expires > {time.GetUtcNow().ToUnixTimeSeconds()})
        """,
        row => new Message(
            row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetBoolean(3), Local(row.GetInt64(4)),
            row.IsDBNull(5) ? null : Local(row.GetInt64(5)), new(row.GetInt32(6), [new("باشه")])));

    /// <summary>The client reads the clock time that is written as its own, and it shares this machine's zone.</summary>
    private DateTimeOffset Local(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), time.LocalTimeZone);

    internal sealed record Summaries(List<Heading> Public, List<Heading> Private);

    internal sealed record Heading(int Id, bool IsMandatory);

    /// <summary>
    /// A null ExpirationDate, for a message without an end, is left out of the JSON.
    /// </summary>
    internal sealed record Message(
        int Id, string Title, string Description, bool IsMandatory, DateTimeOffset CreatedAt, DateTimeOffset? ExpirationDate,
        Looks Config);

    internal sealed record Looks(int Category, CloseButton[] Button);

    internal sealed record CloseButton(string ButtonText);
}
