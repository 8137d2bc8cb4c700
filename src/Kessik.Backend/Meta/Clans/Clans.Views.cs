/*
 * Builds the JSON answers for the clan reads: configuration, clan pages, search lines, members,
 * join requests and history. The views query the store each time they are called and keep nothing
 * between calls. The full clan view and the search line share one beginning and one ending, while
 * lists with a page count go through one paging envelope. Players and bots are shown by one method
 * wherever an answer names somebody. The clan view and the history run the tag sweep before they
 * read.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Clans;

/// <summary>The clans' answers, in the shapes the client reads.</summary>
public sealed partial class Clans
{
    /// <summary>The information texts of the tag and clan pages; their numbers are the rules' own.</summary>
    public static JsonObject InfoTexts() => new()
    {
        ["submit_tag_info"] = $"تگ {Each(kind => kind.Letters)} حرف انگلیسی است که کنار نام همهٔ اعضای اتحاد دیده می‌شود. هر تگ را فقط یک اتحاد دارد.",
        ["extend_tag_info"] = $"هر تمدید {Each(kind => kind.Extension.Days)} روز به عمر تگ می‌افزاید؛ عمر تگ از {Each(kind => kind.Ceiling.Days)} روز بیشتر نمی‌شود.",
        ["released_tag_info"] = "این تگ‌ها را اتحادهای دیگر رها کرده‌اند یا مهلتشان گذشته است؛ هر کدام را می‌توانی بخری.",
        ["cancel_tag_info"] = "با رها کردن تگ، تگ از اتحاد گرفته می‌شود و هزینه‌اش برنمی‌گردد. هر اتحادی می‌تواند آن را بخرد.",
        ["request_clan_info"] = "درخواستت به رهبر اتحاد می‌رسد؛ با پذیرفتنش عضو اتحاد می‌شوی.",
        ["clan_tag_state_info"] = $"پس از پایان مهلت تگ، {Each(kind => kind.Grace.Days)} روز فرصت داری آن را پس بگیری؛ بعد از آن تگ آزاد می‌شود.",
    };

    /// <summary>A number of the tag kinds, in Persian digits: once when they agree, "۲ یا ۳" when they do not.</summary>
    private static string Each(Func<ClanTagKind, int> number) =>
        string.Join(" یا ", ClanRules.TagKinds.Select(number).Distinct().Order().Select(Digits));

    /// <summary>
    /// Serves both the configuration route and the ClanConfigurationData piece of Versioned, so a
    /// change here also changes the content that the piece's version follows.
    /// </summary>
    private JsonObject Configuration() => new()
    {
        ["initial_assets"] = new JsonArray([.. ClanRules.InitialAvatars.Select(avatar => (JsonNode)AssetView(avatar))]),
        ["config"] = new JsonObject
        {
            ["info"] = InfoTexts(),
            ["days_before_tag_expiration_to_show_alarm"] = ClanRules.AlarmDays,
        },
    };

    /// <summary>
    /// There is a single clan type: the TypeId given here is the one that clan headings and tag
    /// kinds repeat as clan_type.
    /// </summary>
    private static JsonObject TypeView() => new()
    {
        ["id"] = ClanRules.TypeId,
        ["name"] = ClanRules.TypeName,
        ["create_cost"] = CostView(ClanRules.CreationCost),
        ["change_name_cost"] = CostView(ClanRules.RenameCost),
        ["max_member_count"] = ClanRules.Capacity,
        ["max_officer_count"] = ClanRules.OfficerCapacity,
    };

    /// <summary>What the feature versions follow: each of the five pieces of the clans' configuration, as it is served.</summary>
    public IReadOnlyList<(string Slug, string Name, Func<JsonNode> Content)> Versioned =>
    [
        ("TagTypeData", "Clan tag types", () => TagKinds()),
        ("ClanConfigurationData", "Clan configuration", Configuration),
        ("TwoLetterTagTypeExtensionData", "Two-letter tag extensions", () => ExtensionsOf(ClanRules.TagKinds[0].Id)),
        ("ThreeLetterTagTypeExtensionData", "Three-letter tag extensions", () => ExtensionsOf(ClanRules.TagKinds[1].Id)),
        ("ClanTypeData", "Clan types", () => new JsonArray(TypeView())),
    ];

    /// <summary>
    /// Durations go out as whole seconds, although InfoTexts tells the same rules in days: a
    /// ceiling of one day would be 86400 here. The cast drops any fraction of a second.
    /// </summary>
    private static JsonObject TagKindView(ClanTagKind kind) => new()
    {
        ["id"] = kind.Id,
        ["clan_type"] = ClanRules.TypeId,
        ["characters_count"] = kind.Letters,
        ["max_expiration_duration"] = (long)kind.Ceiling.TotalSeconds,
        ["reliefe_period"] = (long)kind.Grace.TotalSeconds,
        ["refresh_cost_after_expiration"] = CostView(kind.Reacquire),
        ["cost"] = CostView(kind.Price),
        ["initial_expiration"] = (long)kind.Lifetime.TotalSeconds,
    };

    /// <summary>
    /// Called with an id from the path and, by Versioned, with the ids of the first two tag kinds,
    /// so the order of ClanRules.TagKinds decides which kind each versioned piece describes.
    /// </summary>
    private static JsonObject ExtensionsOf(int tagTypeId)
    {
        // An id that matches no kind becomes a refusal, which the route passes through
        // ClanRefusal.Guard.
        var kind = ClanRules.KindOf(tagTypeId) ?? throw ClanRefusal.NotFound("این نوع تگ نیست.");
        // A kind has one extension, so the page holds one result; the null count makes Paged write
        // 1.
        return Paged([new JsonObject
        {
            ["id"] = kind.ExtensionId,
            ["cost"] = CostView(kind.ExtensionPrice),
            ["extend_duration"] = (long)kind.Extension.TotalSeconds,
        }], null, null);
    }

    /// <summary>
    /// The currency's enum number serves as its id, its priority and its image id, and the
    /// lowercased member name as its name. Renumbering or renaming a member of that enum therefore
    /// changes what clients receive.
    /// </summary>
    private static JsonObject CostView(Money money) => new()
    {
        ["currency"] = new JsonObject
        {
            ["id"] = (int)money.Currency,
            ["type"] = 0,
            ["name"] = money.Currency.ToString().ToLowerInvariant(),
            ["priority"] = (int)money.Currency,
            ["image"] = new JsonObject { ["id"] = (int)money.Currency },
        },
        ["amount"] = money.Amount,
    };

    /// <summary>
    /// Everything is derived from the avatar's number: 3 gives the name "clan_avatar_3" and the
    /// image "3", a string. SelectAsset also stores this object in the history, so entries already
    /// written keep the shape they were made with.
    /// </summary>
    private static JsonObject AssetView(int avatar) => new()
    {
        ["id"] = avatar,
        ["name"] = $"clan_avatar_{avatar}",
        ["image"] = $"{avatar}",
        ["asset_type"] = "avatar",
        ["config"] = new JsonObject(),
    };

    /// <summary>
    /// A null count means that the results are the whole list, and their own number is used.
    /// Callers that read one page pass the total over all pages instead, since the client could not
    /// learn it from the results. A null next or previous marks the end on that side.
    /// </summary>
    private static JsonObject Paged(List<JsonNode> results, long? count, string? next, string? previous = null) => new()
    {
        ["count"] = count ?? results.Count,
        ["next"] = next,
        ["previous"] = previous,
        ["results"] = new JsonArray([.. results]),
    };

    /// <summary>
    /// Ordered by entry id, so the list keeps its order when another avatar is selected.
    /// </summary>
    private JsonArray InventoryView(int clanId) =>
    [
        .. store.Query($"SELECT id, asset_id, is_selected FROM clan_inventory WHERE clan_id = {clanId} ORDER BY id",
            row => (JsonNode)new JsonObject
            {
                // This is the id of the inventory entry, not of the avatar; the inventory set
                // route expects this one.
                ["id"] = row.GetInt32(0),
                ["asset"] = AssetView(row.GetInt32(1)),
                ["is_selected"] = row.GetBoolean(2),
            }),
    ];

    /// <summary>
    /// Works for any clan, not just the caller's: the caller's id only decides user_role.
    /// </summary>
    private JsonObject ClanView(int clanId, int callerId)
    {
        // Runs before the reads below, so the tag in the view is as the sweep left it.
        SweepTags();
        // Refuses with not found when the clan has no row, before the rest of the view is built.
        var clan = Row(clanId);
        var view = Heading(clanId, clan);
        view["description"] = clan.Description;
        view["min_xp"] = clan.MinXp;
        // Null when the caller is no member of this clan, as when looking at somebody else's.
        view["user_role"] = store.Scalar<string>($"SELECT role FROM clan_members WHERE clan_id = {clanId} AND player_id = {callerId}");
        view["members"] = MembersView(clanId);
        return WithGoods(view, clanId);
    }

    /// <summary>
    /// One line of a search. It leaves out the description, the least experience and the caller's
    /// role, and does not sweep the tags itself.
    /// </summary>
    private JsonObject ResultView(int clanId)
    {
        var view = Heading(clanId, Row(clanId));
        // The same key holds a number here and an array of members in ClanView; a client must know
        // which of the two answers it reads.
        view["members"] = MemberCount(clanId);
        return WithGoods(view, clanId);
    }

    /// <summary>What a clan's full view and its line in a search both begin with.</summary>
    private static JsonObject Heading(int clanId, ClanRow clan) => new()
    {
        ["id"] = clanId,
        ["clan_type"] = ClanRules.TypeId,
        ["name"] = clan.Name,
        ["clan_id"] = clan.PublicId,
        ["clan_join_state"] = clan.JoinState,
    };

    /// <summary>What both end with: the clan's inventory and its tag.</summary>
    private JsonObject WithGoods(JsonObject view, int clanId)
    {
        // Adds to the object it was given and returns that same object, so the keys of both views
        // end in the same order.
        view["inventory"] = InventoryView(clanId);
        view["tag"] = TagView(clanId);
        return view;
    }

    /// <summary>
    /// The comparison role = 'owner' yields 1 for the leader and 0 for others, so descending order
    /// puts the leader first. The rest follow by time of joining, and the id settles those who
    /// joined in the same second.
    /// </summary>
    private JsonArray MembersView(int clanId) =>
    [
        .. store.Query($"SELECT id FROM clan_members WHERE clan_id = {clanId} ORDER BY role = 'owner' DESC, joined, id",
            row => row.GetInt32(0)).Select(membership => (JsonNode)MemberView(membership, clanId)),
    ];

    /// <summary>
    /// Also gives the answer to an accepted join request, so a new member looks there as they do in
    /// the member list.
    /// </summary>
    private JsonObject MemberView(int membershipId, int clanId)
    {
        // The membership must exist and be of this clan: Single throws when the query gives no
        // row.
        var (playerId, role) = store.Query($"SELECT player_id, role FROM clan_members WHERE id = {membershipId} AND clan_id = {clanId}",
            row => (row.GetInt32(0), row.GetString(1))).Single();
        return new()
        {
            ["id"] = membershipId,
            ["member"] = UserOf(playerId),
            ["role"] = role,
            ["tag_state"] = IsTagHidden(playerId) ? "hidden" : "show",
        };
    }

    /// <summary>
    /// The row itself is the setting: a player with no row in clan_tag_hidden shows the tag.
    /// </summary>
    private bool IsTagHidden(int playerId) =>
        store.Scalar<long>($"SELECT count(*) FROM clan_tag_hidden WHERE player_id = {playerId}") > 0;

    /// <summary>A player's record as any player may see it, or a clan bot's, which has no account.</summary>
    internal JsonObject UserOf(int playerId)
    {
        // The sign of the id tells the two apart: positive ids are accounts, the others bots. An
        // account that is not found still gets an object with its id and an empty name, so lists
        // and history entries that mention it can be built.
        if (playerId > 0)
            return players.Find(playerId) is { } player ? Profiles.Public(player) : new() { ["id"] = playerId, ["profile_name"] = "" };
        // With no such bot, FirstOrDefault gives a tuple of nulls, which the fallbacks below turn
        // into an empty name and avatar "1". Bot -7 is shown with the identifier QRV-BOT7.
        var bot = store.Query($"SELECT profile_name, avatar FROM clan_bots WHERE id = {playerId}",
            row => (Name: row.GetString(0), Avatar: row.GetString(1))).FirstOrDefault();
        return new()
        {
            ["id"] = playerId,
            ["quorvel_id"] = $"QRV-BOT{-playerId}",
            ["profile_name"] = bot.Name ?? "",
            ["avatar"] = new JsonObject { ["current"] = bot.Avatar ?? "1" },
            ["cup"] = 0,
        };
    }

    private JsonObject JoinRequests(int playerId, int page)
    {
        // Comes first, so a caller without a clan is told that, whatever page was asked for.
        var mine = Mine(playerId);
        if (page < 1)
            throw ClanRefusal.NotFound("این صفحه نیست.");
        // Every member is answered; only the leader, who answers the requests, sees them.
        if (mine.Role != "owner")
            return Paged([], 0, null);
        var size = ClanRules.JoinRequestsPerPage;
        // The 1L makes the multiplication 64-bit, so a very large page number cannot overflow.
        // With 20 to a page, page 3 would skip 40 rows.
        var offset = (page - 1L) * size;
        // Counts the requests of all pages; the links below depend on it.
        var count = store.Scalar<long>($"SELECT count(*) FROM clan_join_requests WHERE clan_id = {mine.ClanId}");
        // Oldest request first, with the id settling requests of the same second, so that rows do
        // not change places between pages.
        var rows = store.Query($"""
            SELECT id, player_id FROM clan_join_requests WHERE clan_id = {mine.ClanId} ORDER BY created, id LIMIT {size} OFFSET {offset}
            """, row => (Id: row.GetInt32(0), Player: row.GetInt32(1)));
        // A next link is given only while rows remain. With 25 requests and 10 to a page, page 2
        // has 10 + 10 < 25 and links to page 3, where 20 + 10 is past the end. A page beyond the
        // last gives no results but still a previous link.
        return Paged([.. rows.Select(request => (JsonNode)new JsonObject { ["id"] = request.Id, ["player"] = UserOf(request.Player) })],
            count, offset + size < count ? $"{address}{Path}requests/?page={page + 1}" : null,
            page > 1 ? $"{address}{Path}requests/?page={page - 1}" : null);
    }

    /// <summary>
    /// Any member may read the history; unlike JoinRequests, the role is not looked at.
    /// </summary>
    private JsonObject History(int playerId, int page)
    {
        var clanId = Mine(playerId).ClanId;
        if (page < 1)
            throw ClanRefusal.NotFound("این صفحه نیست.");
        // Placed before the count and the page query, so both read the table after the sweep.
        SweepTags();
        var size = ClanRules.HistoryPerPage;
        var offset = (page - 1L) * size;
        var count = store.Scalar<long>($"SELECT count(*) FROM clan_notifications WHERE clan_id = {clanId}");
        // Newest first by id. Initiator and target can be null in the table, so each is tested
        // before it is read. The metadata must parse to a JSON object, which holds because Notify
        // stores "{}" when an entry has no details.
        var rows = store.Query($"""
            SELECT id, kind, initiator, target, metadata, created FROM clan_notifications WHERE clan_id = {clanId}
            ORDER BY id DESC LIMIT {size} OFFSET {offset}
            """, row => new ClanNotice(clanId, row.GetInt64(0), row.GetString(1), row.IsDBNull(2) ? null : row.GetInt32(2),
                row.IsDBNull(3) ? null : row.GetInt32(3), JsonNode.Parse(row.GetString(4))!.AsObject(), row.GetInt64(5)));
        return Paged([.. rows.Select(notice => (JsonNode)NoticeView(notice))], count,
            offset + size < count ? $"{address}{Path}notifications/?page={page + 1}" : null,
            page > 1 ? $"{address}{Path}notifications/?page={page - 1}" : null);
    }

    /// <summary>An entry of the history as the history page lists it.</summary>
    public JsonObject NoticeView(ClanNotice notice) => new()
    {
        ["id"] = notice.Id,
        ["notification_type"] = notice.Kind,
        ["initiator"] = notice.Initiator is { } initiator ? UserOf(initiator) : null,
        ["target"] = notice.Target is { } target ? UserOf(target) : null,
        ["metadata"] = notice.Metadata.DeepClone(),
        ["created_time"] = notice.Created,
    };

    /// <summary>
    /// Columns are read by position, and the first four are all strings: changing their order in
    /// the SELECT without changing the record would still compile and would mix the fields up.
    /// </summary>
    private ClanRow Row(int clanId) => store.Query($"""
        SELECT name, public_id, join_state, description, min_xp FROM clans WHERE id = {clanId}
        """, row => new ClanRow(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4)))
        .FirstOrDefault() ?? throw ClanRefusal.NotFound("این اتحاد پیدا نشد.");

    private sealed record ClanRow(string Name, string PublicId, string JoinState, string Description, int MinXp);
}
