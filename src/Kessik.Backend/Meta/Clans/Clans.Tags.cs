/*
 * Moves clan tags through their stages by comparing the expiration and reservation_end of their
 * clan_tags rows with the present second. SweepTags does the moving, from a one-shot timer and at
 * the start of purchases, extensions, renewals and tag lookups, so those do not depend on the
 * timer having fired. Writes that can shift the next due moment queue Reschedule for after the
 * commit, which reads that moment back from the table and sets the timer. Until StartTagClock has
 * made the timer, Reschedule does nothing. Letters that are released move to clan_released_tags,
 * and leave it when a clan buys them.
 */
using System.Text.Json.Nodes;
using Kessik.Engine;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Clans;

/// <summary>
/// The clans' tags: buying, extending, renewing and giving one up, and their lives on the backend's clock: in force until
/// their expiration, then in their grace, reserved for their clan, then released for any clan to buy.
/// </summary>
public sealed partial class Clans : IAsyncDisposable
{
    /// <summary>
    /// Guards tagClock and stopped, which the timer's callback, requests and disposal may reach
    /// from different threads.
    /// </summary>
    private readonly Lock clockGate = new();
    private ITimer? tagClock;
    private bool stopped;

    /// <summary>Stops the tags' clock, before the store it writes to is closed.</summary>
    public async ValueTask DisposeAsync()
    {
        ITimer? stopping;
        // The lock covers just the hand-over of the timer. The wait for a running beat comes after
        // it, since that beat may itself need the lock in Reschedule.
        lock (clockGate)
        {
            // Stays true for good, so a StartTagClock that comes after disposal makes no new
            // timer.
            stopped = true;
            (stopping, tagClock) = (tagClock, null);
        }

        // A beat that has begun finishes first, so nothing writes to a closed store.
        if (stopping is not null)
            await stopping.DisposeAsync();
    }

    /// <summary>Starts the tags' clock: each expiry and each end of a grace is dealt with when it comes.</summary>
    public void StartTagClock()
    {
        lock (clockGate)
        {
            if (stopped)
                return;
            // A second call keeps the timer there is. It is created unarmed, and the sweep below
            // arms it through Reschedule, so the field must be set before that sweep.
            tagClock ??= time.CreateTimer(_ => Log.Guard(SweepTags), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        SweepTags();
    }

    /// <summary>Tells the clans whose tags have expired, and releases the tags whose grace is over.</summary>
    public void SweepTags() => store.Transaction(() =>
    {
        var now = Now();
        // expiry_told makes the notice go out once per expiry: the row is marked here, and only an
        // extension or renewal sets it back to 0.
        var expired = store.Query($"SELECT id, clan_id FROM clan_tags WHERE expiration <= {now} AND expiry_told = 0",
            row => (Id: row.GetInt32(0), Clan: row.GetInt32(1)));
        foreach (var (id, clan) in expired)
        {
            store.Execute($"UPDATE clan_tags SET expiry_told = 1 WHERE id = {id}");
            Notify(clan, "tag_expired", null, null);
        }

        // Runs after the notices, so a tag whose expiration and grace both passed since the last
        // sweep is first told as expired, then released in the same pass.
        foreach (var clan in store.Query($"SELECT clan_id FROM clan_tags WHERE reservation_end <= {now}", row => row.GetInt32(0)))
            ReleaseTagOf(clan);
        store.AfterCommit(Reschedule);
    });

    /// <summary>
    /// Sets the timer for the nearest due moment in the whole table. It starts from the rows each
    /// time, so being queued more than once by one transaction does no harm.
    /// </summary>
    private void Reschedule()
    {
        // An untold tag is next due at its expiration, a told one at the end of its grace. With no
        // tags min gives null, and the timer is put to rest.
        var next = store.Scalar<long?>($"""
            SELECT min(CASE WHEN expiry_told = 0 THEN expiration ELSE reservation_end END) FROM clan_tags
            """);
        lock (clockGate)
        {
            if (tagClock is null)
                return;
            if (next is not { } due)
                tagClock.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            else
                tagClock.Change(TimeSpan.FromSeconds(Math.Max(0, due - Now()) + 1), Timeout.InfiniteTimeSpan);
        }
    }

    private object BuyTag(int playerId, TagPurchase body)
    {
        var tag = store.Transaction(() =>
        {
            // Sweeping first frees letters whose grace has ended, and the clan's own lapsed tag,
            // before the checks below look at them.
            SweepTags();
            var clanId = Mine(playerId).ClanId;
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            // A tag in its grace still has its row, so its clan must renew it or give it up before
            // buying another.
            if (store.Scalar<long>($"SELECT count(*) FROM clan_tags WHERE clan_id = {clanId}") > 0)
                throw ClanRefusal.Conflict("already_has_tag", "اتحادت تگ دارد.");
            var kind = ClanRules.KindOf(body.TagType)
                ?? throw ClanRefusal.Field(StatusCodes.Status400BadRequest, "tag_type", "این نوع تگ نیست.");
            var letters = ClanRules.TagLetters(body.Tag);
            // TagLetters allows any length up to the longest kind's, so the exact length is
            // checked here: "ab" becomes "AB", which fits the two-letter kind and is refused for
            // the three-letter one.
            if (letters is null || letters.Length != kind.Letters)
            {
                throw ClanRefusal.Field(StatusCodes.Status400BadRequest, "tag",
                    $"تگ باید {Digits(kind.Letters)} حرف انگلیسی باشد.");
            }

            // Rows in their grace count too, which is what keeps expired letters reserved for
            // their clan.
            if (store.Scalar<long>($"SELECT count(*) FROM clan_tags WHERE letters = {letters}") > 0)
                throw ClanRefusal.Field(StatusCodes.Status409Conflict, "tag", "این تگ را اتحاد دیگری دارد.");
            // Charged after the other refusals, so a purchase that fails a check never reaches the
            // payment.
            Charge(playerId, kind.Price, "insufficient_funds", "الماس کافی برای خرید تگ نداری.");
            var expiration = Now() + (long)kind.Lifetime.TotalSeconds;
            store.Execute($"DELETE FROM clan_released_tags WHERE letters = {letters}");
            store.Execute($"""
                INSERT INTO clan_tags (clan_id, tag_type, letters, expiration, reservation_end)
                VALUES ({clanId}, {kind.Id}, {letters}, {expiration}, {expiration + (long)kind.Grace.TotalSeconds})
                """);
            Notify(clanId, "tag_submitted", playerId, null, new() { ["expiration"] = expiration });
            store.AfterCommit(Reschedule);
            return TagView(clanId)!;
        });
        return Reply.Created(tag);
    }

    /// <summary>
    /// Serves both ways to prolong a tag. An extension adds to a tag in force, at ExtensionPrice; a
    /// renewal takes back one in its grace, at Reacquire. Both name the kind's extension id and add
    /// its Extension time.
    /// </summary>
    private object ExtendTag(int tagId, int playerId, int extensionType, bool renewal)
    {
        store.Transaction(() =>
        {
            SweepTags();
            var clanId = Mine(playerId).ClanId;
            var tag = store.Query($"""
                SELECT tag_type, expiration FROM clan_tags WHERE id = {tagId} AND clan_id = {clanId}
                """, row => (Type: row.GetInt32(0), Expiration: row.GetInt64(1))).FirstOrDefault();
            // With no matching row FirstOrDefault gives a tuple of zeros, and the tag kinds' ids
            // start at 1, so type 0 means the clan has no such tag.
            if (tag.Type == 0)
                throw ClanRefusal.NotFound("این تگ از آن اتحادت نیست.");
            LeaderOnly(clanId, playerId, renewal ? ClanRefusal.NotOwner : () => ClanRefusal.Denied("not_owner"));
            var kind = ClanRules.KindOf(tag.Type)!;
            // An unknown extension id gives null, which differs from the tag's kind, so it is
            // refused just like another kind's extension.
            if (ClanRules.KindOfExtension(extensionType) != kind)
                throw ClanRefusal.Field(StatusCodes.Status400BadRequest, "extension_type", "این تمدید برای این تگ نیست.");
            var now = Now();
            long expiration;
            if (renewal)
            {
                if (tag.Expiration > now)
                    throw ClanRefusal.Conflict("not_expired", "مهلت تگ هنوز نگذشته است؛ تمدیدش کن.");
                Charge(playerId, kind.Reacquire, "payment_required", "الماس کافی برای پس گرفتن تگ نداری.");
                // Counted from now, not from the old expiration, so days spent in the grace are
                // not taken off. The tag gains the 7 days of an extension, not the 30 of a
                // purchase.
                expiration = now + (long)kind.Extension.TotalSeconds;
            }
            else
            {
                if (tag.Expiration <= now)
                    throw ClanRefusal.Conflict("tag_expired", "مهلت تگ گذشته است؛ آن را پس بگیر.");
                expiration = tag.Expiration + (long)kind.Extension.TotalSeconds;
                // The ceiling limits the time left from now, here 60 days: with 53 days left, 7
                // more make 60 and pass; with 54 they make 61 and are refused.
                if (expiration - now > (long)kind.Ceiling.TotalSeconds)
                    throw ClanRefusal.Conflict("extension_overflow", "عمر تگ از این بیشتر نمی‌شود.");
                Charge(playerId, kind.ExtensionPrice, "insufficient_funds", "سکهٔ کافی برای تمدید تگ نداری.");
            }

            // Clearing expiry_told lets the new expiration be announced in its turn, and makes
            // Reschedule wait for it rather than for the end of the grace.
            store.Execute($"""
                UPDATE clan_tags SET expiration = {expiration}, reservation_end = {expiration + (long)kind.Grace.TotalSeconds},
                expiry_told = 0 WHERE id = {tagId}
                """);
            Notify(clanId, "tag_extended", playerId, null, new()
            {
                ["expiration"] = expiration,
                ["extend_duration"] = expiration - Math.Max(tag.Expiration, now),
            });
            store.AfterCommit(Reschedule);
        });
        return Reply.Done;
    }

    private object Relinquish(int tagId, int playerId)
    {
        store.Transaction(() =>
        {
            var clanId = Mine(playerId).ClanId;
            if (store.Scalar<long>($"SELECT count(*) FROM clan_tags WHERE id = {tagId} AND clan_id = {clanId}") == 0)
                throw ClanRefusal.NotFound("این تگ از آن اتحادت نیست.");
            LeaderOnly(clanId, playerId, () => ClanRefusal.Denied("not_owner"));
            // Releases by clan, not by tag id; the check above has tied the id to this clan.
            ReleaseTagOf(clanId);
            Notify(clanId, "tag_revoked", playerId, null);
        });
        return Reply.Done;
    }

    /// <summary>Takes a clan's tag from it and lists it among the released ones; inside the caller's transaction.</summary>
    private void ReleaseTagOf(int clanId)
    {
        var tag = store.Query($"SELECT tag_type, letters, expiration FROM clan_tags WHERE clan_id = {clanId}",
            row => (Type: row.GetInt32(0), Letters: row.GetString(1), Expiration: row.GetInt64(2))).FirstOrDefault();
        // No row leaves Letters null, so calling this for a clan without a tag changes nothing.
        if (tag.Letters is null)
            return;
        store.Execute($"DELETE FROM clan_tags WHERE clan_id = {clanId}");
        // Keeps one row per set of letters: a later release overwrites the type and times, which
        // also moves the letters up in the newest-first list.
        store.Execute($"""
            INSERT INTO clan_released_tags (tag_type, letters, expiration, released) VALUES ({tag.Type}, {tag.Letters}, {tag.Expiration}, {Now()})
            ON CONFLICT (letters) DO UPDATE SET tag_type = excluded.tag_type, expiration = excluded.expiration, released = excluded.released
            """);
        store.AfterCommit(Reschedule);
    }

    /// <summary>A clan's tag as the client reads it, or null.</summary>
    private JsonObject? TagView(int clanId) => store.Query($"""
        SELECT id, tag_type, letters, expiration, reservation_end FROM clan_tags WHERE clan_id = {clanId}
        """, row => new JsonObject
    {
        ["id"] = row.GetInt32(0),
        ["tag_type"] = row.GetInt32(1),
        ["expiration"] = row.GetInt64(3),
        ["tag"] = row.GetString(2),
        ["status"] = row.GetInt64(3) > Now() ? "active" : "expired",
        ["reservation_end"] = row.GetInt64(4),
    }).FirstOrDefault();

    /// <summary>
    /// The "clan" member of a player's record wherever other players see it, beside their name: the clan's tag, unless the
    /// player hides it, the clan's id and the player's role in it; null for a player in no clan.
    /// </summary>
    public JsonObject? ClanRecordOf(int playerId) => store.Query($"""
        SELECT m.clan_id, m.role, t.letters, EXISTS (SELECT 1 FROM clan_tag_hidden h WHERE h.player_id = m.player_id)
        FROM clan_members m LEFT JOIN clan_tags t ON t.clan_id = m.clan_id WHERE m.player_id = {playerId}
        """, row => new JsonObject
    {
        ["tag"] = row.IsDBNull(2) || row.GetBoolean(3) ? null : row.GetString(2),
        ["id"] = row.GetInt32(0),
        ["role"] = row.GetString(1),
    }).FirstOrDefault();

    private JsonObject MyTag(int playerId)
    {
        // Without this sweep, a tag whose grace has ended could still be shown as the clan's own.
        SweepTags();
        return TagView(Mine(playerId).ClanId) ?? throw ClanRefusal.NotFound("اتحادت تگ ندارد.");
    }

    private JsonObject ReleasedTags(string search, int page)
    {
        if (page < 1)
            throw ClanRefusal.NotFound("این صفحه نیست.");
        SweepTags();
        var typed = search.Trim().ToUpperInvariant();
        // Longer searches are cut, not refused: "abcd" looks for "ABC". An empty search gives the
        // pattern "%%", which matches all released tags.
        if (typed.Length > ClanRules.TagSearchLongest)
            typed = typed[..ClanRules.TagSearchLongest];
        var pattern = ClanRules.Containing(typed);
        var size = ClanRules.ReleasedTagsPerPage;
        // The long 1L keeps a very large page number from overflowing the product; page 3 of 10
        // rows starts at offset 20.
        var offset = (page - 1L) * size;
        var count = store.Scalar<long>($"SELECT count(*) FROM clan_released_tags WHERE letters LIKE {pattern} ESCAPE '\\'");
        var rows = store.Query($"""
            SELECT id, tag_type, letters, expiration FROM clan_released_tags WHERE letters LIKE {pattern} ESCAPE '\'
            ORDER BY released DESC, id DESC LIMIT {size} OFFSET {offset}
            """, row => (JsonNode)new JsonObject
        {
            ["id"] = row.GetInt32(0),
            ["tag_type"] = ClanRules.KindOf(row.GetInt32(1)) is { } kind ? TagKindView(kind) : null,
            ["expiration"] = row.GetInt64(3),
            ["tag"] = row.GetString(2),
            ["status"] = "released",
            ["reservation_end"] = null,
        });
        // The links carry the trimmed, upper-case and cut text, so following pages run the same
        // search. A next link needs rows beyond this page: on page 2, a count of 21 gives one and
        // 20 does not.
        var query = $"search={Uri.EscapeDataString(typed)}&";
        return Paged(rows, count, offset + size < count ? $"{address}{Path}tag/released/?{query}page={page + 1}" : null,
            page > 1 ? $"{address}{Path}tag/released/?{query}page={page - 1}" : null);
    }
}
