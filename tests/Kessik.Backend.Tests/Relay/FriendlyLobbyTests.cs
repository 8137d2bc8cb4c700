using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Nakama;

namespace Kessik.Backend.Tests.Relay;

/// <summary>A friendly lobby as its owner and its guests see it: over REST, and in its room on the relay.</summary>
public sealed class FriendlyLobbyTests : BackendTest
{
    private LocalBackend backend = null!;
    private Client client = null!;

    [Fact]
    public async Task A_shared_lobby_fills_with_a_guest_and_bot_friends_and_each_person_pays_a_share_once()
    {
        await Begin();
        var (owner, guest) = (await Enter(), await Enter());
        var (lobby, room) = await Open(owner, shared: true);

        var admission = await Post($"/api/lobby/{lobby}/can_join/", "{}", guest);
        Assert.Equal((200, room, owner.Id), (admission.Status, (string)admission.Body!["name"]!, (int)admission.Body["owner"]!));
        await guest.Socket.JoinMatchAsync(room);
        await guest.Socket.SendMatchStateAsync(room, LobbyCode.Ready, """{"isPlayerReady":true}""");

        var friends = (await Get("/api/social/friendship/", owner)).AsArray();
        Assert.Equal(BotFriends.Count, friends.Count);
        foreach (var bot in friends.Take(10))
            Assert.Equal(200, (await Post("/api/lobby/invitation/", $$"""{"lobby":{{lobby}},"invitee":{{bot!["id"]}}}""", owner)).Status);
        Time.Advance(LobbyRoom.BotReadiness);
        var members = await owner.Members(list => list.Count == 12 && list.Skip(1).All(member => (bool)member!["is_ready"]!));
        Assert.Equal((owner.Uuid, true), ((string)members[0]!["uuid"]!, (bool)members[0]!["is_host"]!));

        var before = (Coins(owner), Coins(guest));
        for (var press = 0; press < 2; press++)
            Assert.Equal(200, (await Post("/api/match/friendly/", $$"""{"lobby":{{lobby}},"players":[]}""", owner)).Status);
        var share = MatchTypes.Friendly.Share;
        Assert.Equal((before.Item1 - share, before.Item2 - share), (Coins(owner), Coins(guest)));

        await owner.Socket.SendMatchStateAsync(room, LobbyCode.OwnerStarted, "");
        await guest.Hear(LobbyCode.MatchStarted);
        Assert.Equal(10, backend.Matches.Find(room)!.Seats.Count(seat => seat.IsBot));

        // The guest plays at the table while connected to it; gone home, the guest plays there no more.
        var presence = new Kessik.Backend.Meta.Friends.Presence(backend.Sockets, backend.Matches, backend.GameRooms);
        Assert.Equal(Kessik.Backend.Meta.Friends.PresenceState.Seated, presence.Of(backend.Players.Get(guest.Id)));
        await guest.Socket.LeaveMatchAsync(room);
        Assert.True(SpinWait.SpinUntil(
            () => presence.Of(backend.Players.Get(guest.Id)) != Kessik.Backend.Meta.Friends.PresenceState.Seated, TimeSpan.FromSeconds(10)));
        Assert.Equal(Kessik.Backend.Meta.Friends.PresenceState.Seated, presence.Of(backend.Players.Get(owner.Id)));
        Assert.Equal(200, (await Post($"/api/match/type/{MatchTypes.Friendly.Id}/can_create_friendly/", """{"shared":true}""", owner)).Status);
    }

    [Fact]
    public async Task A_room_full_of_bot_friends_seats_the_invited_friend_and_the_links_holder_and_the_owner_alone_sends_a_bot_away()
    {
        await Begin();
        var (owner, friend, linked) = (await Enter(), await Enter(), await Enter());
        var (lobby, room) = await Open(owner, shared: false);
        foreach (var bot in BotFriends.Of(""))
            Assert.Equal(200, (await Post("/api/lobby/invitation/", $$"""{"lobby":{{lobby}},"invitee":{{bot.Id}}}""", owner)).Status);
        await owner.Members(list => list.Count == 12);

        // Each person takes the seat of the bot that came last: the owner and the bots are twelve, and so is the room after.
        foreach (var person in new[] { friend, linked })
        {
            Assert.Equal(200, (await Post($"/api/lobby/{lobby}/can_join/", "{}", person)).Status);
            await person.Socket.JoinMatchAsync(room);
        }

        var seated = await owner.Members(list => list.Any(member => (string)member!["uuid"]! == linked.Uuid));
        Assert.Equal(12, seated.Count);
        Assert.Equal([owner.Uuid, .. Enumerable.Repeat("bot", 9), friend.Uuid, linked.Uuid],
            seated.Select(member => (int)member!["id"]! < 0 ? "bot" : (string)member["uuid"]!));

        // A guest sends nobody away, the owner sends a bot and never a person.
        var bots = seated.Where(member => (int)member!["id"]! < 0).Select(member => (string)member!["uuid"]!).ToList();
        await friend.Socket.SendMatchStateAsync(room, LobbyCode.BotSentAway, bots[0]);
        await owner.Socket.SendMatchStateAsync(room, LobbyCode.BotSentAway, friend.Uuid);
        await owner.Socket.SendMatchStateAsync(room, LobbyCode.BotSentAway, bots[1]);
        var after = await owner.Members(list => list.Count == 11);
        Assert.DoesNotContain(bots[1], after.Select(member => (string)member!["uuid"]!));
        Assert.Contains(bots[0], after.Select(member => (string)member!["uuid"]!));
        Assert.Contains(friend.Uuid, after.Select(member => (string)member!["uuid"]!));
    }

    [Fact]
    public async Task A_player_who_goes_by_a_bot_friends_name_has_a_full_list_without_that_name()
    {
        await Begin();
        var owner = await Enter();
        var namesake = BotFriends.All[0];
        var rename = $$"""{"profile_name":"{{namesake.Identity.Name}}"}""";
        Assert.Equal(200, (await Post($"/api/player/{owner.Id}/change/profile_name/", rename, owner)).Status);
        var (lobby, _) = await Open(owner, shared: false);

        var names = (await Get("/api/social/friendship/", owner)).AsArray().Select(friend => (string)friend!["profile_name"]!).ToList();
        Assert.Equal(BotFriends.Count, names.Count);
        Assert.DoesNotContain(namesake.Identity.Name, names);
        var invitation = $$"""{"lobby":{{lobby}},"invitee":{{namesake.Id}}}""";
        Assert.Equal(403, (await Post("/api/lobby/invitation/", invitation, owner)).Status);
    }

    [Fact]
    public async Task No_bot_friend_goes_by_the_name_of_the_player_typed_with_arabic_letters_or_of_a_friend_who_is_a_person()
    {
        await Begin();
        var (owner, friend) = (await Enter(), await Enter());
        var (mine, theirs) = (BotFriends.All[3], BotFriends.All[1]);
        Assert.Equal(("کاوه", "بهرام"), (mine.Identity.Name, theirs.Identity.Name));
        foreach (var (player, name) in new[] { (owner, "كاوه"), (friend, theirs.Identity.Name) })
            Assert.Equal(200, (await Post($"/api/player/{player.Id}/change/profile_name/", $$"""{"profile_name":"{{name}}"}""", player)).Status);
        const string ask = "/api/player/friendship/request/";
        Assert.Equal(200, (await Post(ask, $$"""{"player_id":"{{friend.Id}}"}""", owner)).Status);
        Assert.Equal(200, (await Post(ask, $$"""{"player_id":"{{owner.Id}}"}""", friend)).Status);
        var (lobby, _) = await Open(owner, shared: false);

        var list = (await Get("/api/social/friendship/", owner)).AsArray();
        var names = list.Select(entry => (string)entry!["profile_name"]!).ToList();
        Assert.Equal(1 + BotFriends.Count, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal([friend.Id], list.Select(entry => (int)entry!["id"]!).Where(id => id > 0));
        Assert.DoesNotContain(mine.Identity.Name, names);
        foreach (var bot in new[] { mine, theirs })
            Assert.Equal(403, (await Post("/api/lobby/invitation/", $$"""{"lobby":{{lobby}},"invitee":{{bot.Id}}}""", owner)).Status);
    }

    [Fact]
    public async Task An_owner_hears_who_declined_an_invitation_and_the_invitation_is_gone()
    {
        await Begin();
        var (owner, friend) = (await Enter(), await Enter());
        const string ask = "/api/player/friendship/request/";
        Assert.Equal(200, (await Post(ask, $$"""{"player_id":"{{friend.Id}}"}""", owner)).Status);
        Assert.Equal(200, (await Post(ask, $$"""{"player_id":"{{owner.Id}}"}""", friend)).Status);
        var (lobby, _) = await Open(owner, shared: false);
        List<(int To, string Body)> told = [];
        backend.Lobbies.Declined += (to, payload) => told.Add((to, System.Text.Json.JsonSerializer.Serialize(payload)));

        Assert.Equal(200, (await Post("/api/lobby/invitation/", $$"""{"lobby":{{lobby}},"invitee":{{friend.Id}}}""", owner)).Status);
        var invitation = (int)(await Get("/api/lobby/invitation/", friend)).AsArray().Single()!["id"]!;
        Assert.Equal(200, (await Post($"/api/lobby/invitation/{invitation}/decline/", "{}", friend)).Status);
        Assert.Equal(404, (await Post($"/api/lobby/invitation/{invitation}/accept/", "{}", friend)).Status);

        var (to, body) = Assert.Single(told);
        Assert.Equal(owner.Id, to);
        Assert.Equal(friend.Id, (int)JsonNode.Parse(body)!["Sender"]!["Id"]!);
    }

    [Fact]
    public async Task An_owner_who_leaves_closes_the_lobby_and_can_make_another()
    {
        await Begin();
        var (owner, guest) = (await Enter(), await Enter());
        var (lobby, room) = await Open(owner, shared: false);
        var canCreate = $"/api/match/type/{MatchTypes.Friendly.Id}/can_create_friendly/";
        Assert.Equal(208, (await Post(canCreate, """{"shared":false}""", owner)).Status);
        await guest.Socket.JoinMatchAsync(room);

        // The owner's client sends no DELETE: the room's end is the lobby's.
        await owner.Socket.CloseAsync();
        var left = await guest.Members(list => list.Count == 1);
        Assert.False((bool)left[0]!["is_host"]!);
        Assert.Equal("LOBBY_NOT_FOUND", (string)(await Post($"/api/lobby/{lobby}/can_join/", "{}", guest)).Body!["code"]!);

        var again = await Enter(owner);
        Assert.Equal(200, (await Post(canCreate, """{"shared":false}""", again)).Status);
        await Open(again, shared: false);
    }

    [Fact]
    public async Task Nobody_finds_a_lobby_by_counting_from_their_own()
    {
        await Begin();
        var stranger = await Enter();
        var (own, _) = await Open(stranger, shared: false);
        List<int> others = [];
        for (var i = 0; i < 3; i++)
            others.Add((await Open(await Enter(), shared: false)).Lobby);

        foreach (var guess in Enumerable.Range(-50, 101).Select(step => own + step).Where(guess => guess != own))
        {
            var (status, body) = await Post($"/api/lobby/{guess}/can_join/", "{}", stranger);
            Assert.Equal((404, "LOBBY_NOT_FOUND"), (status, (string)body!["code"]!));
        }

        foreach (var lobby in others)
            Assert.Equal(200, (await Post($"/api/lobby/{lobby}/can_join/", "{}", stranger)).Status);
    }

    [Fact]
    public async Task A_lobby_whose_room_closes_after_it_was_paid_for_and_before_its_match_gives_the_entry_back()
    {
        await Begin();
        var owner = await Enter();
        var before = Coins(owner);
        var (lobby, _) = await Open(owner, shared: false);
        Assert.Equal(200, (await Post("/api/match/friendly/", $$"""{"lobby":{{lobby}},"players":[]}""", owner)).Status);
        Assert.Equal(before - MatchTypes.Friendly.EntryCost, Coins(owner));

        await owner.Socket.CloseAsync();
        Assert.True(SpinWait.SpinUntil(() => Coins(owner) == before, TimeSpan.FromSeconds(10)), "The entry was kept.");
        Assert.Equal("refunded", backend.Store.Scalar<string>($"SELECT state FROM match_entries WHERE player_id = {owner.Id}"));
    }

    [Fact]
    public async Task A_lobby_that_nobody_starts_ends_with_a_warning_and_its_owner_may_make_another()
    {
        await Begin();
        var owner = await Enter();
        var (lobby, _) = await Open(owner, shared: false);
        Time.Advance(LobbyRoom.Life);
        await owner.Hear(LobbyCode.Terminated);
        Assert.Equal(404, (await Post($"/api/lobby/{lobby}/can_join/", "{}", owner)).Status);
        Assert.Equal(200, (await Post($"/api/match/type/{MatchTypes.Friendly.Id}/can_create_friendly/", "{}", owner)).Status);
    }

    [Fact]
    public async Task A_lobby_refuses_those_who_cannot_pay_and_takes_orders_from_its_owner_only()
    {
        await Begin();
        var (owner, guest, stranger) = (await Enter(), await Enter(), await Enter());
        var (lobby, _) = await Open(owner, shared: true);
        backend.Wallets.Withdraw(guest.Id, new(Currency.Coin, Coins(guest)));

        Assert.Empty((await Get("/api/lobby/invitation/", guest)).AsArray());
        var refusal = await Post($"/api/lobby/{lobby}/can_join/", "{}", guest);
        Assert.Equal((402, "INSUFFICIENT_FUND"), (refusal.Status, (string)refusal.Body!["code"]!));
        foreach (var (path, body) in new[]
        {
            ("/api/match/friendly/", $$"""{"lobby":{{lobby}}}"""),
            ("/api/lobby/invitation/", $$"""{"lobby":{{lobby}},"invitee":{{BotFriends.All[0].Id}}}"""),
        })
        {
            Assert.Equal(403, (await Post(path, body, stranger)).Status);
        }

        backend.Wallets.Withdraw(stranger.Id, new(Currency.Coin, Coins(stranger)));
        var poor = await Post($"/api/match/type/{MatchTypes.Friendly.Id}/can_create_friendly/", """{"shared":false}""", stranger);
        Assert.Equal((402, "NOT_ENOUGH_CREDIT"), (poor.Status, (string)poor.Body!["code"]!));
    }

    /// <summary>Makes the owner's room and lobby as the client does, and joins the room.</summary>
    private async Task<(int Lobby, string Room)> Open(Person owner, bool shared)
    {
        var rpc = await owner.Socket.RpcAsync("create_room", """{"scenario":1,"roomSize":12,"availableRoles":[]}""");
        var room = (string)JsonNode.Parse(rpc.Payload)!["match_id"]!;
        await owner.Socket.JoinMatchAsync(room);
        await owner.Socket.SendMatchStateAsync(room, LobbyCode.Joined, "{}");
        var created = await Post("/api/lobby/", $$"""
            {"match_type":2,"owner":{{owner.Id}},"shared":{{(shared ? "true" : "false")}},"servers":["relay"],"visibility":0,
             "link":"k?id!{id}","name":"{{room}}","uuid":"u"}
            """, owner);
        Assert.Equal(200, created.Status);
        var lobby = (int)created.Body!["id"]!;
        Assert.Equal($"k?id!{lobby}", (string)created.Body["link"]!);
        return (lobby, room);
    }

    private int Coins(Person person) => backend.Wallets.Balance(person.Id, Currency.Coin);

    private Task<(int Status, JsonNode? Body)> Post(string path, string body, Person person) =>
        Send("POST", path, body, person.Token);

    private async Task<JsonNode> Get(string path, Person person) => (await Send("GET", path, token: person.Token)).Body!;

    private async Task Begin()
    {
        backend = await Start();
        client = new("http", "127.0.0.1", new Uri(backend.Address).Port, "key", new HttpRequestAdapter(Http));
    }

    /// <summary>A new player, or another connection of one who has played.</summary>
    private async Task<Person> Enter(Person? earlier = null)
    {
        var device = earlier?.Device ?? $"{Guid.NewGuid()}";
        var (id, token) = earlier is null ? (await SignUp(device)) switch { var (i, t, _) => (i, t) } : (earlier.Id, earlier.Token);
        var uuid = backend.Players.Get(id).Uuid;
        var name = $"{uuid}___{Guid.NewGuid().ToString("N")[..5]}";
        var person = new Person(device, Socket.From(client), id, token, uuid);
        await person.Socket.ConnectAsync(await client.AuthenticateDeviceAsync($"{device}_{name}", name));
        return person;
    }

    private sealed record Person(string Device, ISocket Socket, int Id, string Token, string Uuid)
    {
        public LobbyEar Ear { get; } = new(Socket);

        public Task<IMatchState> Hear(int opCode) => Ear.Hear(opCode);

        public Task<JsonArray> Members(Func<JsonArray, bool> fits) => Ear.Members(fits);
    }
}
