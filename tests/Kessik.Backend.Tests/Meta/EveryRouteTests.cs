using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Sockets;
using Kessik.Backend.Tests.Sockets;
using SocketIOClient;

namespace Kessik.Backend.Tests.Meta;

/// <summary>What must hold for whatever is mapped. A new route needs a token unless it is listed here as open.</summary>
public sealed class EveryRouteTests : BackendTest
{
    // The first account of a new backend is the owner, and the first reward package and message are theirs.
    private const int OwnerId = 1;
    private const string OwnersDevice = "owners-device-0123456789", StrangersDevice = "strangers-device-0123456789";
    private const string Secret = "for-the-owner-only";
    private const string Device = $$""" "device_id": "{{StrangersDevice}}" """, Otp = """ "otp": "1" """;
    private const string Mobile = """ "mobile_number": "09121234567" """, Email = """ "email": "shirin@example.invalid" """;
    private const string Password = """ "password": "guess" """;
    private const string ClanLine = """ "message": "Hello", "message_type": "text", "metadata": {"client_message_id": "c1"} """;
    private const string Report = """ "reported": 1, "match_uuid": "m", "description": "" """;

    private static readonly string[] OpenReads =
    [
        "/api/common/configuration/", "/api/common/configuration/time", "/media/{digest}.png",
        "/Quorvel URLs%2Fmerrowin_urls.json", "/api/player/exists/mobile/", "/api/player/exists/device_id/",
        "/api/player/exists/email/", "/events/rules/", "/pages/{slug}/",
    ];

    /// <summary>The members of a well-formed body, aimed at the owner wherever a body can name a player.</summary>
    private static readonly Dictionary<string, string> OpenWrites = new()
    {
        ["/api/player/signup/guest/"] = Device,
        ["/api/player/signin/guest/"] = $"{Device}, {Password}",
        ["/api/player/signin/username/"] = $""" "username": "{OwnersDevice}", {Password}""",
        ["/api/player/signin/mobile/"] = $"{Mobile}, {Password}",
        ["/api/player/token/refresh/"] = """ "refresh": "refresh.1.99999999999.forged" """,
        ["/api/player/signup/mobile/"] = $"{Mobile}, {Device}",
        ["/api/player/resend/mobile/"] = $"{Mobile}, {Device}",
        ["/api/player/signup/mobile/verify/"] = $"{Mobile}, {Otp}",
        ["/api/player/guest/sync/"] = $"{Mobile}, {Device}",
        ["/api/player/signup/mobile/guest_verify/"] = $"{Mobile}, {Device}, {Otp}",
        ["/api/player/resend/email/"] = $"{Email}, {Device}",
        ["/api/player/signup/email/verify/"] = $"{Email}, {Otp}",
    };

    private static readonly Dictionary<string, string> Writes = new(OpenWrites)
    {
        ["/api/player/{id:int}/update/"] = """ "profile_name": "Taken", "avatar": {"current": "3"}, "is_searchable": false """,
        ["/api/player/{id:int}/change/profile_name/"] = """ "profile_name": "Taken" """,
        ["/api/player/set_market/"] = """ "market": "Website", "bundle": 7 """,
        ["/api/fcm/"] = $""" "device_id": "{OwnersDevice}", "registration_id": "r" """,
        ["/api/player/sync-mobile-number/"] = Mobile,
        ["/api/player/sync-mobile-number-verify/"] = $"{Mobile}, {Otp}",
        ["/api/player/sync_email/"] = Email,
        ["/api/player/sync_email/verify/"] = $"{Email}, {Otp}",
        ["/api/player/claim/reward/"] = """ "player_reward_id": 1 """,
        ["/api/player/feedback/"] = """ "description": "Hello" """,
        ["/api/player/gift-code/"] = """ "code": "KESSIK" """,
        ["/api/player/friendship/request/"] = """ "player_id": "1" """,
        ["/api/player/unfriend/"] = """ "player_id": 1 """,
        ["/api/social/friendship/request/{id}/accept/"] = "",
        ["/api/social/friendship/request/{id}/ignore/"] = "",
        ["/api/player/referral/use/"] = """ "referral_code": "NOSUCH" """,
        ["/api/reward/link/claim/"] = """ "link": "https://news.invalid/" """,
        ["/api/report/"] = $"""{Report}, "reason": [1] """,
        ["/api/report/roriva_letter/"] = Report,
        ["/api/match/voice/"] = """ "match_id": "m", "room_id": "r" """,
        ["/api/v1/cache"] = """ "data": {"HasUserEverPurchased": true, "FirstAppOpen": true} """,
        ["/api/match/{id}/can_spectate/"] = "",
        ["/api/match/{id}/re_join/"] = "",
        ["/api/match/{id}/kill/"] = """ "player_uuid": "u" """,
        ["/api/match/{id}/kick/"] = """ "player_uuid": "u" """,
        ["/v1/api/match/{match}/purchase/item/"] = """ "match_item_id": 2, "currency_id": 1 """,
        ["/api/player/inventory/section/sticker/update/"] = """ "config": {"sticker_priorities": {"wave": 1}} """,
        ["/api/player/inventory/section/sticker/prioritize-items/"] = """ "data": [{"wallet_item_id": 1, "priority": 2}] """,
        ["/api/player/inventory/section/coupon/update/"] = """ "config": {"coupon_priorities": {"egg": 1}} """,
        ["/api/player/inventory/section/decorative/select-items/"] =
            """ "data": [{"wallet_item_id": 13, "selection_id": null, "selection_config": {}}] """,
        ["/api/player/inventory/section/table-item/select-items/"] =
            """ "data": [{"wallet_item_id": 25, "selection_id": null, "selection_config": {"priority": 1}}] """,
        ["/api/player/inventory/section/table-item/deselect-items/"] = """ "data": [{"selection_id": 1}] """,
        ["/api/match/type/{id}/can_create_friendly/"] = """ "shared": false """,
        ["/api/match/type/{id}/join_matchmaking/"] = """ "bid_id": 1 """,
        ["/api/match/type/{id}/leave_matchmaking/"] = "",
        ["/api/lobby/"] = """ "match_type": 2, "owner": 1, "shared": false, "servers": [], "link": "l", "name": "r", "uuid": "r" """,
        ["/api/lobby/{id}/can_join/"] = "",
        ["/api/lobby/{id}/"] = "",
        ["/api/match/friendly/"] = """ "lobby": 1, "players": [] """,
        ["/api/lobby/invitation/"] = """ "lobby": 1, "invitee": 1 """,
        ["/api/lobby/invitation/{id}/accept/"] = "",
        ["/api/lobby/invitation/{id}/decline/"] = "",
        ["/api/social/chat/read/"] = """ "messages": ["1"] """,
        ["/api/social/chat/delete_conversation/"] = "",
        ["/api/social/chat/{id}/report/"] = "",
        ["/api/social/group/chat/"] = "",
        ["/api/social/group/"] = """ "name": "Taken", "avatar_id": "1", "info": "", "player_ids": [1] """,
        ["/api/social/group/{id}/"] = "",
        ["/api/social/group/{id}/update_settings/"] = """ "name": "Taken", "minimum_cup": 0 """,
        ["/api/social/group/{id}/leave/"] = "",
        ["/api/social/group/{id}/invite/"] = """ "quorvel_id": "QRV-AAAAAAAA" """,
        ["/api/social/group/{id}/accept_invitation/"] = "",
        ["/api/social/group/{id}/decline_invitation/"] = "",
        ["/api/social/group/{id}/accept_join_request/"] = """ "requesting_player_id": "1" """,
        ["/api/social/group/{id}/decline_join_request/"] = """ "requesting_player_id": "1" """,
        ["/api/social/group/{id}/kick/"] = """ "player_id": 1 """,
        ["/api/social/group/{id}/promote/"] = """ "player_id": 1 """,
        ["/api/social/group/{id}/demote/"] = """ "player_id": 1 """,
        ["/api/social/group/{id}/set_nickname/"] = """ "nickname": "Taken", "member_id": "1" """,
        ["/api/social/group/donation/{id:int}/donate/"] = """ "group": 1 """,
        ["/api/social/group/shop_package/{id:int}/buy/"] = """ "group_id": 1 """,
        ["/api/group_lobby/"] = """ "match_type": 2, "owner": 1, "shared": false, "servers": [], "link": "l", "name": "r", "uuid": "r", "group": 1 """,
        ["/api/group_lobby/{id:int}/can_join/"] = "",
        ["/api/group_lobby/{id:int}/"] = "",
        ["/api/match/group/"] = """ "lobby": 1, "players": [] """,
        // The name of the first bots' clan, which is closed: a stranger can neither found it again nor join it.
        ["/v1/api/clan/"] = """ "clan_type": 1, "name": "نگهبانان شب", "description": "", "min_xp": 0, "clan_join_state": "open" """,
        ["/v1/api/clan/{id:int}/join/"] = "",
        ["/v1/api/clan/{id:int}/join_request/"] = "",
        ["/v1/api/clan/{id:int}/leave/"] = "",
        ["/v1/api/clan/{id:int}/disband/"] = "",
        ["/v1/api/clan/{id:int}/transfer_ownership/"] = """ "new_owner": 1 """,
        ["/v1/api/clan/{id:int}/change_join_state/"] = """ "new_state": "open" """,
        ["/v1/api/clan/{id:int}/change_name/"] = """ "new_name": "Taken" """,
        ["/v1/api/clan/{id:int}/report/"] = """ "description": "" """,
        ["/v1/api/clan/member/{id:int}/kick/"] = "",
        ["/v1/api/clan/member/change_tag_status/"] = """ "new_status": "hidden" """,
        ["/v1/api/clan/requests/{id:int}/accept/"] = "",
        ["/v1/api/clan/requests/{id:int}/decline/"] = "",
        ["/v1/api/clan/inventory/{id:int}/set/"] = "",
        ["/v1/api/clan/tag/buy/"] = """ "tag_type": 2, "tag": "ABC" """,
        ["/v1/api/clan/tag/{id:int}/extend/"] = """ "extension_type": 2 """,
        ["/v1/api/clan/tag/{id:int}/renew/"] = """ "extension_type": 2 """,
        ["/v1/api/clan/tag/{id:int}/relinquish/"] = "",
        ["/api/clan/chat/"] = ClanLine,
        ["/api/clan/chat/send-sticker/"] =
            """ "sticker_id": 1, "message_type": "sticker", "metadata": {"client_message_id": "c1", "sticker_slug": "wave"} """,
        ["/api/clan/chat/{lookup}/"] = ClanLine,
        ["/api/clan/chat/{lookup}/report-chat/"] = "",
        ["/api/player/purchase_with_out_cash/"] = """ "shop_package": 111 """,
        ["/api/player/advanced_offer_purchase_without_cash/"] = """ "shop_package": 303 """,
        ["/api/payment/order/"] = """ "shop_package": 101 """,
        ["/api/payment/gateway/{order_id}/pay/"] = "",
        ["/api/payment/gateway/{order_id}/cancel/"] = "",
        ["/api/player/verify/payment/"] = """ "receipt": "forged" """,
        ["/api/player/verify/starter-pack-payment/"] = """ "receipt": "forged" """,
        ["/api/player/verify/advanced-offer-payment/"] = """ "receipt": "forged" """,
        ["/api/player/gift-purchase/purchase_with_out_cash/"] = """ "shop_package": 111, "quorvel_id": "QRV-AAAAAAAA" """,
        ["/api/player/gift-purchase/advanced_offer_purchase_without_cash/"] = """ "shop_package": 303, "quorvel_id": "QRV-AAAAAAAA" """,
        ["/api/player/received-gifts/{id:int}/claim/"] = "",
        ["/api/player/received-gifts/claim_all/"] = "",
        // The first package is the first bot's: nobody else may write with it, give it up or use it.
        ["/api/advance_supporter/unused/{id}/submit_supporter/"] =
            """ "message": "Hello", "visible": true, "mention_type": "heart", "mentioned_user": "1", "reply_to": "1" """,
        ["/api/advance_supporter/unused/{id}/cancel_supporter/"] = "",
        ["/api/advance_supporter/{id}/react/{slug}/"] = "",
        ["/api/advance_supporter/{id}/remove_reaction/"] = "",
        ["/api/advance_supporter/{id}/report/"] = "",
        ["/api/supporter/{id}/use/"] = """ "message": "Hello", "telegram_link": "kessik", "visible": true """,
    };

    /// <summary>The query of a route that takes what it acts on there, and no body, aimed at the owner.</summary>
    private static readonly Dictionary<string, string> Queries = new()
    {
        ["/api/social/chat/delete_conversation/"] = "?contact=1",
        ["/api/social/group/chat/"] = "?message_ids=1&group_id=1",
    };

    private LocalBackend backend = null!;
    private List<Route> routes = [];
    private JsonNode credentials = null!;
    private string owner = "", stranger = "";

    [Fact]
    public async Task Without_a_valid_token_every_route_that_is_not_open_refuses_and_changes_nothing()
    {
        await Populate();
        var forged = stranger.Replace(backend.Players.Get(OwnerId + 1).Uuid, backend.Players.Get(OwnerId).Uuid);
        var before = Everything();

        await AssertRefused(null, "nonsense", forged, (string)credentials["refresh"]!, (string)credentials["token"]!);
        Time.Advance(Tokens.AccessLife);
        await AssertRefused(owner);

        async Task AssertRefused(params string?[] tokens)
        {
            foreach (var route in routes.Where(route => !route.IsOpen))
            {
                foreach (var token in tokens)
                    Assert.Equal((route, 401), (route, (await Send(route.Method, route.Path, route.Body, token)).Status));
            }

            Assert.Equal(before, Everything());
        }
    }

    [Fact]
    public async Task With_another_players_token_no_route_changes_what_the_owner_has_or_tells_their_secrets()
    {
        await Populate();
        string[] secrets = [.. credentials.AsObject().Select(member => (string)member.Value!), OwnersDevice, Secret];
        var before = await OwnersView();

        foreach (var route in routes)
        {
            var (status, answer) = await Send(route.Method, route.Path, route.Body, stranger);
            Assert.True(status < 500, $"{route} failed.");
            Assert.False(secrets.Any((answer?.ToJsonString() ?? "").Contains), $"{route} told a secret.");

            // A body that is refused for its form would prove nothing, here or in the test of malformed ones.
            if (route.Body is not null)
                Assert.True(status != 400, $"{route} took its sample body for malformed.");
        }

        Assert.Equal(before, await OwnersView());
    }

    [Fact]
    public async Task A_malformed_body_gets_a_4xx_from_every_route_and_changes_nothing()
    {
        await Populate();

        // With codes waiting, a try that was counted shows as a change.
        foreach (var path in new[] { "signup/mobile", "sync-mobile-number", "sync_email" })
            Assert.Equal(200, (await Send("POST", $"/api/player/{path}/", $"{{{Mobile}, {Email}, {Device}}}", owner)).Status);
        var before = Everything();

        foreach (var route in routes.Where(route => route.Body is not null))
        {
            foreach (var body in HostileBodies.Malformed(route.Body!))
            {
                var (status, _) = await Send(route.Method, route.Path, body, owner);
                Assert.True(status is >= 400 and < 500, $"{route} answered {body} with {status}.");

                // A route that reads no body refuses one that is not an object before it looks for what its path names.
                if (Writes[route.Pattern] == "")
                    Assert.True(status == 400, $"{route} did not see that {body} is malformed.");
                Assert.True(before.SequenceEqual(Everything()), $"{route} changed something for {body}.");
            }
        }
    }

    [Fact]
    public async Task A_body_too_large_or_a_value_out_of_bounds_is_never_a_server_error_never_kept_and_never_told()
    {
        await Populate();
        using var owners = await Ear.Listening(backend, owner, OwnerId);
        using var strangers = await Ear.Listening(backend, stranger, OwnerId + 1);
        var before = Everything();
        List<string> faults = [];

        foreach (var route in routes.Where(route => route.Body is not null))
        {
            // Past the largest body that is read at all: refused before any route sees it.
            var padded = $"{{{Writes[route.Pattern]}{(Writes[route.Pattern].Trim() == "" ? "" : ",")} \"padding\": \"{new string('x', 1 << 20)}\"}}";
            if ((await Send(route.Method, route.Path, padded, owner)).Status != 413)
                faults.Add($"{route} took a body too large.");
            if (!before.SequenceEqual(Everything()))
                faults.Add($"{route} changed something for a body too large.");

            foreach (var (body, value) in HostileBodies.OutOfBounds(route.Body!))
            {
                var (status, _) = await Send(route.Method, route.Path, body, owner);
                var after = Everything();
                if (status >= 500)
                    faults.Add($"{route} answered {HostileBodies.Shorten(body)} with {status}.");
                else if (status >= 400 && !before.SequenceEqual(after))
                    faults.Add($"{route} changed something for {HostileBodies.Shorten(body)}.");
                else if (status < 400 && after.Any(row => row.Contains(value, StringComparison.Ordinal)))
                    faults.Add($"{route} kept {HostileBodies.Shorten(value)}.");
                before = after;
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A room hears in order: whatever either was told before these would come first.
        foreach (var (ear, id) in new[] { (owners, OwnerId), (strangers, OwnerId + 1) })
        {
            backend.Sockets.EmitToPlayer(SocketHub.Social, id, "end_of_probes");
            Assert.Equal("end_of_probes", await ear.Next());
        }
    }

    private async Task Populate()
    {
        backend = await Start(mapped => routes = [.. mapped.Mapped.Select(line => line.Split(' ', 2)).Select(Route.Of)]);
        Assert.Equal(Writes.Keys.Order(), routes.Where(route => route.Method != "GET").Select(route => route.Pattern).Distinct().Order());

        (var id, owner, var record) = await SignUp(OwnersDevice);
        Assert.Equal(OwnerId, id);
        credentials = record["credentials"]!;
        stranger = (await SignUp(StrangersDevice)).Token;
        backend.Rewards.Grant(OwnerId, Secret, new Money(Currency.Coin, 10));
        backend.Mail.Send(OwnerId, Secret, Secret);

        // The first friend request waits for the owner's answer, which is theirs alone to give.
        var asker = (await SignUp()).Id;
        backend.Store.Execute($"INSERT INTO friendships (id, sender_id, receiver_id, created) VALUES ({OwnerId}, {asker}, {OwnerId}, 0)");

        // The first group is the owner's, and closed: no route lets a stranger into it or changes it for them.
        backend.Store.Execute($"INSERT INTO groups (id, name, avatar, created, join_member_state) VALUES ({OwnerId}, 'چای‌خانه', '1', 0, 0)");
        backend.Store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({OwnerId}, {OwnerId}, 'owner', 0)");
    }

    private async Task<List<string>> OwnersView()
    {
        List<string> view =
        [
            .. Rows("players", $"WHERE id = {OwnerId}"), .. Rows("player_devices", $"WHERE player_id = {OwnerId}"),
            .. Rows("groups", $"WHERE id = {OwnerId}"), .. Rows("group_members", $"WHERE group_id = {OwnerId}"),
            .. Rows("friendships", $"WHERE id = {OwnerId}"),
        ];
        // Anyone may ask the owner to be friends: the request that waits for the owner's answer is all that another adds. The
        // daily claim and the wheel's spin pay whoever reads them, so the owner's own reading of them would change the view.
        foreach (var route in routes.Where(route => route is
        {
            Method: "GET", Pattern: not ("/api/social/friendship/request/" or "/api/daily_reward/claim/" or "/api/lucky_wheel/{id}/spin/"),
        }))
            view.Add($"{route} {(await Send(route.Method, route.Path, token: owner)).Body?.ToJsonString()}");
        return view;
    }

    private List<string> Everything() =>
    [
        .. backend.Store.Query($"SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.GetString(0))
            .SelectMany(table => Rows(table)),
    ];

    private List<string> Rows(string table, string condition = "") => backend.Store.Query(
        FormattableStringFactory.Create($"SELECT * FROM {table} {condition}"),
        row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}");

    /// <summary>A player's social socket, subscribed to their own room, that keeps the name of every event it hears after.</summary>
    private sealed class Ear : IDisposable
    {
        private readonly BlockingCollection<string> heard = [];
        private readonly SocketIO socket;

        private Ear(SocketIO socket) => this.socket = socket;

        public static async Task<Ear> Listening(LocalBackend backend, string token, int player)
        {
            var ear = new Ear(new(new Uri($"{backend.Address}{SocketHub.Social}"), new SocketIOOptions
            {
                Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
                AutoUpgrade = false,
                Reconnection = false,
                Query = new System.Collections.Specialized.NameValueCollection { ["token"] = token },
            }));
            var subscribed = new TaskCompletionSource();
            ear.socket.OnAny((name, _) =>
            {
                if (subscribed.Task.IsCompleted)
                    ear.heard.Add(name);
                else if (name == "subscribe")
                    subscribed.SetResult();
                return Task.CompletedTask;
            });
            await ear.socket.ConnectAsync();
            await ear.socket.EmitAsync("subscribe", [new { room = "single" }]);
            await subscribed.Task.WaitAsync(SocketListening.Patience);
            Assert.Single(backend.Sockets.Find(SocketHub.Social)!.Connections(player));
            return ear;
        }

        public Task<string> Next() =>
            Task.Run(() => heard.TryTake(out var name, SocketListening.Patience) ? name : throw new TimeoutException("Nothing was heard."));

        public void Dispose() => socket.Dispose();
    }

    private sealed record Route(string Method, string Pattern)
    {
        public string Path => Regex.Replace(Pattern, "{.*?}", $"{OwnerId}") + (Method == "GET" ? "" : Queries.GetValueOrDefault(Pattern, ""));

        public string? Body => Method == "GET" || Queries.ContainsKey(Pattern) ? null : $"{{{Writes[Pattern]}}}";

        public bool IsOpen => Method == "GET" ? OpenReads.Contains(Pattern) : OpenWrites.ContainsKey(Pattern);

        public static Route Of(string[] methodAndPattern) => new(methodAndPattern[0], methodAndPattern[1]);

        public override string ToString() => $"{Method} {Pattern}";
    }
}
