/*
 * Maps the clan routes and carries out the changes behind them: founding, joining, leaving,
 * leadership, names, avatars and reports. A typical change checks its input, opens a store
 * transaction, checks membership, role and clan state there, charges the wallet if there is a
 * price, writes its rows and adds a history entry. A failed check throws a ClanRefusal, which ends
 * the transaction and reaches the Guard around the route. Events are queued to run after the
 * commit, so listeners do not hear of a change that was rolled back. Answers that show the new
 * state are built once the transaction is over.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Clans;

/// <summary>One entry of a clan's history, as its socket event tells it once the change is committed.</summary>
public sealed record ClanNotice(int ClanId, long Id, string Kind, int? Initiator, int? Target, JsonObject Metadata, long Created);

/// <summary>
/// Clans: founding, finding and joining them, their leader's powers, their avatars, tags and history. Every route takes the
/// caller from the token and checks the caller's membership and role in the clan that a path names, and that every id in a
/// path is of the caller's own clan; no role is ever read from a body. Money moves in the change's own transaction. The rules
/// and numbers are <see cref="ClanRules"/>.
/// </summary>
public sealed partial class Clans(Database store, PlayerStore players, Wallets wallets, TimeProvider time, string address)
{
    /// <summary>
    /// Used for the routes and, after the address, for the paging links. It ends in a slash, so
    /// what is appended must not begin with one. Within this class the name hides System.IO.Path.
    /// </summary>
    private const string Path = "/v1/api/clan/";
    /// <summary>
    /// Leaves out I, O, 0 and 1, which are easily misread. The 32 characters left give 32^8, about
    /// 1.1 trillion, codes of eight.
    /// </summary>
    private const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>An entry of a clan's history, after its change is committed: the clan's socket room hears it.</summary>
    public event Action<ClanNotice>? Noticed;

    /// <summary>A player who is no longer in the clan, after the change is committed: their clan sockets are closed.</summary>
    public event Action<int, int>? Removed;

    /// <summary>A player who has come into a clan, after the change is committed.</summary>
    public event Action<int, int>? Added;

    /// <summary>A player who has asked to join a clan, after the request is kept.</summary>
    public event Action<int, int>? Asked;

    /// <summary>The clan of a player (or bot), or null.</summary>
    public int? ClanOf(int playerId) =>
        store.Query($"SELECT clan_id FROM clan_members WHERE player_id = {playerId}", row => (int?)row.GetInt32(0)).FirstOrDefault();

    /// <summary>The public identifier of a clan, which its chat room is named by.</summary>
    public string? PublicIdOf(int clanId) => store.Scalar<string>($"SELECT public_id FROM clans WHERE id = {clanId}");

    /// <summary>Whether a player (or bot) is the leader of the clan.</summary>
    public bool IsLeader(int clanId, int playerId) =>
        store.Scalar<long>($"SELECT count(*) FROM clan_members WHERE clan_id = {clanId} AND player_id = {playerId} AND role = 'owner'") > 0;

    /// <summary>The leader of a clan (a player or a bot), or null when it is gone.</summary>
    public int? LeaderOf(int clanId) =>
        store.Query($"SELECT player_id FROM clan_members WHERE clan_id = {clanId} AND role = 'owner'", row => (int?)row.GetInt32(0))
            .FirstOrDefault();

    /// <summary>
    /// Handlers take the caller from call.Player and pass only ids, query values and bodies from
    /// the request; the methods they call check these against the caller's clan.
    /// </summary>
    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        // This route and the next two read only the rules and raise no refusal, so they need no
        // Guard.
        signedIn.Get($"{Path}configuration/", _ => Configuration());
        signedIn.Get($"{Path}type/", _ => new JsonArray(TypeView()));
        signedIn.Get($"{Path}tag/type/", _ => TagKinds());
        // The doubled braces put literal braces into the interpolated string, so the route
        // template reads {id:int}.
        signedIn.Get($"{Path}tag/type/{{id:int}}/extension/", call => ClanRefusal.Guard(() => ExtensionsOf(call.Route<int>("id"))));
        signedIn.Get($"{Path}inventory/", call => ClanRefusal.Guard(() => InventoryView(Mine(call.Player.Id).ClanId)));
        signedIn.Get($"{Path}me/", call => ClanRefusal.Guard(() => ClanView(Mine(call.Player.Id).ClanId, call.Player.Id)));
        signedIn.Get($"{Path}tag/", call => ClanRefusal.Guard(() => MyTag(call.Player.Id)));
        signedIn.Get($"{Path}tag/released/", call => ClanRefusal.Guard(() =>
            ReleasedTags(call.Query("search", ""), call.Query("page", 1))));
        signedIn.Get($"{Path}requests/", call => ClanRefusal.Guard(() => JoinRequests(call.Player.Id, call.Query("page", 1))));
        signedIn.Get($"{Path}notifications/", call => ClanRefusal.Guard(() => History(call.Player.Id, call.Query("page", 1))));
        signedIn.Get($"{Path}member/", call => ClanRefusal.Guard(() => MembersView(Mine(call.Player.Id).ClanId)));
        signedIn.Get(Path, call => ClanRefusal.Guard(() =>
            Find(call.Player.Id, call.Query<string>("search", ""), call.Query("page", 1))));
        // The int constraint keeps this template from matching words such as me or tag in the same
        // place. Any signed-in player may read any clan that exists.
        signedIn.Get($"{Path}{{id:int}}/", call => ClanRefusal.Guard(() => ClanView(Existing(call.Route<int>("id")), call.Player.Id)));

        signedIn.Post(Path, call => ClanRefusal.Guard(() => Create(call.Player.Id, call.Body<Creation>())));
        // The Bodiless posts are those whose handlers read no body: the path and the caller say
        // everything.
        signedIn.Bodiless.Post($"{Path}{{id:int}}/join/", call => ClanRefusal.Guard(() => JoinOpen(call.Route<int>("id"), call.Player.Id)));
        signedIn.Bodiless.Post($"{Path}{{id:int}}/join_request/", call => ClanRefusal.Guard(() => AskToJoin(call.Route<int>("id"), call.Player.Id)));
        signedIn.Bodiless.Post($"{Path}{{id:int}}/leave/", call => ClanRefusal.Guard(() => Leave(call.Route<int>("id"), call.Player.Id)));
        signedIn.Bodiless.Post($"{Path}{{id:int}}/disband/", call => ClanRefusal.Guard(() => Disband(call.Route<int>("id"), call.Player.Id)));
        signedIn.Post($"{Path}{{id:int}}/transfer_ownership/", call => ClanRefusal.Guard(() =>
            Transfer(call.Route<int>("id"), call.Player.Id, call.Body<OwnerChange>().NewOwner)));
        signedIn.Post($"{Path}{{id:int}}/change_join_state/", call => ClanRefusal.Guard(() =>
            ChangeJoinState(call.Route<int>("id"), call.Player.Id, call.Body<StateChange>().NewState)));
        signedIn.Post($"{Path}{{id:int}}/change_name/", call => ClanRefusal.Guard(() =>
            Rename(call.Route<int>("id"), call.Player.Id, call.Body<NameChange>().NewName)));
        signedIn.Post($"{Path}{{id:int}}/report/", call => ClanRefusal.Guard(() => Report(call.Route<int>("id"), call.Player.Id, call.Body<ClanReport>().Description)));
        // The id is that of a membership, as MemberView gives it, not that of a player.
        signedIn.Bodiless.Post($"{Path}member/{{id:int}}/kick/", call => ClanRefusal.Guard(() => Kick(call.Route<int>("id"), call.Player.Id)));
        signedIn.Post($"{Path}member/change_tag_status/", call => ClanRefusal.Guard(() =>
            ChangeTagStatus(call.Player.Id, call.Body<StatusChange>().NewStatus)));
        signedIn.Bodiless.Post($"{Path}requests/{{id:int}}/accept/", call => ClanRefusal.Guard(() =>
            AnswerRequest(call.Route<int>("id"), call.Player.Id, accept: true)));
        signedIn.Bodiless.Post($"{Path}requests/{{id:int}}/decline/", call => ClanRefusal.Guard(() =>
            AnswerRequest(call.Route<int>("id"), call.Player.Id, accept: false)));
        signedIn.Bodiless.Post($"{Path}inventory/{{id:int}}/set/", call => ClanRefusal.Guard(() => SelectAsset(call.Route<int>("id"), call.Player.Id)));
        signedIn.Post($"{Path}tag/buy/", call => ClanRefusal.Guard(() => BuyTag(call.Player.Id, call.Body<TagPurchase>())));
        // Extending and renewing share one method and differ only in the renewal flag.
        signedIn.Post($"{Path}tag/{{id:int}}/extend/", call => ClanRefusal.Guard(() =>
            ExtendTag(call.Route<int>("id"), call.Player.Id, call.Body<Extension>().ExtensionType, renewal: false)));
        signedIn.Post($"{Path}tag/{{id:int}}/renew/", call => ClanRefusal.Guard(() =>
            ExtendTag(call.Route<int>("id"), call.Player.Id, call.Body<Extension>().ExtensionType, renewal: true)));
        signedIn.Bodiless.Post($"{Path}tag/{{id:int}}/relinquish/", call => ClanRefusal.Guard(() => Relinquish(call.Route<int>("id"), call.Player.Id)));
    }

    /// <summary>
    /// The null count makes Paged use the number of kinds. Versioned serves this same list.
    /// </summary>
    private static JsonObject TagKinds() => Paged([.. ClanRules.TagKinds.Select(kind => (JsonNode)TagKindView(kind))], null, null);

    // Founding, finding and reading clans.

    private object Create(int playerId, Creation body)
    {
        // What can be judged from the body alone is checked before the transaction opens. The
        // founding flag only changes how a name with wrong characters is refused.
        var name = CheckedName(body.Name, founding: true);
        var description = ClanRules.Description(body.Description)
            ?? throw ClanRefusal.Field(StatusCodes.Status400BadRequest, "description", "توضیح اتحاد درست نیست.");
        // A body without this field gets the record's default, "open"; one that sends null is
        // refused.
        var state = JoinState(body.ClanJoinState);
        // Zero is allowed and is the default.
        if (body.MinXp < 0)
            throw ClanRefusal.Field(StatusCodes.Status400BadRequest, "min_xp", "کمترین تجربه درست نیست.");
        // The transaction returns the new clan's id, which the answer needs after the commit.
        var clanId = store.Transaction(() =>
        {
            // A player can be in one clan at a time. This is checked in the same transaction that
            // adds the founder.
            if (ClanOf(playerId) is not null)
                throw ClanRefusal.Conflict("in_another_clan", "عضو اتحاد دیگری هستی.");
            if (NameTaken(name, null))
                throw ClanRefusal.Field(StatusCodes.Status409Conflict, "name", "اتحادی با این نام هست؛ نام دیگری انتخاب کن.");
            // Charged after the other checks and before the first write. If founding fails later,
            // the withdrawal is undone with the rest.
            Charge(playerId, ClanRules.CreationCost, "insufficient_funds", "سکهٔ کافی برای ساختن اتحاد نداری.");
            // A founder's requests to other clans end, as a member's do.
            store.Execute($"DELETE FROM clan_join_requests WHERE player_id = {playerId}");
            return Found(name, description, body.MinXp, state, playerId, botLed: false);
        });
        // Built after the commit, from the stored rows, so the founder gets the same view as from
        // the me route.
        return Reply.Created(ClanView(clanId, playerId));
    }

    /// <summary>Makes a clan with its leader and every initial avatar, the first selected; inside the caller's transaction.</summary>
    internal int Found(string name, string description, int minXp, string joinState, int leader, bool botLed, int shield = 0)
    {
        // One reading of the clock serves both the clan's creation and the leader's joining.
        var now = Now();
        var publicId = $"CLN-{RandomNumberGenerator.GetString(CodeLetters, 8)}";
        var clanId = (int)store.Scalar<long>($"""
            INSERT INTO clans (name, public_id, description, min_xp, join_state, is_bot_led, created)
            VALUES ({name}, {publicId}, {description}, {minXp}, {joinState}, {(botLed ? 1 : 0)}, {now}) RETURNING id
            """);
        // Exactly one avatar is selected as long as the numbers in InitialAvatars differ. The
        // remainder wraps a large shield round the list: with five avatars, 7 picks index 2, and
        // the default 0 picks the first. The shield must not be negative, as the index would be
        // too, and the list must not be empty.
        foreach (var avatar in ClanRules.InitialAvatars)
        {
            store.Execute($"""
                INSERT INTO clan_inventory (clan_id, asset_id, is_selected)
                VALUES ({clanId}, {avatar}, {(avatar == ClanRules.InitialAvatars[shield % ClanRules.InitialAvatars.Count] ? 1 : 0)})
                """);
        }

        // Goes through AddMember, so a founder raises the Added event as any other new member
        // does.
        AddMember(clanId, leader, "owner", now);
        return clanId;
    }

    /// <summary>
    /// Two lists in one: clans whose name contains the text, or suggestions when there is no text.
    /// Each has its own page size.
    /// </summary>
    private object Find(int playerId, string search, int page)
    {
        if (page < 1)
            throw ClanRefusal.NotFound("این صفحه نیست.");
        // Trimmed first, so a search of spaces alone counts as none and gives the suggestions. A
        // text that is too long is cut, not refused.
        var typed = search.Trim();
        if (typed.Length > ClanRules.SearchLongest)
            typed = typed[..ClanRules.SearchLongest];
        var searching = typed != "";
        var size = searching ? ClanRules.SearchResultsPerPage : ClanRules.SuggestionsPerPage;
        var offset = (page - 1L) * size;
        // Zero stands for no clan. Clan ids are above zero, so the condition c.id <> 0 then leaves
        // no clan out.
        var mine = ClanOf(playerId) ?? 0;
        List<int> ids;
        long count;
        if (searching && typed.Contains('\0', StringComparison.Ordinal))
        {
            // No name holds a NUL, and the store would read the pattern only up to it: such a search finds nothing.
            (count, ids) = (0, []);
        }
        else if (searching)
        {
            // The pattern goes with the ESCAPE clauses below, which make the backslash the escape
            // character. The count is written in an ordinary string and needs it doubled; the raw
            // string below takes it once.
            var pattern = ClanRules.Containing(typed);
            count = store.Scalar<long>($"SELECT count(*) FROM clans WHERE name LIKE {pattern} ESCAPE '\\'");
            // A name equal to the text, without regard to case, comes before names that merely
            // contain it; the rest follow by id. NOCASE folds only ASCII letters.
            ids = store.Query($"""
                SELECT id FROM clans WHERE name LIKE {pattern} ESCAPE '\'
                ORDER BY name = {typed} COLLATE NOCASE DESC, id LIMIT {size} OFFSET {offset}
                """, row => row.GetInt32(0));
        }
        else
        {
            // Clans that can take someone, the fullest first.
            count = store.Scalar<long>($"""
                SELECT count(*) FROM clans c WHERE c.join_state <> 'close' AND c.id <> {mine}
                AND (SELECT count(*) FROM clan_members m WHERE m.clan_id = c.id) < {ClanRules.Capacity}
                """);
            // The conditions must stay the same as in the count above, or the next links would
            // promise pages that are not there or hide some that are. The id settles clans of
            // equal size.
            ids = store.Query($"""
                SELECT c.id FROM clans c WHERE c.join_state <> 'close' AND c.id <> {mine}
                AND (SELECT count(*) FROM clan_members m WHERE m.clan_id = c.id) < {ClanRules.Capacity}
                ORDER BY (SELECT count(*) FROM clan_members m WHERE m.clan_id = c.id) DESC, c.id
                LIMIT {size} OFFSET {offset}
                """, row => row.GetInt32(0));
        }

        // Links carry the trimmed and cut text, escaped for a URL, so following pages run the very
        // search that was counted. Suggestions carry no search at all.
        var query = searching ? $"search={Uri.EscapeDataString(typed)}&" : "";
        return Paged([.. ids.Select(ResultView)], count, offset + size < count ? $"{address}{Path}?{query}page={page + 1}" : null,
            page > 1 ? $"{address}{Path}?{query}page={page - 1}" : null);
    }

    // Joining and leaving.

    private object JoinOpen(int clanId, int playerId)
    {
        // The free place is counted and the member added in one transaction, so the two belong to
        // the same change.
        store.Transaction(() =>
        {
            // Existing hands back the id it was given, so from here on clan is clanId, known to
            // exist.
            var clan = Existing(clanId);
            if (ClanOf(playerId) is not null)
                throw ClanRefusal.Conflict("in_another_clan", "عضو اتحاد دیگری هستی.");
            var state = JoinStateOf(clan);
            if (state == "close")
                throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "not_accepting_request", "این اتحاد عضو نمی‌پذیرد.");
            if (state == "request_only")
                throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "request_only", "این اتحاد با درخواست عضو می‌پذیرد.");
            // A clan one short of capacity takes this player and is then full.
            if (MemberCount(clan) >= ClanRules.Capacity)
                throw ClanRefusal.Conflict("clan_is_full", "این اتحاد جای خالی ندارد.");
            AddMember(clan, playerId, "member", Now());
            // Drops the player's requests to all clans, not just to this one, since none of them
            // could be accepted now.
            store.Execute($"DELETE FROM clan_join_requests WHERE player_id = {playerId}");
            Notify(clan, "user_joined", playerId, null);
        });
        return Reply.Done;
    }

    private object AskToJoin(int clanId, int playerId)
    {
        // The order of the checks decides what a player is told: an open clan that is full answers
        // clan_is_full, because the open state is looked at last.
        store.Transaction(() =>
        {
            var clan = Existing(clanId);
            if (ClanOf(playerId) is not null)
                throw ClanRefusal.Conflict("already_in_clan", "عضو اتحادی هستی.");
            var state = JoinStateOf(clan);
            if (state == "close")
                throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "not_accepting_request", "این اتحاد عضو نمی‌پذیرد.");
            if (MemberCount(clan) >= ClanRules.Capacity)
                throw ClanRefusal.Conflict("clan_is_full", "این اتحاد جای خالی ندارد.");
            // An open clan takes no requests, as JoinOpen would let the player in directly.
            if (state == "open")
                throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "open_clan", "این اتحاد باز است؛ بی‌درخواست بپیوند.");
            // Asking again keeps the first request and still answers as done.
            KeepRequest(clan, playerId);
        });
        return Reply.Done;
    }

    private object Leave(int clanId, int playerId)
    {
        store.Transaction(() =>
        {
            var role = RoleIn(clanId, playerId);
            // Taking one away for the caller is right only because RoleIn has just shown the
            // caller to be a member.
            var others = MemberCount(clanId) - 1;
            // Tested before the role, so a leader who is alone is told to disband the clan rather
            // than to hand it to a member who does not exist.
            if (others == 0)
                throw ClanRefusal.Conflict("last_member", "آخرین عضو اتحاد نمی‌تواند برود؛ اتحاد را منحل کن.");
            if (role == "owner")
                throw ClanRefusal.Conflict("owner_of_clan", "رهبر اتحاد نمی‌تواند برود؛ اول رهبری را به عضو دیگری بده.");
            // Queues the history event ahead of Removed, the event on which the player's clan
            // sockets are closed.
            Notify(clanId, "user_left", playerId, null);
            RemoveMember(clanId, playerId);
        });
        return Reply.Done;
    }

    private object Disband(int clanId, int playerId)
    {
        store.Transaction(() =>
        {
            // The refusal is passed as a function and made only if it is needed.
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            // The leader counts as one, so only a clan with nobody else in it can go.
            if (MemberCount(clanId) > 1)
                throw ClanRefusal.Conflict("has_members", "اتحادی که عضو دیگری دارد منحل نمی‌شود.");
            // The tag is released while the clan's row is still there, before the deletes below.
            ReleaseTagOf(clanId);
            // Also clears the leader's hidden-tag choice and raises Removed. No history entry is
            // written, as the clan itself is going.
            RemoveMember(clanId, playerId);
            store.Execute($"DELETE FROM clans WHERE id = {clanId}");
        });
        return Reply.Done;
    }

    private object Kick(int memberId, int playerId)
    {
        store.Transaction(() =>
        {
            // The path names only a membership, so the clan comes from the caller. A membership in
            // another clan is then simply not found.
            var clanId = Mine(playerId).ClanId;
            var target = MemberOfClan(memberId, clanId);
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            // The leader's own membership passes the lookup above, and removing it would leave the
            // clan without a leader.
            if (target == playerId)
                throw ClanRefusal.Conflict("cannot_kick_self", "رهبر خودش را اخراج نمی‌کند.");
            Notify(clanId, "user_kicked", playerId, target);
            RemoveMember(clanId, target);
        });
        return Reply.Done;
    }

    private object Transfer(int clanId, int playerId, int newOwnerMembership)
    {
        store.Transaction(() =>
        {
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            // Turns the membership id of the body into a player id and refuses one from another
            // clan, so leadership cannot pass to an outsider.
            var target = MemberOfClan(newOwnerMembership, clanId);
            if (target == playerId)
                throw ClanRefusal.Conflict("already_owner", "رهبر اتحاد خودت هستی.");
            // The old leader steps down before the new one is raised, so the clan does not have
            // two owners at any step. LeaderOf and IsLeader rely on there being one. Both updates
            // are in one transaction, so neither is kept without the other.
            store.Execute($"UPDATE clan_members SET role = 'member' WHERE clan_id = {clanId} AND player_id = {playerId}");
            store.Execute($"UPDATE clan_members SET role = 'owner' WHERE clan_id = {clanId} AND player_id = {target}");
            Notify(clanId, "ownership_transferred", playerId, target);
        });
        return Reply.Done;
    }

    private object ChangeJoinState(int clanId, int playerId, string? newState)
    {
        var state = JoinState(newState);
        store.Transaction(() =>
        {
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            // The second condition makes choosing the present state touch no row. The count is
            // then zero, no history entry is written, and the caller still gets the usual answer.
            if (store.Execute($"UPDATE clans SET join_state = {state} WHERE id = {clanId} AND join_state <> {state}") > 0)
                Notify(clanId, "join_changed", playerId, null, new() { ["clan_join_state"] = state });
        });
        return Reply.Done;
    }

    private object Rename(int clanId, int playerId, string? newName)
    {
        // Here the founding flag is off, so wrong characters are refused with the code
        // invalid_name.
        var name = CheckedName(newName, founding: false);
        store.Transaction(() =>
        {
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            var current = store.Scalar<string>($"SELECT name FROM clans WHERE id = {clanId}");
            // The comparison minds case. Sending the same name again costs nothing, but going from
            // "Lions" to "lions" goes on to the charge.
            if (current == name)
                return;
            // The clan's own row is left out, so a change of case alone does not collide with its
            // present name.
            if (NameTaken(name, clanId))
                throw ClanRefusal.Field(StatusCodes.Status409Conflict, "name", "اتحادی با این نام هست؛ نام دیگری انتخاب کن.");
            // Charged only when the name is going to change; the withdrawal and the update succeed
            // or fail together.
            Charge(playerId, ClanRules.RenameCost, "insufficient_funds", "سکهٔ کافی برای تغییر نام نداری.");
            store.Execute($"UPDATE clans SET name = {name} WHERE id = {clanId}");
            Notify(clanId, "name_changed", playerId, null);
        });
        return Reply.Done;
    }

    private object AnswerRequest(int requestId, int playerId, bool accept)
    {
        // Gives the new member's player id when accepted and null when declined, which decides the
        // answer after the commit.
        var accepted = store.Transaction(() =>
        {
            var clanId = Mine(playerId).ClanId;
            // The request must be to the caller's clan. The cast to int? lets a missing row come
            // back as null instead of 0.
            var requester = store.Query($"""
                SELECT player_id FROM clan_join_requests WHERE id = {requestId} AND clan_id = {clanId}
                """, row => (int?)row.GetInt32(0)).FirstOrDefault() ?? throw ClanRefusal.NotFound("این درخواست نیست.");
            LeaderOnly(clanId, playerId, () => ClanRefusal.Denied("not_owner"));
            if (!accept)
            {
                // Removes this request only; the player's requests to other clans stand.
                store.Execute($"DELETE FROM clan_join_requests WHERE id = {requestId}");
                Notify(clanId, "join_req_decline", playerId, requester);
                return (int?)null;
            }

            // Circumstances may differ from when the request was made, so membership, join state
            // and room are checked again now.
            if (ClanOf(requester) is not null)
                throw ClanRefusal.Denied("in_another_clan");

            // Only "close" stops an acceptance: a clan that has become open since can still accept
            // requests it holds.
            if (JoinStateOf(clanId) == "close")
                throw ClanRefusal.Denied("not_accepting_request");
            if (MemberCount(clanId) >= ClanRules.Capacity)
                throw ClanRefusal.Denied("clan_is_full");
            AddMember(clanId, requester, "member", Now());
            // With the player now in a clan, their requests to other clans end along with this
            // one.
            store.Execute($"DELETE FROM clan_join_requests WHERE player_id = {requester}");
            Notify(clanId, "join_req_accept", playerId, requester);
            return requester;
        });
        if (accepted is not { } member)
            return Reply.Done;
        // Read after the commit, when the requester has a membership, so both lookups are expected
        // to find a value.
        var clan = ClanOf(member)!.Value;
        return new JsonObject { ["member"] = MemberView(MembershipOf(member)!.Value, clan) };
    }

    private object SelectAsset(int entryId, int playerId)
    {
        store.Transaction(() =>
        {
            var clanId = Mine(playerId).ClanId;
            // The cast to a nullable tuple tells a missing entry from a real one; a plain tuple
            // would come back as zero and false.
            var (asset, selected) = store.Query($"SELECT asset_id, is_selected FROM clan_inventory WHERE id = {entryId} AND clan_id = {clanId}",
                row => ((int, bool)?)(row.GetInt32(0), row.GetInt32(1) == 1)).FirstOrDefault() ?? throw ClanRefusal.NotFound("این آواتار از آن اتحادت نیست.");
            LeaderOnly(clanId, playerId, ClanRefusal.NotOwner);
            // The avatar a clan already shows, chosen again (as the founder's first pick is), changes nothing to tell.
            if (selected)
                return;
            // One statement sets the chosen entry to 1 and the clan's others to 0, so just one
            // avatar stays selected.
            store.Execute($"UPDATE clan_inventory SET is_selected = (id = {entryId}) WHERE clan_id = {clanId}");
            // The entry keeps the avatar's whole view, so the history can show it without looking
            // the avatar up again.
            Notify(clanId, "asset_selected", playerId, null, new() { ["asset"] = AssetView(asset) });
        });
        return Reply.Done;
    }

    private object ChangeTagStatus(int playerId, string? status)
    {
        // The words must match exactly; null is refused too.
        if (status is not ("hidden" or "show"))
            throw ClanRefusal.Invalid("invalid_status", "وضعیت تگ باید \"hidden\" یا \"show\" باشد.");
        // Called for its refusal alone: a player without a clan has no tag to hide.
        Mine(playerId);
        // Hiding twice does no harm, since the conflict clause ignores the second row, and showing
        // a tag that is not hidden deletes nothing. No history entry is written.
        if (status == "hidden")
            store.Execute($"INSERT INTO clan_tag_hidden (player_id) VALUES ({playerId}) ON CONFLICT DO NOTHING");
        else
            store.Execute($"DELETE FROM clan_tag_hidden WHERE player_id = {playerId}");
        return Reply.Done;
    }

    private object Report(int clanId, int playerId, string? description)
    {
        // The pattern fails both when the rules give null and when the text is longer than
        // ReportLongest, so the two cases share one refusal.
        var text = ClanRules.Description(description) is { Length: <= ClanRules.ReportLongest } kept
            ? kept
            : throw ClanRefusal.Field(StatusCodes.Status400BadRequest, "description", "توضیح گزارش درست نیست.");
        store.Transaction(() =>
        {
            Existing(clanId);
            // Start of the waiting time. If ReportEvery were one day, this would be now minus
            // 86400, and a report made exactly then would no longer count, as the comparison below
            // is strict.
            var since = Now() - (long)ClanRules.ReportEvery.TotalSeconds;
            // Counted for this reporter and this clan, so reporting one clan does not hold up a
            // report of another.
            if (store.Scalar<long>($"""
                SELECT count(*) FROM clan_reports WHERE clan_id = {clanId} AND reporter = {playerId} AND created > {since}
                """) > 0)
                throw ClanRefusal.Conflict("already_reported", "این اتحاد را به‌تازگی گزارش کرده‌ای.");
            store.Execute($"""
                INSERT INTO clan_reports (clan_id, reporter, reason, description, created)
                VALUES ({clanId}, {playerId}, 'clan', {text}, {Now()})
                """);
        });
        return Reply.Done;
    }

    // Members and their store.

    internal void AddMember(int clanId, int playerId, string role, long now)
    {
        // Adds the row without asking about other clans, capacity or join state; callers check
        // these first, in the same transaction.
        store.Execute($"""
            INSERT INTO clan_members (clan_id, player_id, role, joined) VALUES ({clanId}, {playerId}, {role}, {now})
            """);
        store.AfterCommit(() => Added?.Invoke(clanId, playerId));
    }

    /// <summary>Keeps a player's request to join a clan, inside the caller's transaction; a second stands as the first.</summary>
    internal void KeepRequest(int clanId, int playerId)
    {
        // The number of inserted rows is zero when the request was already there, so Asked is
        // raised once and not for each repetition.
        if (store.Execute($"""
            INSERT INTO clan_join_requests (clan_id, player_id, created) VALUES ({clanId}, {playerId}, {Now()})
            ON CONFLICT DO NOTHING
            """) > 0)
            store.AfterCommit(() => Asked?.Invoke(clanId, playerId));
    }

    /// <summary>Takes a member out of a clan; their choice to hide its tag goes with the membership it was made in.</summary>
    internal void RemoveMember(int clanId, int playerId)
    {
        // A player who is not in this clan matches no row here, yet the lines below still run, so
        // callers confirm the membership first.
        store.Execute($"DELETE FROM clan_members WHERE clan_id = {clanId} AND player_id = {playerId}");
        // Keyed by player alone. Left behind, the row would hide the tag of the next clan they
        // join.
        store.Execute($"DELETE FROM clan_tag_hidden WHERE player_id = {playerId}");
        store.AfterCommit(() => Removed?.Invoke(clanId, playerId));
    }

    /// <summary>The caller's own membership, or the refusal that says they have no clan.</summary>
    private (int ClanId, int MembershipId, string Role) Mine(int playerId) =>
        store.Query($"SELECT clan_id, id, role FROM clan_members WHERE player_id = {playerId}",
            row => (ClanId: row.GetInt32(0), MembershipId: row.GetInt32(1), Role: row.GetString(2))).FirstOrDefault() is { ClanId: > 0 } found
            ? found
            : throw ClanRefusal.NoClan();

    /// <summary>The caller's role in the clan the path names; a clan that is not theirs is not there for them.</summary>
    private string RoleIn(int clanId, int playerId) =>
        store.Scalar<string>($"SELECT role FROM clan_members WHERE clan_id = {clanId} AND player_id = {playerId}")
        ?? throw ClanRefusal.NotFound("عضو این اتحاد نیستی.");

    /// <summary>
    /// Somebody outside the clan gets RoleIn's not found; the given refusal is for members who do
    /// not lead.
    /// </summary>
    private void LeaderOnly(int clanId, int playerId, Func<ClanRefusal> refusal)
    {
        if (RoleIn(clanId, playerId) != "owner")
            throw refusal();
    }

    /// <summary>The player of a membership, when it is of that clan.</summary>
    private int MemberOfClan(int membershipId, int clanId) =>
        store.Query($"SELECT player_id FROM clan_members WHERE id = {membershipId} AND clan_id = {clanId}",
            row => (int?)row.GetInt32(0)).FirstOrDefault() ?? throw ClanRefusal.NotFound("این عضو در اتحادت نیست.");

    /// <summary>
    /// The cast to int? matters: without it, a player in no clan would get 0 rather than null.
    /// </summary>
    private int? MembershipOf(int playerId) =>
        store.Query($"SELECT id FROM clan_members WHERE player_id = {playerId}", row => (int?)row.GetInt32(0)).FirstOrDefault();

    /// <summary>
    /// Counted from the rows at each call, with no stored total to keep in step. Bots with a
    /// membership count as well.
    /// </summary>
    internal int MemberCount(int clanId) => (int)store.Scalar<long>($"SELECT count(*) FROM clan_members WHERE clan_id = {clanId}");

    /// <summary>
    /// Returns the id so that the check can stand inside a call, as in the clan page route.
    /// </summary>
    private int Existing(int clanId) =>
        store.Scalar<long>($"SELECT count(*) FROM clans WHERE id = {clanId}") > 0 ? clanId : throw ClanRefusal.NotFound("این اتحاد پیدا نشد.");

    /// <summary>
    /// The clan must be known to exist, as the result is declared not null.
    /// </summary>
    internal string JoinStateOf(int clanId) => store.Scalar<string>($"SELECT join_state FROM clans WHERE id = {clanId}")!;

    /// <summary>
    /// Ignores ASCII case, so "Lions" blocks "LIONS". With no clan to leave out, 0 is used, which
    /// is no clan's id.
    /// </summary>
    private bool NameTaken(string name, int? besides) =>
        store.Scalar<long>($"SELECT count(*) FROM clans WHERE name = {name} COLLATE NOCASE AND id <> {besides ?? 0}") > 0;

    private static string CheckedName(string? text, bool founding)
    {
        // A missing name is treated as an empty one. The rules report two failures separately:
        // null for wrong characters and the out flag for a wrong length.
        var name = ClanRules.Name(text ?? "", out var badLength);
        if (name is null)
        {
            const string Letters = "در نام اتحاد فقط حرف، عدد، فاصله و _ - . بیاید.";
            // Founding answers with an error on the name field, renaming with a code of its own;
            // the text is the same.
            throw founding
                ? ClanRefusal.Field(StatusCodes.Status400BadRequest, "name", Letters)
                : ClanRefusal.Invalid("invalid_name", Letters);
        }

        // A wrong length is refused in the same way for both callers.
        if (badLength)
            throw ClanRefusal.Invalid("invalid_length", $"نام اتحاد باید بین {Digits(ClanRules.NameShortest)} تا {Digits(ClanRules.NameLongest)} حرف باشد.");
        return name;
    }

    /// <summary>
    /// Takes the three words exactly as written here, so "Open" and null are both refused. The SQL
    /// and the checks above compare with these same spellings.
    /// </summary>
    private static string JoinState(string? text) => text is "open" or "close" or "request_only"
        ? text
        : throw ClanRefusal.Invalid("invalid_join_state", "روش پذیرش باید \"open\"، \"close\" یا \"request_only\" باشد.");

    /// <summary>Takes a price from the player's wallet inside the caller's transaction, or refuses with the code given.</summary>
    private void Charge(int playerId, Money price, string code, string detail)
    {
        // Looked at before withdrawing, so that a short balance gives a 402 with the caller's
        // code. A balance equal to the price is enough.
        if (wallets.Balance(playerId, price.Currency) < price.Amount)
            throw ClanRefusal.Coded(StatusCodes.Status402PaymentRequired, code, detail);
        wallets.Withdraw(playerId, price);
    }

    /// <summary>Writes an entry of the clan's history; its socket event goes once the change is committed.</summary>
    internal void Notify(int clanId, string kind, int? initiator, int? target, JsonObject? metadata = null)
    {
        var now = Now();
        // Stored as "{}" when there are no details, since History parses this column as an object.
        var details = metadata ?? [];
        // The id is needed at once: the socket event carries it, and History sorts by it.
        var id = store.Scalar<long>($"""
            INSERT INTO clan_notifications (clan_id, kind, initiator, target, metadata, created)
            VALUES ({clanId}, {kind}, {initiator}, {target}, {details.ToJsonString()}, {now}) RETURNING id
            """);
        // Holds the same values as the row, so listeners need not read it back. NoticeView clones
        // the metadata because a JSON node can have only one parent, and so one notice can be
        // shown more than once.
        var notice = new ClanNotice(clanId, id, kind, initiator, target, details, now);
        store.AfterCommit(() => Noticed?.Invoke(notice));
    }

    /// <summary>
    /// Times in the clan tables are whole Unix seconds, read from the injected TimeProvider. This
    /// is why the ordered lists need an id to settle ties.
    /// </summary>
    private long Now() => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Moves each digit by its distance from '0' to the Persian digits: 25 becomes "۲۵". The number
    /// must not be negative, because a minus sign would be moved as well and come out as another
    /// character.
    /// </summary>
    private static string Digits(int number) => string.Concat($"{number}".Select(digit => (char)('۰' + digit - '0')));

    /// <summary>
    /// The defaults stand in for fields that a body leaves out, so a clan can be founded without a
    /// least experience or a join state.
    /// </summary>
    internal sealed record Creation(int ClanType, string? Name, string? Description = null, int MinXp = 0, string? ClanJoinState = "open");

    /// <summary>
    /// NewOwner is a membership id, which Transfer resolves within the caller's clan.
    /// </summary>
    internal sealed record OwnerChange(int NewOwner);

    internal sealed record StateChange(string? NewState);

    internal sealed record NameChange(string? NewName);

    internal sealed record StatusChange(string? NewStatus);

    internal sealed record TagPurchase(int TagType, string? Tag);

    internal sealed record Extension(int ExtensionType);

    internal sealed record ClanReport(string? Description = null);
}
