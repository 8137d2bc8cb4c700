/*
 * Plays a group's lobby from opening to running match or deletion against a backend started for
 * the test, with real sockets and REST calls. Begin must come first: it sets the shared backend
 * and client and subscribes the handlers that fill the told list. Enter then signs people up and
 * connects them, the fixture's Found writes their group into the store, and Open makes a room over
 * the socket and registers it as the group's lobby over REST. From there the tests compare what
 * REST answers, what the sockets hear and what the backend itself holds.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Tests.Relay;
using Nakama;

namespace Kessik.Backend.Tests.Meta.Groups;

/// <summary>A group's lobby as its members and strangers see it: over REST, in its room on the relay, and on match TV.</summary>
public sealed class GroupLobbyTests : BackendTest
{
    /// <summary>
    /// A quarter off. The same value is written to the group and used to work out the expected
    /// price, so the two cannot drift apart.
    /// </summary>
    private const decimal Discount = 0.25m;

    /// <summary>
    /// Group events in the order they were raised, filled by the handlers that Begin subscribes. An
    /// empty list therefore means that no group was told anything.
    /// </summary>
    private readonly List<(int Group, string Event, string Payload)> told = [];
    private LocalBackend backend = null!;
    private Client client = null!;

    [Fact]
    public async Task A_members_lobby_admits_members_only_and_its_match_seats_them_with_bots_at_the_groups_price()
    {
        await Begin();
        var (owner, member, stranger) = (await Enter(), await Enter(), await Enter());
        var group = backend.Found(owner.Id, xp: 150, (member.Id, "member"));
        backend.GiveDiscount(group, Discount);
        var (lobby, room) = await Open(owner, group, shared: true);
        // Waits until the room is full, the owner and eleven bots, because the seats are filled
        // after the lobby's answer has come.
        var seated = await owner.Members(list => list.Count == 12);
        // Skipping one entry relies on the owner standing first in the list; the others are bots,
        // which must be ready without being asked.
        Assert.True(seated.Skip(1).All(bot => (bool)bot!["is_ready"]!));
        Assert.Equal(group, told.Single(each => each.Event == "opened").Group);

        // Single also proves that the group has one lobby and no second one.
        var listed = (await Get($"/api/group_lobby/?group={group}", member)).Body!["results"]!.AsArray();
        Assert.Equal((lobby, owner.Id, group), ((int)listed.Single()!["id"]!, (int)listed[0]!["owner"]!["id"]!, (int)listed[0]!["group"]!));
        var admission = await Get($"/api/group_lobby/{lobby}/can_join/", member);
        Assert.Equal((200, room), (admission.Status, (string)admission.Body!["lobby"]!["name"]!));
        // A member gets what is needed to connect, the room's name and its servers, while the word
        // "secret" may not occur anywhere in the answer, in upper or lower case.
        Assert.Contains(admission.Body["lobby"]!["servers"]!.AsArray(), server => (string)server!["type"]!["name"]! == "nakama2");
        Assert.DoesNotContain("secret", admission.Body.ToJsonString(), StringComparison.OrdinalIgnoreCase);

        // A stranger neither sees the lobby nor gets into its room, even by its name.
        Assert.Equal(403, (await Get($"/api/group_lobby/?group={group}", stranger)).Status);
        // The group's list answers 403, but a lobby asked for by id answers 404, and so does the
        // general lobby route: a group's lobby cannot be reached by going round the group's own
        // path.
        Assert.Equal(404, (await Get($"/api/group_lobby/{lobby}/can_join/", stranger)).Status);
        Assert.Equal(404, (await Post($"/api/lobby/{lobby}/can_join/", "{}", stranger)).Status);
        await Assert.ThrowsAnyAsync<Exception>(() => stranger.Socket.JoinMatchAsync(room));

        // The member has to be in the room before the ready message can count.
        await member.Socket.JoinMatchAsync(room);
        await member.Socket.SendMatchStateAsync(room, LobbyCode.Ready, """{"isPlayerReady":true}""");
        // Still twelve after the member came in, so the newcomer took a bot's place. Waiting for
        // the ready mark also keeps the payment below from running ahead of the socket message.
        await owner.Members(list => list.Count == 12 && list.Any(one => (int)one!["id"]! == member.Id && (bool)one["is_ready"]!));

        var share = Lobbies.PriceAfter(Discount).Share;
        // Without this check the balances below would also agree if the discount had no effect on
        // the price.
        Assert.True(share < MatchTypes.Friendly.Share);
        var before = (Coins(owner), Coins(member));
        Assert.Equal(403, (await Post("/api/match/group/", $$"""{"lobby":{{lobby}},"players":[]}""", member)).Status);
        // The second press is answered 200 like the first but must not charge again: with a share
        // of s, each balance falls by s and not by 2s.
        for (var press = 0; press < 2; press++)
            Assert.Equal(200, (await Post("/api/match/group/", $$"""{"lobby":{{lobby}},"players":[]}""", owner)).Status);
        // Both people at the table pay a share, though the owner alone sent the request.
        Assert.Equal((before.Item1 - share, before.Item2 - share), (Coins(owner), Coins(member)));

        await owner.Socket.SendMatchStateAsync(room, LobbyCode.OwnerStarted, "");
        // The start travels over the socket, so the member's hearing it is the sign that the match
        // may be looked up.
        await member.Hear(LobbyCode.MatchStarted);
        // Twelve seats less the owner and the member leave ten bots.
        Assert.Equal(10, backend.Matches.Find(room)!.Seats.Count(seat => seat.IsBot));
        Assert.Contains(told, each => each.Event == "started" && each.Group == group);
        var tv = (await Get("/api/match/tv/group/top_games/", stranger)).Body!["results"]!.AsArray();
        var shown = Assert.Single(tv)!;
        // Match TV shows the room's id without the relay's suffix, so the suffix is cut off before
        // comparing. The name is the one Found gives to the first group in an empty store.
        Assert.Equal((room[..^LiveMatches.IdSuffix.Length], "یاران", owner.Id), ((string)shown["uuid"]!, (string)shown["group"]!["name"]!, (int)shown["owner"]!["id"]!));
        // A group's match is listed on the groups' TV and must stay off the general one.
        Assert.DoesNotContain((await Get("/api/match/tv/top_games/", stranger)).Body!["results"]!.AsArray(), match => (string)match!["uuid"]! == (string)shown["uuid"]!);
        Assert.Single((await Get($"/api/match/group/active_match?group={group}", member)).Body!["results"]!.AsArray());

        // The lobby's people are the match's own in its voice rooms, under the room's id; a stranger is not.
        var voice = $$"""{"match_id":"{{room}}","room_id":"day"}""";
        Assert.Equal((200, 200), ((await Post("/api/match/voice/", voice, owner)).Status, (await Post("/api/match/voice/", voice, member)).Status));
        Assert.Equal(403, (await Post("/api/match/voice/", voice, stranger)).Status);
    }

    [Fact]
    public async Task A_lobby_that_names_another_owner_a_strangers_group_or_a_server_of_its_own_is_refused_and_nothing_is_kept()
    {
        await Begin();
        var (owner, other) = (await Enter(), await Enter());
        var group = backend.Found(owner.Id);
        var foreign = backend.Found(other.Id);
        // One room serves all the requests of this test, so the refusals come from the lobby's
        // body and not from a missing room.
        var room = await Room(owner);

        // The token is the owner's throughout. The bodies claim in turn another player as owner, a
        // group the sender is not in, and a second server beside the relay.
        foreach (var (body, status) in new[]
        {
            (Lobby(other.Id, group, room, """["relay"]"""), 403),
            (Lobby(owner.Id, foreign, room, """["relay"]"""), 403),
            (Lobby(owner.Id, group, room, """["relay","evil.example:7350"]"""), 400),
        })
        {
            var refusal = await Post("/api/group_lobby/", body, owner);
            Assert.Equal(status, refusal.Status);
            Assert.False(string.IsNullOrEmpty((string?)refusal.Body!["message"]));
        }

        Assert.Null(backend.Lobbies.OwnedBy(owner.Id));
        Assert.Empty(told);
        // A refused lobby leaves no trace that would stop its owner from making a friendly one.
        // This is asked before the wallet is emptied below.
        Assert.Equal(200, (await Post($"/api/match/type/{MatchTypes.Friendly.Id}/can_create_friendly/", "{}", owner)).Status);

        // Too poor for the whole price of the group's lobby: no lobby either.
        backend.Wallets.Withdraw(owner.Id, new(Currency.Coin, Coins(owner) - 1));
        // The owner has one coin left here, and the body is otherwise in order, so the answer is
        // about the price: 402.
        Assert.Equal(402, (await Post("/api/group_lobby/", Lobby(owner.Id, group, room, "[]"), owner)).Status);
        Assert.Null(backend.Lobbies.OwnedBy(owner.Id));
    }

    [Fact]
    public async Task Its_owner_deletes_a_lobby_and_the_group_hears_of_it_and_a_member_who_is_not_the_owner_cannot()
    {
        await Begin();
        var (owner, member) = (await Enter(), await Enter());
        var group = backend.Found(owner.Id, others: (member.Id, "admin"));
        var (lobby, _) = await Open(owner, group, shared: false);

        // The member is an admin of the group, which shows that the right to delete goes with
        // owning the lobby and not with a role in the group.
        Assert.Equal(403, (await Send("DELETE", $"/api/group_lobby/{lobby}/", token: member.Token)).Status);
        Assert.Equal(204, (await Send("DELETE", $"/api/group_lobby/{lobby}/", token: owner.Token)).Status);
        var closed = told.Single(each => each.Event == "closed");
        // The handler serialises with the default options, which keep property names as they are,
        // hence the capital in "Lobby".
        Assert.Equal((group, lobby), (closed.Group, (int)JsonNode.Parse(closed.Payload)!["Lobby"]!));
        Assert.Empty((await Get($"/api/group_lobby/?group={group}", member)).Body!["results"]!.AsArray());
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so {id} in the link stays as text
    /// for the server to replace with the lobby's id. The servers argument is put in as raw JSON
    /// and must be a valid array.
    /// </summary>
    private static string Lobby(int owner, int group, string room, string servers) => $$"""
        {"match_type":2,"owner":{{owner}},"shared":false,"servers":{{servers}},"visibility":0,"link":"k?id!{id}",
         "name":"{{room}}","uuid":"u","group":{{group}}}
        """;

    /// <summary>
    /// The order matters: the RPC makes the room, the owner joins it, and only then can the Joined
    /// message be sent to it. The returned id is both the name in the lobby's body and the match
    /// that others join.
    /// </summary>
    private static async Task<string> Room(Person owner)
    {
        var rpc = await owner.Socket.RpcAsync("create_room", """{"scenario":0,"roomSize":12,"availableRoles":[]}""");
        var room = (string)JsonNode.Parse(rpc.Payload)!["match_id"]!;
        await owner.Socket.JoinMatchAsync(room);
        await owner.Socket.SendMatchStateAsync(room, LobbyCode.Joined, "{}");
        return room;
    }

    /// <summary>Makes the owner's room and group lobby as the client does.</summary>
    private async Task<(int Lobby, string Room)> Open(Person owner, int group, bool shared)
    {
        var room = await Room(owner);
        // This looks for the exact text that Lobby writes. A space added there after the colon
        // would make the replacement do nothing, and the lobby would stay unshared.
        var body = Lobby(owner.Id, group, room, """["relay"]""").Replace("\"shared\":false", $"\"shared\":{(shared ? "true" : "false")}");
        var created = await Post("/api/group_lobby/", body, owner);
        Assert.Equal(200, created.Status);
        var lobby = (int)created.Body!["lobby"]!["id"]!;
        // For lobby 7 the link must end in id!7, which proves that the server filled in the {id}
        // of the template.
        Assert.EndsWith($"id!{lobby}", (string)created.Body["lobby"]!["link"]!);
        return (lobby, room);
    }

    private int Coins(Person person) => backend.Wallets.Balance(person.Id, Currency.Coin);

    private Task<(int Status, JsonNode? Body)> Post(string path, string body, Person person) =>
        Send("POST", path, body, person.Token);

    private Task<(int Status, JsonNode? Body)> Get(string path, Person person) => Send("GET", path, token: person.Token);

    /// <summary>
    /// Subscribes before any lobby exists, so that no event is missed. Payloads are turned into
    /// text at once, so a later change to the object cannot alter what was recorded.
    /// </summary>
    private async Task Begin()
    {
        backend = await Start();
        client = new("http", "127.0.0.1", new Uri(backend.Address).Port, "key", new HttpRequestAdapter(Http));
        backend.Lobbies.GroupLobbyOpened += (group, payload) => told.Add((group, "opened", JsonSerializer.Serialize(payload)));
        backend.Lobbies.GroupLobbyClosed += (group, payload) => told.Add((group, "closed", JsonSerializer.Serialize(payload)));
        backend.Lobbies.GroupMatchStarted += (group, payload) => told.Add((group, "started", JsonSerializer.Serialize(payload)));
    }

    /// <summary>
    /// Signs up over REST first, since the socket's name is built from the uuid that the player
    /// then has. The device id sent to the relay starts with the device that signed up, followed by
    /// that name.
    /// </summary>
    private async Task<Person> Enter()
    {
        var device = $"{Guid.NewGuid()}";
        var (id, token, _) = await SignUp(device);
        var uuid = backend.Players.Get(id).Uuid;
        var name = $"{uuid}___{Guid.NewGuid().ToString("N")[..5]}";
        // The person, and with it the ear on the socket, is made before the socket connects, so
        // the ear is in place ahead of the first message.
        var person = new Person(Socket.From(client), id, token);
        await person.Socket.ConnectAsync(await client.AuthenticateDeviceAsync($"{device}_{name}", name));
        return person;
    }

    private sealed record Person(ISocket Socket, int Id, string Token)
    {
        /// <summary>
        /// An initialised property, so each person keeps one ear for life; an expression body would
        /// make a new ear at every call, without what was heard before.
        /// </summary>
        public LobbyEar Ear { get; } = new(Socket);

        public Task<IMatchState> Hear(int opCode) => Ear.Hear(opCode);

        public Task<JsonArray> Members(Func<JsonArray, bool> fits) => Ear.Members(fits);
    }
}
