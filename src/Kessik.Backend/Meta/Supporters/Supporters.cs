/*
 * Keeps each support package and the banner written on it as one row of the supports table, so a
 * package's id is also its banner's. A row starts unused and then becomes waiting and later
 * approved, or cancelled; bots' banners go straight to approved. No timer does the approving:
 * Settle moves due rows on and must run before code that looks for approved ones. Map ties the
 * routes to private methods, which load rows through Rows and shape answers with BannerRecord.
 * Writes that first check a row do both in one store transaction. Players have positive ids and
 * bots negative ones.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Kessik.Backend.Meta.Supporters;

/// <summary>
/// Support packages and the banners written with them: granting a package, writing, approving, listing and reacting. Every
/// route takes the caller from the token, and a package named in a path must be the caller's own; the rules and numbers are
/// <see cref="SupporterRules"/>. A waiting banner approves itself on the backend's clock, which every read consults first.
/// </summary>
public sealed partial class Supporters(Database store, PlayerStore players, SupporterArt art, TimeProvider time)
{
    /// <summary>
    /// The next and previous addresses in paged answers start with it as well as the routes, so
    /// changing it moves both together.
    /// </summary>
    private const string Path = "/api/advance_supporter/";

    /// <summary>A player's (or bot's) clan as a card shows it, or null; until clans are mapped, banners carry none.</summary>
    public Func<int, JsonObject?>? ClanOf { get; set; }

    /// <summary>
    /// Grants one unused support package of a type to a player, inside the caller's transaction when there is one: a shop
    /// purchase, a reward's claim or an honour.
    /// </summary>
    /// <param name="reason">How it was obtained: one of <see cref="SupporterRules.Reasons"/>.</param>
    /// <returns>The package's id, which its banner will have.</returns>
    public int Grant(int playerId, string supportType, string reason)
    {
        // Both checks come before the transaction, so a wrong type or reason writes nothing.
        // Checked later relies on the stored type being a known one.
        if (SupporterRules.TypeOf(supportType) is null)
            throw new ArgumentException($"There is no support type \"{supportType}\".", nameof(supportType));
        if (!SupporterRules.Reasons.Contains(reason))
            throw new ArgumentException($"\"{reason}\" is not a reason of support.", nameof(reason));
        return store.Transaction(() =>
        {
            // Bots go by negative ids and have no row among the players, so only positive ids are
            // looked up; SupporterBots.Seed grants to bots through this same method.
            if (playerId > 0)
                players.Get(playerId);
            // The insert names no state, so the row takes the column's default, while UnusedOf,
            // Unused and Package look for 'unused'. RETURNING hands back the new id from the same
            // statement, without a second query.
            return store.Scalar<int>($"""
                INSERT INTO supports (player_id, support_type, reason, granted) VALUES ({playerId}, {supportType}, {reason}, {Now()})
                RETURNING id
                """);
        });
    }

    /// <summary>The ids of a player's unused packages, oldest first.</summary>
    public List<int> UnusedOf(int playerId) => store.Query(
        $"SELECT id FROM supports WHERE player_id = {playerId} AND state = 'unused' ORDER BY id", row => row.GetInt32(0));

    /// <summary>
    /// Registers the routes of the newer interface; MapOlder registers the older one on the same
    /// rows. Actions that need nothing but the path go through Bodiless.
    /// </summary>
    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        // Left-out parameters mean the first page and, since 1 is the lowest tier, banners of all
        // tiers.
        signedIn.Get(Path, call => Listed(call.Player.Id, call.Query("page", 1), call.Query("tier_gte", 1)));
        signedIn.Get($"{Path}types/", _ => art.Types());
        signedIn.Get($"{Path}mention_types/", _ => art.MentionTypes());
        signedIn.Get($"{Path}reactions/", _ => art.Reactions());
        signedIn.Get($"{Path}config", _ => Configuration());
        signedIn.Get($"{Path}unused/", call => Unused(call.Player.Id, call.Queries("reason"), call.Query("page", 1)));
        // The doubled braces are an escape inside the interpolated string: the pattern registered
        // is "/api/advance_supporter/{id}/".
        signedIn.Get($"{Path}{{id}}/", call => Approved(call.Player.Id, IdIn(call)));
        signedIn.Post($"{Path}unused/{{id}}/submit_supporter/", call =>
        {
            // The id is read before the body, so a malformed id is answered as not found whatever
            // the body holds.
            var id = IdIn(call);
            var body = call.Body<Submission>();
            return Reply.Created(Submit(call.Player.Id, id, body));
        });
        signedIn.Bodiless.Post($"{Path}unused/{{id}}/cancel_supporter/", call =>
        {
            Cancel(call.Player.Id, IdIn(call));
            return Reply.Done;
        });
        signedIn.Bodiless.Post($"{Path}{{id}}/react/{{slug}}/", call =>
        {
            // The slug is passed on as it came; React compares it with the known reactions.
            React(call.Player.Id, IdIn(call), call.Route<string>("slug"));
            return Reply.Done;
        });
        signedIn.Bodiless.Post($"{Path}{{id}}/remove_reaction/", call =>
        {
            RemoveReaction(call.Player.Id, IdIn(call));
            return Reply.Done;
        });
        signedIn.Bodiless.Post($"{Path}{{id}}/report/", call =>
        {
            Report(call.Player.Id, IdIn(call));
            return Reply.Done;
        });
    }

    /// <summary>An id in a path: decimal digits only; anything else is answered as a package or banner that is not there.</summary>
    internal static int IdIn(Call call, string name = "id") => Decimal(call.Route<string>(name)) ?? throw ApiException.NotFound();

    /// <summary>
    /// At most nine digits are accepted, so the largest value is 999999999 and int.Parse cannot
    /// overflow. "007" gives 7, while null, "", "-5" and "12a" give null. As a sign is refused, a
    /// path cannot name a bot's negative id.
    /// </summary>
    internal static int? Decimal(string? text) =>
        text is { Length: > 0 and < 10 } && text.All(char.IsAsciiDigit) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : null;

    // Lists.

    private JsonObject Listed(int caller, int page, int tier)
    {
        Settle();
        if (page < 1)
            throw ApiException.Invalid("Pages count from 1.");
        // The limit is inclusive and in whole seconds: a banner approved exactly seven days, or
        // 604800 seconds, ago is still listed.
        var since = Now() - (long)SupporterRules.ListingPeriod.TotalSeconds;
        // A tier of 2 selects the slugs of tiers 2 and 3; a tier above 3 selects none, and the
        // first page is then empty rather than an error.
        var slugs = SupporterRules.Types.Where(type => type.Tier >= tier).Select(type => type.Slug).ToArray();
        // The slugs travel as one JSON text that json_each unfolds into rows, so the statement
        // stays the same for any number of them. Ordering by id after the date settles ties
        // between banners approved in the same second, which keeps pages from overlapping.
        var rows = Rows($"""
            state = 'approved' AND approval_date >= {since}
            AND support_type IN (SELECT value FROM json_each({JsonSerializer.Serialize(slugs, SlugsJson.Default.StringArray)}))
            ORDER BY approval_date DESC, id DESC
            """);
        return Paged(rows, page, SupporterRules.BannersPerPage, row => BannerRecord(row, caller), $"{Path}?tier_gte={tier}&");
    }

    private JsonObject Unused(int caller, IReadOnlyList<string> reasons, int page)
    {
        if (page < 1)
            throw ApiException.Invalid("Pages count from 1.");
        // Settle is not needed here because it touches only waiting rows. With no reason given,
        // all unused packages pass; a reason that no package has leaves an empty list.
        var rows = Rows($"player_id = {caller} AND state = 'unused' ORDER BY id")
            .Where(row => reasons.Count == 0 || reasons.Contains(row.Reason)).ToList();
        return Paged(rows, page, SupporterRules.UnusedPerPage, row => BannerRecord(row, caller), $"{Path}unused/?");
    }

    /// <summary>
    /// Looks at the state alone and not at the listing period, so an approved banner can still be
    /// opened by its id after it has left the list.
    /// </summary>
    private JsonObject Approved(int caller, int id)
    {
        Settle();
        return BannerRecord(Rows($"id = {id} AND state = 'approved'").FirstOrDefault() ?? throw ApiException.NotFound(), caller);
    }

    /// <summary>
    /// Expects a page of at least 1, which callers check, and an address ending in "?" or "&amp;",
    /// so that "page=" can follow directly. With 23 rows and a size of 10, page 3 skips 20 rows,
    /// shows 3, has no next and points back to page 2.
    /// </summary>
    private static JsonObject Paged(List<Support> rows, int page, int size, Func<Support, JsonObject> record, string address)
    {
        var first = (page - 1) * size;
        // An empty list still has a first page, with no results; only a later page beyond the end
        // is refused.
        if (first >= rows.Count && page > 1)
            throw ApiException.NotFound("Invalid page.");
        // Records are built after the page has been cut out, so the further queries that
        // BannerRecord makes run only for the rows shown, while the count covers all of them.
        return new JsonObject
        {
            ["count"] = rows.Count,
            ["next"] = first + size < rows.Count ? $"{address}page={page + 1}" : null,
            ["previous"] = page > 1 ? $"{address}page={page - 1}" : null,
            ["results"] = new JsonArray([.. rows.Skip(first).Take(size).Select(row => (JsonNode)record(row))]),
        };
    }

    /// <summary>
    /// The limits and labels come from SupporterRules, so the character limits told to the client,
    /// {"1": 80, "2": 120, "3": 160}, are the very ones that Checked enforces on a motto.
    /// </summary>
    private JsonObject Configuration() => new()
    {
        ["id"] = 1,
        ["supporter_max_duration"] = SupporterRules.ListingPeriod.TotalSeconds,
        ["config"] = new JsonObject
        {
            ["Infos"] = art.Infos(),
            ["info_description"] = SupporterRules.InfoDescription,
            ["purchase_types"] = Map(SupporterRules.ReasonLabels),
            ["support_tiers"] = Map(SupporterRules.TierLabels),
            ["support_tiers_char_limit"] = new JsonObject(
                SupporterRules.Types.Select(type => KeyValuePair.Create($"{type.Tier}", (JsonNode?)type.LongestMotto))),
            ["delay_between_main_menu_page_supports_rotation"] = SupporterRules.MainMenuRotationSeconds,
            ["delay_between_matchmaking_page_supports_rotation"] = SupporterRules.MatchMakingRotationSeconds,
            ["is_reactions_active"] = SupporterRules.AreReactionsActive,
        },
    };

    /// <summary>
    /// Turns labels into JSON and has nothing to do with the Map that registers routes. It builds
    /// new nodes for each call, because a node cannot be placed in two answers.
    /// </summary>
    private static JsonObject Map(IReadOnlyDictionary<string, string> labels) =>
        new(labels.Select(label => KeyValuePair.Create(label.Key, (JsonNode?)label.Value)));

    // Writing.

    /// <summary>What a submission's body may carry; ids may come as numbers or as decimal text.</summary>
    internal sealed record Submission(
        string? Message = null, bool? Visible = null, string? InstagramLink = null, string? TelegramLink = null,
        string? RubikaLink = null, JsonElement? ReplyTo = null, string? MentionType = null, JsonElement? MentionedUser = null);

    /// <summary>A banner to be kept, once every field has been checked.</summary>
    internal sealed record Banner(string Motto, string? Instagram, string? Telegram, string? Rubika, int? ReplyTo, string? MentionType, int? MentionedUser);

    /// <summary>
    /// Settling, checking and writing share one transaction, so a refusal thrown by any check
    /// leaves the package unused. The package is checked before the body's fields: a foreign or
    /// used package is answered as such even if the motto is wrong too.
    /// </summary>
    private JsonObject Submit(int caller, int id, Submission body) => store.Transaction(() =>
    {
        Settle();
        var package = Package(caller, id);
        var banner = Checked(package, body.Message, [body.InstagramLink, body.TelegramLink, body.RubikaLink], SupporterRules.Link);
        var replyTo = Optional(body.ReplyTo, "invalid_reply", "There is no such banner to answer.");
        // The answered banner must be approved but may be older than the listing period. A banner
        // cannot answer itself, because its own row is still unused at this point.
        if (replyTo is { } answered && Rows($"id = {answered} AND state = 'approved'").Count == 0)
            throw Refusal(StatusCodes.Status400BadRequest, "invalid_reply", "There is no such banner to answer.");
        var mentioned = Mentioned(body.MentionedUser);
        var mentionType = string.IsNullOrWhiteSpace(body.MentionType) ? null : body.MentionType;
        // Kind and player must come together or not at all: "heart" without a player is refused,
        // and so is a player without a kind. A blank kind has already been turned into none.
        if ((mentionType is null) != (mentioned is null) || (mentionType is not null && SupporterRules.MentionTypes.All(sign => sign.Slug != mentionType)))
            throw Refusal(StatusCodes.Status400BadRequest, "invalid_mention_type", "A mention needs both a known kind and a player.");
        // Mentioned may return an id that no player has, so existence is checked here. Negative
        // ids never get this far, which leaves players unable to mention bots.
        if (mentioned is { } user && (user == caller || players.Find(user) is null))
            throw Refusal(StatusCodes.Status400BadRequest, "invalid_mentioned_user", "There is no such player to mention.");
        // Keep updates by id alone and does not look at the old state, so the check made by
        // Package has to come first in the same transaction. Passing no approval date makes the
        // row wait.
        Keep(id, banner with { ReplyTo = replyTo, MentionType = mentionType, MentionedUser = mentioned }, Now(), approved: null);
        // The row is read again so that the answer shows what was stored: the banner is used, but
        // not yet approved and without an approval date.
        return BannerRecord(Rows($"id = {id}")[0], caller);
    });

    /// <summary>The caller's unused package, or the refusal that fits.</summary>
    internal Support Package(int caller, int id)
    {
        // A package of another player is answered exactly like one that does not exist. Past this
        // point a waiting, approved or cancelled package is a conflict, since only an unused one
        // can be written on or given up.
        var package = Rows($"id = {id} AND player_id = {caller}").FirstOrDefault() ?? throw ApiException.NotFound();
        return package.State == "unused"
            ? package
            : throw Refusal(StatusCodes.Status409Conflict, "already_used", "This support package has been used.");
    }

    /// <summary>The motto and the three links of a banner, checked against the package's tier and each network.</summary>
    internal static Banner Checked(Support package, string? message, string?[] links, LinkReader read)
    {
        // The type is known because Grant admits only slugs from SupporterRules.Types. Renaming a
        // slug there while rows still carry the old one would make the lookup return null here.
        var (motto, fault) = SupporterRules.Motto(message, SupporterRules.TypeOf(package.Type)!);
        if (fault is not null)
            throw Refusal(StatusCodes.Status400BadRequest, fault, "The motto cannot be kept as it is.");
        // Links are matched to networks by place, so callers must pass them in the order of
        // SupporterRules.Networks: Instagram, Telegram, Rubika. A fourth network would need
        // changes in this loop, in Banner, in Support and in the statements. The first bad link
        // ends the check, and the refusal carries its key.
        var kept = new string?[3];
        for (var place = 0; place < 3; place++)
        {
            var network = SupporterRules.Networks[place];
            if (!read(network, links[place], out kept[place]))
                throw Refusal(StatusCodes.Status400BadRequest, "invalid_link", $"The {network.Key} is not an address of that network.", network.Key);
        }

        // The reply and the mention stay empty here: Submit fills them in with a "with"
        // expression, while the older panel's Use keeps the banner as it is.
        return new(motto!, kept[0], kept[1], kept[2], null, null, null);
    }

    /// <summary>
    /// A delegate of its own, because Func cannot describe an out parameter. It lets Checked read
    /// full addresses for Submit and bare handles for the older panel; true with a null link means
    /// that none was given, and false means a refusal.
    /// </summary>
    internal delegate bool LinkReader(SupportNetwork network, string? text, out string? link);

    /// <summary>Keeps a checked banner on its package; a bot's is approved at once, a player's waits.</summary>
    internal void Keep(int id, Banner banner, long submitted, long? approved) => store.Execute($"""
        UPDATE supports SET state = {(approved is null ? "waiting" : "approved")}, message = {banner.Motto},
            instagram_link = {banner.Instagram}, telegram_link = {banner.Telegram}, rubika_link = {banner.Rubika},
            reply_to = {banner.ReplyTo}, mention_type = {banner.MentionType}, mentioned_user = {banner.MentionedUser},
            submitted = {submitted}, approval_date = {approved}
        WHERE id = {id}
        """);

    /// <summary>
    /// The order of the cases matters: blank text must be caught before the decimal case, which
    /// would refuse it. Left out, null, "" and "  " give none; 12 and "12" give 12; -1, 1.5, " 12
    /// ", true and objects are refused with the caller's code.
    /// </summary>
    private static int? Optional(JsonElement? value, string code, string detail) => value switch
    {
        null or { ValueKind: JsonValueKind.Null } => null,
        { ValueKind: JsonValueKind.String } text when string.IsNullOrWhiteSpace(text.GetString()) => null,
        { ValueKind: JsonValueKind.String } text => Decimal(text.GetString()) ?? throw Refusal(StatusCodes.Status400BadRequest, code, detail),
        { ValueKind: JsonValueKind.Number } number when number.TryGetInt32(out var id) && id >= 0 => id,
        _ => throw Refusal(StatusCodes.Status400BadRequest, code, detail),
    };

    /// <summary>
    /// The player a banner mentions: the public code a player types, found as the profile search finds it (one who hides from
    /// search is not), or else a player's id; none when left out, a refusal when it names no player.
    /// </summary>
    private int? Mentioned(JsonElement? value)
    {
        // Numbers, null and blank text hold no public code, so they follow the same rules as a
        // reply's id.
        if (value is not { ValueKind: JsonValueKind.String } text || string.IsNullOrWhiteSpace(text.GetString()))
            return Optional(value, "invalid_mentioned_user", "There is no such player to mention.");
        var typed = text.GetString()!.Trim();
        // The code is tried before the id, so typed digits that are some searchable player's code
        // mean that player, even where another has them as an id. A player hidden from search
        // falls through and is refused like an unknown code, unless the text can be read as an id.
        if (typed.Length <= 24 && typed.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-')
            && players.WithPublicCode(typed) is { IsSearchable: true } found)
        {
            return found.Id;
        }

        return Decimal(typed) ?? throw Refusal(StatusCodes.Status400BadRequest, "invalid_mentioned_user", "There is no such player to mention.");
    }

    /// <summary>
    /// Gives a package up without a banner. The row stays as 'cancelled', so a later submission
    /// gets the "already_used" conflict. Package is called for its refusals alone, and the older
    /// panel comes here when its body says not visible.
    /// </summary>
    private void Cancel(int caller, int id) => store.Transaction(() =>
    {
        Package(caller, id);
        store.Execute($"UPDATE supports SET state = 'cancelled' WHERE id = {id}");
    });

    /// <summary>Approves what has waited long enough, with the moment it became due.</summary>
    internal void Settle()
    {
        // The approval date is counted from the submission, not from now: a banner submitted at
        // second 1000 gets 1120, even if nobody reads it until 5000. Its place in the list and its
        // expiry therefore do not depend on when someone first looked. With nothing due the update
        // changes no rows, so calling it repeatedly does no harm.
        var delay = (long)SupporterRules.ApprovalDelay.TotalSeconds;
        store.Execute($"""
            UPDATE supports SET state = 'approved', approval_date = submitted + {delay}
            WHERE state = 'waiting' AND submitted <= {Now() - delay}
            """);
    }

    // Reactions.

    private void React(int caller, int id, string slug) => store.Transaction(() =>
    {
        Settle();
        // An unknown reaction is answered like a missing banner, as both are parts of the path.
        if (Rows($"id = {id} AND state = 'approved'").Count == 0 || SupporterRules.Reactions.All(reaction => reaction.Slug != slug))
            throw ApiException.NotFound();
        // Repeating the same reaction is a conflict, whereas a different one replaces the old
        // through the upsert below.
        if (store.Scalar<string>($"SELECT slug FROM support_reactions WHERE support_id = {id} AND player_id = {caller}") == slug)
            throw Refusal(StatusCodes.Status409Conflict, "already_reacted", "You have reacted so already.");
        // The upsert counts on a uniqueness constraint that a player's second reaction to the same
        // banner runs into; it is what keeps one reaction for each player and banner.
        store.Execute($"""
            INSERT INTO support_reactions (support_id, player_id, slug) VALUES ({id}, {caller}, {slug})
            ON CONFLICT DO UPDATE SET slug = excluded.slug
            """);
    });

    /// <summary>A reaction of a player (or bot) that is not the caller's own: the bots' reactions.</summary>
    internal void ReactAs(int reactor, int id, string slug) => store.Execute($"""
        INSERT INTO support_reactions (support_id, player_id, slug) VALUES ({id}, {reactor}, {slug})
        ON CONFLICT DO UPDATE SET slug = excluded.slug
        """);

    private void RemoveReaction(int caller, int id) => store.Transaction(() =>
    {
        Settle();
        if (Rows($"id = {id} AND state = 'approved'").Count == 0)
            throw ApiException.NotFound();
        // The number of deleted rows tells whether there was a reaction, so no query is needed
        // beforehand.
        if (store.Execute($"DELETE FROM support_reactions WHERE support_id = {id} AND player_id = {caller}") == 0)
            throw Refusal(StatusCodes.Status409Conflict, "no_reaction", "You have no reaction on this banner.");
    });

    /// <summary>Keeps a player's report of another's approved banner for the moderators, once.</summary>
    private void Report(int caller, int id) => store.Transaction(() =>
    {
        Settle();
        // A player's own banner is answered as not found, the same as one that is not approved.
        if (Rows($"id = {id} AND state = 'approved' AND player_id != {caller}").Count == 0)
            throw ApiException.NotFound();
        // A second report hits the conflict clause and inserts nothing, so zero changed rows means
        // that the player has reported this banner before.
        if (store.Execute($"INSERT INTO support_reports (support_id, player_id, created) VALUES ({id}, {caller}, {Now()}) ON CONFLICT DO NOTHING") == 0)
            throw Refusal(StatusCodes.Status409Conflict, "already_reported", "You have reported this banner already.");
    });

    // Records.

    /// <summary>One support record as it is stored.</summary>
    internal sealed record Support(
        int Id, int PlayerId, string Type, string Reason, string State, string? Message, string? Instagram, string? Telegram,
        string? Rubika, int? ReplyTo, string? MentionType, int? MentionedUser, long? Submitted, long? ApprovalDate);

    /// <summary>
    /// Puts the condition's format text, not its values, after the fixed SELECT and passes the
    /// arguments along separately: $"id = {id}" arrives as "id = {0}" with the id beside it. The
    /// fixed text must hold no braces, or the numbering would break. A condition may go on with
    /// ORDER BY and LIMIT. The column order is the one that Read expects.
    /// </summary>
    internal List<Support> Rows(FormattableString condition) => store.Query(
        FormattableStringFactory.Create(
            $"""
            SELECT id, player_id, support_type, reason, state, message, instagram_link, telegram_link, rubika_link, reply_to,
                mention_type, mentioned_user, submitted, approval_date
            FROM supports WHERE {condition.Format}
            """,
            condition.GetArguments()),
        Read);

    /// <summary>
    /// Columns are read by position, so the SELECT in Rows and this method must change together;
    /// swapping two links would compile and simply show them under the wrong network. The first
    /// five columns are expected to hold values, while the rest may be null, as they are before a
    /// banner is written.
    /// </summary>
    private static Support Read(SqliteDataReader row)
    {
        string? Text(int column) => row.IsDBNull(column) ? null : row.GetString(column);
        int? Number(int column) => row.IsDBNull(column) ? null : row.GetInt32(column);
        long? Long(int column) => row.IsDBNull(column) ? null : row.GetInt64(column);
        return new(
            row.GetInt32(0), row.GetInt32(1), row.GetString(2), row.GetString(3), row.GetString(4), Text(5), Text(6), Text(7),
            Text(8), Number(9), Text(10), Number(11), Long(12), Long(13));
    }

    /// <summary>
    /// Builds the answer for one caller, since my_reaction depends on who asks; a record must not
    /// be reused for another player. Unused packages pass through here too and come out with an
    /// empty message and used set to false.
    /// </summary>
    private JsonObject BannerRecord(Support row, int caller)
    {
        // The commonest reaction comes first and ties go by slug; the JSON object below keeps that
        // order.
        var reactions = store.Query(
            $"SELECT slug, count(*) FROM support_reactions WHERE support_id = {row.Id} GROUP BY slug ORDER BY count(*) DESC, slug",
            reading => (Slug: reading.GetString(0), Count: reading.GetInt32(1)));
        var record = Core(row, PlayerRecord(row.PlayerId, withClan: true));
        record["instagram_link"] = row.Instagram ?? "";
        record["telegram_link"] = row.Telegram ?? "";
        record["rubika_link"] = row.Rubika ?? "";
        record["visible"] = true;
        // Only one step of a conversation is shown: the answered banner is built by Core, which
        // adds no reply of its own, so a long chain of answers cannot recurse.
        record["reply_to"] = row.ReplyTo is { } answered && Rows($"id = {answered}").FirstOrDefault() is { } reply
            ? Core(reply, PlayerRecord(reply.PlayerId, withClan: false))
            : null;
        record["reactions"] = new JsonObject(reactions.Select(reaction => KeyValuePair.Create(reaction.Slug, (JsonNode?)reaction.Count)));
        record["my_reaction"] = store.Scalar<string>($"SELECT slug FROM support_reactions WHERE support_id = {row.Id} AND player_id = {caller}");
        record["used"] = row.State != "unused";
        record["is_reply"] = row.ReplyTo is not null;
        // Summed from the grouped counts, so three hearts and two fires give 5 without another
        // query.
        record["reaction_count"] = reactions.Sum(reaction => reaction.Count);
        return record;
    }

    /// <summary>The keys that a banner and the banner it answers share.</summary>
    private JsonObject Core(Support row, JsonObject? player) => new()
    {
        ["id"] = row.Id,
        ["player"] = player,
        ["message"] = row.Message ?? "",
        ["reason"] = row.Reason,
        ["approved"] = row.State == "approved",
        ["approval_date"] = row.ApprovalDate is { } approved ? DateText(approved) : null,
        ["mentioned_user"] = row.MentionedUser is { } mentioned ? PlayerRecord(mentioned, withClan: false) : null,
        ["mention_type"] = row.MentionType ?? "",
        ["support_type"] = row.Type,
    };

    /// <summary>
    /// The offset is always zero: second 0 gives "1970-01-01T00:00:00+00:00". The invariant culture
    /// keeps the colons and the calendar independent of the server's settings.
    /// </summary>
    internal static string DateText(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToString("yyyy-MM-dd'T'HH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A player or a bot as a banner shows them, or null when there is none of that id.</summary>
    internal JsonObject? PlayerRecord(int id, bool withClan)
    {
        JsonObject record;
        if (id < 0)
        {
            // A stored bot id beyond the present list of names gives null instead of an index
            // error, and the banner is then shown without a player.
            if (-id > Bots.BotNames.Count)
                return null;
            // Bots count from -1, so -1 is the first name in the list and -3 is the third, shown
            // as "QRV-BOT003".
            var bot = Bots.BotNames.All[-id - 1];
            record = new() { ["id"] = id, ["quorvel_id"] = $"QRV-BOT{-id:D3}", ["avatar"] = new JsonObject { ["current"] = bot.AvatarId }, ["profile_name"] = bot.Name };
        }
        else if (players.Find(id) is { } player)
        {
            record = new()
            {
                ["id"] = player.Id,
                ["quorvel_id"] = $"QRV-{player.PublicCode}",
                ["avatar"] = new JsonObject { ["current"] = player.Avatar },
                ["profile_name"] = player.ProfileName,
            };
            // The theme is added only when the player has one and lets it be seen; otherwise the
            // key is left out altogether.
            if (player is { ProfileTheme: { } theme, VisibleNameTheme: true })
                record["profile_theme"] = theme;
        }
        else
        {
            return null;
        }

        // The clan is added only if asked for, if ClanOf has been set and if the clan has a tag.
        // The values are taken out of the given nodes instead of moving them, because a node that
        // already has a parent cannot be put into another object.
        if (withClan && ClanOf?.Invoke(id) is { } clan && clan["tag"] is { } tag)
            record["clan"] = new JsonObject { ["tag"] = tag.GetValue<string>(), ["role"] = clan["role"]?.GetValue<string>() };
        return record;
    }

    /// <summary>
    /// Returns the exception without throwing it, so that callers can write "throw Refusal(...)"
    /// inside an expression and the compiler knows that the flow ends there.
    /// </summary>
    internal static ApiException Refusal(int status, string code, string detail, params object[] messages) => new(status, code, detail, messages);

    /// <summary>
    /// Whole seconds since the Unix epoch, the unit of the submission, approval, grant and report
    /// times; they are compared and added without conversion.
    /// </summary>
    internal long Now() => time.GetUtcNow().ToUnixTimeSeconds();
}
