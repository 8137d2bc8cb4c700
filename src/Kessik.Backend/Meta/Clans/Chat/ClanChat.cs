using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Sockets;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Clans.Chat;

/// <summary>
/// The clan's chat: its lines in the store, its routes, the short-lived socket token, and the "/clan" namespace, whose rooms
/// are the clans. Only members read and write; the writer is the token's player; only the author edits or deletes a line; a
/// member reports another's line once. The server stamps each line's time with its own clock, so every member sees one order.
/// </summary>
public sealed class ClanChat(
    Database store, Clans clans, PlayerInventories inventories, SocketHub sockets, Tokens tokens, byte[] signingKey,
    TimeProvider time)
{
    public const string Namespace = "/clan";

    /// <summary>The social socket's news of clan requests: to the leader when one is made, to the requester when it is taken.</summary>
    public const string JoinRequestEvent = "clan_join_request", RequestAcceptedEvent = "clan_request_accepted";

    private const string Path = "/api/clan/chat/";

    private const string NoticeCursor = "notification:";

    private readonly WritingPace pace = new(time, ClanRules.LinesPerWindow, ClanRules.RateWindow);
    private readonly Dictionary<int, Lock> rooms = [];
    private readonly byte[] tokenKey = HMACSHA256.HashData(signingKey, "clan-socket-token"u8);

    /// <summary>The room of a clan's sockets.</summary>
    public static string RoomOf(int clanId) => $"clan:{clanId}";

    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        signedIn.Get("/api/clan/socket-token/", call => ClanRefusal.Guard(() => new JsonObject { ["token"] = IssueToken(call.Player.Id) }));
        signedIn.Get(Path, call => ClanRefusal.Guard(() => History(call.Player.Id, call.Query<string>("limit", ""),
            call.Query<string>("direction", "desc"), call.Query<string>("cursor", ""))));
        signedIn.Post(Path, call => ClanRefusal.Guard(() => SendText(call.Player.Id, call.Body<TextLine>())));
        signedIn.Post($"{Path}send-sticker/", call => ClanRefusal.Guard(() => SendSticker(call.Player.Id, call.Body<StickerLine>())));
        signedIn.Patch($"{Path}{{lookup}}/", call => ClanRefusal.Guard(() =>
            Edit(call.Route<string>("lookup"), call.Player.Id, call.Body<TextLine>())));
        signedIn.Put($"{Path}{{lookup}}/", call => ClanRefusal.Guard(() =>
            Edit(call.Route<string>("lookup"), call.Player.Id, call.Body<TextLine>())));
        signedIn.Delete($"{Path}{{lookup}}/", call => ClanRefusal.Guard(() => Delete(call.Route<string>("lookup"), call.Player.Id)));
        signedIn.Bodiless.Post($"{Path}{{lookup}}/report-chat/", call => ClanRefusal.Guard(() => Report(call.Route<string>("lookup"), call.Player.Id)));
    }

    /// <summary>
    /// Declares the "/clan" namespace: a peer joins with its access token in "authorization" and its clan socket token in
    /// "additional_token", both headers of the handshake; "join_room" puts it in its own clan's room, whatever it names.
    /// </summary>
    public void Declare()
    {
        var space = sockets.Namespace(Namespace, handshake => Admit(
            handshake.Headers.TryGetValue("authorization", out var access) && access.Count == 1 ? access[0] : null,
            handshake.Headers.TryGetValue("additional_token", out var additional) && additional.Count == 1 ? additional[0] : null));
        sockets.On(Namespace, "join_room", call =>
        {
            if (clans.ClanOf(call.Player) is not { } clanId)
            {
                call.Socket.Disconnect();
                return null;
            }

            call.Socket.Join(RoomOf(clanId));
            return new JoinedRoom(clans.PublicIdOf(clanId));
        });
        clans.Noticed += Tell;
        clans.Noticed += TellRequester;
        clans.Asked += TellLeader;
        clans.Removed += (_, player) => Drop(player);
        _ = space;
    }

    /// <summary>Writes a line of the chat for a member; bots write through it too.</summary>
    public JsonObject Write(int writer, string text, string clientMessageId)
    {
        var clanId = clans.ClanOf(writer) ?? throw ClanRefusal.NoClan();
        if (!ClanRules.IsLine(text))
            throw ClanRefusal.Invalid("invalid_message", $"پیام باید ۱ تا {Digits(ClanRules.LongestLine)} حرف باشد.");
        return Store(clanId, writer, "text", text, "", clientMessageId);
    }

    /// <summary>
    /// Admits the token's player with a clan socket token of theirs, for the clan they are in, that has not run out; any other
    /// is turned away with what was wrong with it, so that a client knows to ask for a new clan token or to sign in again.
    /// </summary>
    private SocketAdmission Admit(string? accessToken, string? socketToken)
    {
        if (SocialSocket.PlayerOf(tokens, Call.BearerOf(accessToken) ?? accessToken) is not { } player)
            return SocketAdmission.Refused(SocketAdmission.NoAccount);
        if (string.IsNullOrEmpty(socketToken))
            return SocketAdmission.Refused(SocketRefusals.NoClanToken);
        var parts = socketToken.Split('.');
        if (parts.Length != 4 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var named)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var clanId)
            || !long.TryParse(parts[2], CultureInfo.InvariantCulture, out var until)
            || !CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(Sign($"{parts[0]}.{parts[1]}.{parts[2]}")), Encoding.ASCII.GetBytes(parts[3])))
            return SocketAdmission.Refused(SocketRefusals.WrongClanToken);
        if (named != player)
            return SocketAdmission.Refused(SocketRefusals.OtherPlayersClanToken);
        if (until <= time.GetUtcNow().ToUnixTimeSeconds())
            return SocketAdmission.Refused(SocketRefusals.StaleClanToken);
        return clans.ClanOf(player) == clanId ? SocketAdmission.Of(player) : SocketAdmission.Refused(SocketRefusals.OtherClansToken);
    }

    /// <summary>What the clan socket says of a clan token that it turns away.</summary>
    public static class SocketRefusals
    {
        public const string NoClanToken = "No clan socket token came in \"additional_token\": ask /api/clan/socket-token/ for one.";
        public const string WrongClanToken = "The clan socket token is not one that this server gave: ask /api/clan/socket-token/ for a new one.";
        public const string OtherPlayersClanToken = "The clan socket token is another player's: ask /api/clan/socket-token/ for your own.";
        public const string StaleClanToken = "The clan socket token has run out: ask /api/clan/socket-token/ for a new one.";
        public const string OtherClansToken = "The clan socket token is for a clan that the player is no longer in: read the player's clan again.";
    }

    private string IssueToken(int player)
    {
        var clanId = clans.ClanOf(player) ?? throw ClanRefusal.NoClan();
        var until = time.GetUtcNow().Add(ClanRules.SocketTokenLife).ToUnixTimeSeconds();
        var claims = string.Create(CultureInfo.InvariantCulture, $"{player}.{clanId}.{until}");
        return $"{claims}.{Sign(claims)}";
    }

    private string Sign(string claims) =>
        Convert.ToBase64String(HMACSHA256.HashData(tokenKey, Encoding.UTF8.GetBytes(claims))).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    // Lines.

    private object History(int player, string limitText, string direction, string cursor)
    {
        var clanId = clans.ClanOf(player) ?? throw ClanRefusal.NoClan();
        var limit = limitText == "" ? ClanRules.DefaultChatPage
            : int.TryParse(limitText, CultureInfo.InvariantCulture, out var asked) && asked > 0
                ? Math.Min(asked, ClanRules.LargestChatPage)
                : throw ClanRefusal.Invalid("invalid_limit", "اندازهٔ صفحه درست نیست.");
        if (direction is not ("desc" or "asc"))
            throw ClanRefusal.Invalid("invalid_direction", "جهت باید \"desc\" یا \"asc\" باشد.");
        long? from = null;
        if (cursor != "")
        {
            // A client names the clan's own lines by their history entry, as "notification:" and its id.
            from = (cursor.StartsWith(NoticeCursor, StringComparison.Ordinal)
                    && long.TryParse(cursor.AsSpan(NoticeCursor.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var notice)
                    ? store.Scalar<long?>($"SELECT id FROM clan_chat WHERE notification_id = {notice} AND clan_id = {clanId}")
                    : store.Scalar<long?>($"SELECT id FROM clan_chat WHERE lookup_id = {cursor} AND clan_id = {clanId}"))
                ?? throw ClanRefusal.NotFound("این پیام نیست.");
        }

        var rows = direction == "desc"
            ? store.Query($"""
                SELECT * FROM clan_chat WHERE clan_id = {clanId} AND id < {from ?? long.MaxValue} AND deleted = 0 ORDER BY id DESC LIMIT {limit + 1}
                """, Line.Read)
            : store.Query($"""
                SELECT * FROM clan_chat WHERE clan_id = {clanId} AND id > {from ?? 0} AND deleted = 0 ORDER BY id LIMIT {limit + 1}
                """, Line.Read);
        var more = rows.Count > limit;
        var page = rows.Take(limit).ToList();
        return new JsonObject
        {
            ["next"] = more && page.Count > 0 ? $"{Path}?limit={limit}&direction={direction}&cursor={page[^1].LookupId}" : null,
            ["previous"] = null,
            ["results"] = new JsonArray([.. page.Select(line => (JsonNode)View(line, clanId))]),
        };
    }

    private object SendText(int player, TextLine body)
    {
        if (body.MessageType is not (null or "text"))
            throw ClanRefusal.Invalid("invalid_message_type", "این پیام نوشته نیست.");
        return Write(player, body.Message ?? "", ClientId(body.Metadata));
    }

    private object SendSticker(int player, StickerLine body)
    {
        var clanId = clans.ClanOf(player) ?? throw ClanRefusal.NoClan();
        var slug = body.Metadata?.StickerSlug ?? "";
        var owned = inventories.Find(player, slug);
        var named = body.StickerId.ValueKind switch
        {
            JsonValueKind.Number => body.StickerId.TryGetInt32(out var id) && owned?.Item.CurrencyId == id,
            JsonValueKind.String => owned?.Item.CurrencyName == body.StickerId.GetString() || owned?.Item.Slug == body.StickerId.GetString(),
            _ => false,
        };
        if (owned is not { Item.Kind: ItemKind.Sticker, Amount: > 0 } || !named)
            throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "sticker_not_owned", "این استیکر را نداری.");
        return Store(clanId, player, "sticker", "", slug, ClientId(body.Metadata));
    }

    private JsonObject Store(int clanId, int writer, string type, string text, string slug, string clientMessageId)
    {
        if (writer > 0 && !pace.Allows(writer))
            throw ClanRefusal.Coded(StatusCodes.Status429TooManyRequests, "too_many_messages", "کمی آهسته‌تر بنویس.");
        // A clan's lines are kept and told to its room one at a time, so that every member hears them in the order that the
        // chat keeps them: lines written at once, by one member or by several, would otherwise be told as their threads ran.
        lock (RoomLock(clanId))
            return StoreInOrder(clanId, writer, type, text, slug, clientMessageId);
    }

    private JsonObject StoreInOrder(int clanId, int writer, string type, string text, string slug, string clientMessageId)
    {
        var line = store.Transaction(() =>
        {
            // A line sent again, as after a lost answer, is the line that was kept; another line under its id is refused,
            // not lost behind it.
            if (store.Query($"""
                SELECT * FROM clan_chat WHERE sender = {writer} AND client_message_id = {clientMessageId} AND message_type <> 'notif'
                """, Line.Read).FirstOrDefault() is { } kept)
            {
                return !kept.Deleted && kept.ClanId == clanId && kept.Type == type && kept.Slug == slug && (kept.Text == text || kept.EditedAt is not null)
                    ? (kept, isNew: false)
                    : throw ClanRefusal.Conflict("client_message_id_taken", "شناسهٔ این پیام پیش‌تر به کار رفته است.");
            }
            var lookup = Guid.NewGuid().ToString("N");
            var now = time.GetUtcNow();
            store.Execute($"""
                INSERT INTO clan_chat (lookup_id, clan_id, sender, message_type, message, sticker_slug, client_message_id, client_sent_time, created)
                VALUES ({lookup}, {clanId}, {writer}, {type}, {text}, {slug}, {clientMessageId}, {Stamp(now)}, {now.ToUnixTimeSeconds()})
                """);
            return (Find(lookup)!, isNew: true);
        });
        var record = View(line.Item1, clanId);
        if (line.isNew)
            Emit(clanId, "message_created", writer, record);
        return record;
    }

    private object Edit(string lookup, int player, TextLine body)
    {
        var line = OwnLine(lookup, player);
        if (line.Type != "text")
            throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "not_text", "فقط پیام نوشته ویرایش می‌شود.");
        if (!ClanRules.IsLine(body.Message))
            throw ClanRefusal.Invalid("invalid_message", $"پیام باید ۱ تا {Digits(ClanRules.LongestLine)} حرف باشد.");
        store.Execute($"UPDATE clan_chat SET message = {body.Message}, edited_at = {Stamp(time.GetUtcNow())} WHERE id = {line.Id}");
        var record = View(Find(lookup)!, line.ClanId);
        Emit(line.ClanId, "message_updated", player, record);
        return record;
    }

    private object Delete(string lookup, int player)
    {
        var line = OwnLine(lookup, player);
        // The line keeps its place, emptied, as a cursor for a reader who last saw it.
        store.Execute($"UPDATE clan_chat SET deleted = 1, message = '', sticker_slug = '' WHERE id = {line.Id}");
        store.Execute($"DELETE FROM clan_chat_reports WHERE message_id = {line.Id}");
        Emit(line.ClanId, "message_deleted", player, new JsonObject { ["lookup_id"] = lookup, ["id"] = line.Id });
        return Reply.NoContent;
    }

    private object Report(string lookup, int player)
    {
        var clanId = clans.ClanOf(player) ?? throw ClanRefusal.NoClan();
        var line = Find(lookup) is { Type: not "notif" } found && found.ClanId == clanId ? found : throw ClanRefusal.NotFound("این پیام نیست.");
        if (line.Sender == player)
            throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "own_message", "پیام خودت را گزارش نمی‌کنی.");
        var added = store.Execute($"""
            INSERT INTO clan_chat_reports (message_id, reporter, created) VALUES ({line.Id}, {player}, {time.GetUtcNow().ToUnixTimeSeconds()})
            ON CONFLICT DO NOTHING
            """);
        return added == 0 ? throw ClanRefusal.Conflict("already_reported", "این پیام را قبلاً گزارش کرده‌ای.") : Reply.Done;
    }

    private Line OwnLine(string lookup, int player)
    {
        var clanId = clans.ClanOf(player) ?? throw ClanRefusal.NoClan();
        var line = Find(lookup) is { Type: not "notif" } found && found.ClanId == clanId ? found : throw ClanRefusal.NotFound("این پیام نیست.");
        return line.Sender == player ? line : throw ClanRefusal.Coded(StatusCodes.Status403Forbidden, "not_author", "این پیام از آن تو نیست.");
    }

    private Line? Find(string lookup) =>
        store.Query($"SELECT * FROM clan_chat WHERE lookup_id = {lookup} AND deleted = 0", Line.Read).FirstOrDefault();

    private Lock RoomLock(int clanId)
    {
        lock (rooms)
            return rooms.TryGetValue(clanId, out var found) ? found : rooms[clanId] = new();
    }

    private static string ClientId(LineMetadata? metadata) => metadata?.ClientMessageId is { Length: > 0 and <= 100 } id && !string.IsNullOrWhiteSpace(id)
        ? id
        : throw ClanRefusal.Invalid("invalid_client_message_id", "شناسهٔ پیام درست نیست.");

    private JsonObject View(Line line, int clanId)
    {
        if (line.Type == "notif")
        {
            var notice = JsonNode.Parse(line.Text)!.AsObject();
            return new()
            {
                ["id"] = line.Id,
                ["sender"] = null,
                ["lookup_id"] = line.LookupId,
                ["message"] = "",
                ["message_type"] = "notif",
                ["metadata"] = notice,
                ["client_sent_time"] = line.SentTime,
                ["clan_id"] = clanId,
            };
        }

        var record = new JsonObject
        {
            ["id"] = line.Id,
            ["sender"] = Sender(line.Sender),
            ["lookup_id"] = line.LookupId,
            ["message"] = line.Text,
            ["message_type"] = line.Type,
            ["metadata"] = line.Type == "sticker"
                ? new JsonObject { ["client_message_id"] = line.ClientMessageId, ["sticker_slug"] = line.Slug }
                : new JsonObject { ["client_message_id"] = line.ClientMessageId },
            ["initiator"] = null,
            ["target"] = null,
            ["client_sent_time"] = line.SentTime,
            ["edited_at"] = line.EditedAt,
            ["reply_to"] = null,
            ["clan_id"] = clanId,
        };
        return record;
    }

    private JsonObject Sender(int player)
    {
        var user = clans.UserOf(player);
        var sender = new JsonObject
        {
            ["id"] = player,
            ["quorvel_id"] = user["quorvel_id"]?.DeepClone(),
            ["app_id"] = "kessik",
            ["avatar"] = user["avatar"]?.DeepClone(),
            ["profile_name"] = user["profile_name"]?.DeepClone(),
            ["profile_theme"] = user["profile_theme"]?.DeepClone(),
            ["card_theme"] = new JsonObject { ["current"] = null },
        };
        return sender;
    }

    private void Emit(int clanId, string eventName, int initiator, JsonObject message) =>
        sockets.Find(Namespace)?.EmitTo(RoomOf(clanId), eventName, new JsonObject
        {
            ["clan_id"] = clans.PublicIdOf(clanId),
            ["initiator"] = $"{initiator}",
            ["event_name"] = eventName,
            ["message"] = message,
            ["target"] = null,
            ["metadata"] = null,
        });

    /// <summary>An entry of a clan's history: kept as the clan's own line of its chat, and told to its room by its kind.</summary>
    private void Tell(ClanNotice notice)
    {
        var details = new JsonObject
        {
            ["id"] = notice.Id,
            ["notification_type"] = notice.Kind,
            ["initiator"] = notice.Initiator is { } initiator ? Sender(initiator) : null,
            ["target"] = notice.Target is { } target ? Sender(target) : null,
            ["extend_duration"] = notice.Metadata["extend_duration"]?.DeepClone(),
            ["metadata"] = new JsonObject { ["extend_duration"] = notice.Metadata["extend_duration"]?.DeepClone() },
        };
        var now = time.GetUtcNow();
        if (store.Scalar<long>($"SELECT count(*) FROM clans WHERE id = {notice.ClanId}") > 0)
        {
            store.Execute($"""
                INSERT INTO clan_chat (lookup_id, clan_id, sender, message_type, message, client_message_id, client_sent_time, notification_id, created)
                VALUES ({$"notif-{notice.Id}"}, {notice.ClanId}, 0, 'notif', {details.ToJsonString()}, {$"notif-{notice.Id}"},
                    {Stamp(now)}, {notice.Id}, {now.ToUnixTimeSeconds()})
                """);
        }

        sockets.Find(Namespace)?.EmitTo(RoomOf(notice.ClanId), notice.Kind, new JsonObject
        {
            ["event_name"] = notice.Kind,
            ["metadata"] = details,
        });
    }

    /// <summary>
    /// Tells a clan's leader on the social socket that a player has asked to join, so that the leader's requests follow at
    /// once: the leader hears it wherever the game is, the clan socket being open only while the clan's chat is.
    /// </summary>
    private void TellLeader(int clanId, int requester)
    {
        if (clans.LeaderOf(clanId) is not { } leader || leader <= 0 || clans.PublicIdOf(clanId) is not { } publicId)
            return;
        sockets.EmitToPlayer(SocketHub.Social, leader, JoinRequestEvent, new JsonObject
        {
            ["clan_id"] = publicId,
            ["sender"] = Sender(requester),
        });
    }

    /// <summary>
    /// Tells a player whose request was taken, on the social socket: they were in no clan's room, and their page follows at
    /// once.
    /// </summary>
    private void TellRequester(ClanNotice notice)
    {
        if (notice.Kind != "join_req_accept" || notice.Target is not { } requester || requester <= 0)
            return;
        sockets.EmitToPlayer(SocketHub.Social, requester, RequestAcceptedEvent, new JsonObject
        {
            ["clan_id"] = clans.PublicIdOf(notice.ClanId),
            ["sender"] = notice.Initiator is { } leader ? Sender(leader) : null,
        });
    }

    /// <summary>Closes a player's clan sockets at once, as when they are kicked or leave.</summary>
    private void Drop(int player)
    {
        if (sockets.Find(Namespace) is not { } space)
            return;
        foreach (var socket in space.Connections(player))
            socket.Disconnect();
    }

    private static string Stamp(DateTimeOffset moment) => moment.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffffffZ", CultureInfo.InvariantCulture);

    private static string Digits(int number) => string.Concat($"{number}".Select(digit => (char)('۰' + digit - '0')));

    /// <summary>The answer to "join_room": the public id of the clan whose room the socket joined.</summary>
    internal sealed record JoinedRoom(string? Room);

    internal sealed record LineMetadata(string? ClientMessageId, string? StickerSlug = null);

    internal sealed record TextLine(string? Message, string? MessageType = null, LineMetadata? Metadata = null, string? ClientSentTime = null);

    internal sealed record StickerLine(JsonElement StickerId, string? MessageType = null, LineMetadata? Metadata = null, string? ClientSentTime = null);

    private sealed record Line(
        long Id, string LookupId, int ClanId, int Sender, string Type, string Text, string Slug, string ClientMessageId,
        string SentTime, string? EditedAt, bool Deleted)
    {
        public static Line Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new(
            row.GetInt64(row.GetOrdinal("id")), row.GetString(row.GetOrdinal("lookup_id")), row.GetInt32(row.GetOrdinal("clan_id")),
            row.GetInt32(row.GetOrdinal("sender")), row.GetString(row.GetOrdinal("message_type")),
            row.GetString(row.GetOrdinal("message")), row.GetString(row.GetOrdinal("sticker_slug")),
            row.GetString(row.GetOrdinal("client_message_id")), row.GetString(row.GetOrdinal("client_sent_time")),
            row.IsDBNull(row.GetOrdinal("edited_at")) ? null : row.GetString(row.GetOrdinal("edited_at")),
            row.GetBoolean(row.GetOrdinal("deleted")));
    }
}
