/*
 * Follows a search for a server-run match from the join request to the table that is opened for
 * it. Joining charges the entry and puts the player in a lobby, and the lobby becomes a table when
 * it is full or when Matchmaker.Patience has passed on the test clock. RecordingTables takes the
 * game server's place and keeps the tables opened, so a test can see who was seated, or that
 * nobody was. Balances are read before and after to prove that refusals and leaves cost nothing.
 * The socket tests also check what a lobby's members are told on the way.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Kessik.Backend.GameServer;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using SocketIOClient;
using static Kessik.Backend.Tests.Sockets.SocketListening;

namespace Kessik.Backend.Tests.Meta;

/// <summary>The server's side of server-run match-making, over real HTTP and a stock Socket.IO client.</summary>
public sealed class ServerRunMatchmakingTests : BackendTest
{
    private static readonly int Normal = MatchTypes.ServerRun.Id, WithGod = MatchTypes.ServerRunWithGod.Id;

    /// <summary>
    /// Handed to the backend in the options, so what the match-maker opens lands here for the test
    /// to inspect.
    /// </summary>
    private readonly RecordingTables tables = new();

    [Fact]
    public async Task Players_who_search_share_a_lobby_whose_match_is_made_with_their_entries_once_the_wait_is_over()
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (first, firstToken, _) = await SignUp();
        var (second, secondToken, _) = await SignUp();
        var before = Coins(backend, first);

        var (status, body) = await Join(Normal, "player", firstToken);
        Assert.Equal(202, status);
        var ticket = body!["ticket"]!;
        Assert.Equal("player", (string)ticket["user_label"]!);
        // The second player is put in the lobby that is already waiting, so both tickets carry one
        // lobby id and the second lists two players.
        var (_, again) = await Join(Normal, "player", secondToken);
        Assert.Equal((string)ticket["lobby_uuid"]!, (string)again!["ticket"]!["lobby_uuid"]!);
        Assert.Equal(2, again["ticket"]!["players"]!.AsArray().Count);
        var (_, info) = await Send("GET", "/api/match/type/match_make_info/", token: firstToken);
        Assert.Equal(2, info!["matchmaking_info"]!["player"]!.AsArray().Count);
        // The entry is taken on joining, while no table exists yet.
        Assert.Equal(before - MatchTypes.ServerRun.EntryCost, Coins(backend, first));
        Assert.Empty(tables.Opened);

        // The wait runs on the test clock, so it ends at this call and not after real time.
        Time.Advance(Matchmaker.Patience);
        var table = Assert.Single(tables.Opened);
        Assert.Equal((Guid)ticket["lobby_uuid"]!, table.Lobby);
        Assert.Equal(("server_authoritative", false, (int?)null), (table.MatchType, table.HasGameMaster, table.GameMaster));
        // The order counts in this comparison: players are seated in the order in which they
        // joined.
        Assert.Equal([first, second], table.Players);
        // The entries are found under the lobby's id because RecordingTables.Open returns that id
        // as the match's.
        Assert.Equal(2, backend.Store.Scalar<int>(
            $"SELECT count(*) FROM match_entries WHERE match_id = {table.Lobby.ToString()} AND state = 'open'"));

        // A leave after the match is made undoes nothing, however often it comes; a new search is refused.
        for (var leave = 0; leave < 2; leave++)
            Assert.Equal(204, (await Send("POST", $"/api/match/type/{Normal}/leave_matchmaking/", token: firstToken)).Status);
        Assert.Equal(before - MatchTypes.ServerRun.EntryCost, Coins(backend, first));
        // The match is made and RecordingTables still has the player seated in it, so the answer
        // is 208 and no second table is opened.
        Assert.Equal(208, (await Join(Normal, "player", firstToken)).Status);
        Assert.Single(tables.Opened);
    }

    [Fact]
    public async Task A_leave_gives_the_entry_back_once_and_a_new_search_takes_the_place_of_the_old()
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (id, token, _) = await SignUp();
        var before = Coins(backend, id);

        // Two searches in a row leave the player one entry down, not two. The three leaves that
        // follow give back one entry in all, so the balance ends where it began.
        await Join(Normal, "player", token);
        await Join(Normal, "player", token);
        Assert.Equal(before - MatchTypes.ServerRun.EntryCost, Coins(backend, id));
        for (var leave = 0; leave < 3; leave++)
            Assert.Equal(204, (await Send("POST", $"/api/match/type/{Normal}/leave_matchmaking/", token: token)).Status);
        Assert.Equal(before, Coins(backend, id));

        // With nobody left in it, the lobby is never made.
        Time.Advance(Matchmaker.Patience);
        Assert.Empty(tables.Opened);
    }

    /// <summary>
    /// Attributes take only constants, so the types are given as plain numbers. The cases are a
    /// game master with too few cups, one without enough coins, a player without enough coins, a
    /// game master for a type that has none, and two teams that do not exist.
    /// </summary>
    [Theory]
    [InlineData("god", 5, 0, 403)]
    [InlineData("god", 5, 500, 402)]
    [InlineData("player", 5, 0, 402)]
    [InlineData("god", 4, 500, 400)]
    [InlineData("admin", 5, 500, 400)]
    [InlineData("", 5, 500, 400)]
    public async Task The_server_decides_who_may_search_as_what_and_takes_nothing_when_it_refuses(
        string team, int type, int cups, int status)
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (id, token, _) = await SignUp();
        backend.Store.Execute($"UPDATE players SET cup = {cups} WHERE id = {id}");
        // Leaves the player one coin short. If the entry cost 100 and the balance were 1000, 901
        // would be withdrawn and 99 would remain.
        if (status == 402)
            backend.Wallets.Withdraw(id, new(Currency.Coin, Coins(backend, id) - MatchTypes.ServerRunWithGod.EntryCost + 1));
        // Read after the withdrawal above, so the comparison sees only what the refused search
        // did.
        var before = Coins(backend, id);

        Assert.Equal(status, (await Join(type, team, token)).Status);
        Assert.Equal(before, Coins(backend, id));
        // Running out the wait shows that the refused player was not left in a lobby either.
        Time.Advance(Matchmaker.Patience);
        Assert.Empty(tables.Opened);
    }

    [Fact]
    public async Task The_events_own_match_is_searched_for_with_the_events_seed_while_its_round_runs_and_nothing_is_taken_otherwise()
    {
        var round = EventRules.RoundAt(Time.GetUtcNow());
        // Puts the clock one day past round.Next, whatever the day it started on. If Next were
        // three days off, the clock would go forward four. This is done before the backend starts
        // and the player signs up.
        Time.Advance(round.Next + TimeSpan.FromDays(1) - Time.GetUtcNow());
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (id, token, _) = await SignUp();
        var before = Coins(backend, id);
        var eventMatch = MatchTypes.ServerRunEvent.Id;

        // It is in the catalogue for the search to find, but not offered by the chooser.
        var listed = (await Send("GET", "/api/match/type/", token: token)).Body!.AsArray().Single(type => (int)type!["id"]! == eventMatch)!;
        Assert.Equal(("server_authoritative_liveops", null), ((string?)listed["name"], listed["background"]));
        Assert.Equal(eventMatch, (int)(await Send("GET", "/v1/api/match/type/server_authoritative_liveops/", token: token)).Body!["id"]!);

        // Without the event's seed, with another, or with a seed for a type of no event: refused, and nothing taken.
        foreach (var (type, body) in new[] { (eventMatch, "{}"), (eventMatch, """{"seed":700}"""), (Normal, $$"""{"seed":{{EventRules.Seed}}}""") })
            Assert.Equal(400, (await Join(type, "player", token, body)).Status);
        // One check covers all three refusals, since a charge by any of them would show in the
        // balance.
        Assert.Equal(before, Coins(backend, id));

        var (status, answer) = await Join(eventMatch, "player", token, $$"""{"seed":{{EventRules.Seed}}}""");
        Assert.Equal(202, status);
        Assert.Equal(before - MatchTypes.ServerRunEvent.EntryCost, Coins(backend, id));
        Time.Advance(Matchmaker.Patience);
        var table = Assert.Single(tables.Opened);
        Assert.Equal(((Guid)answer!["ticket"]!["lobby_uuid"]!, "server_authoritative_liveops"), (table.Lobby, table.MatchType));

        // In the break the event's match is not to be had.
        Time.Advance(EventRules.RoundAt(Time.GetUtcNow()).End + TimeSpan.FromHours(1) - Time.GetUtcNow());
        // A new player is needed because the first is still seated in a table, and a search by
        // someone seated is answered with 208 and not with the refusal wanted here.
        var (late, lateToken, _) = await SignUp();
        before = Coins(backend, late);
        Assert.Equal(403, (await Join(eventMatch, "player", lateToken, $$"""{"seed":{{EventRules.Seed}}}""")).Status);
        Assert.Equal(before, Coins(backend, late));
    }

    [Fact]
    public async Task A_game_master_who_may_pays_the_game_masters_cost_and_sits_apart_from_the_players()
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (god, godToken, _) = await SignUp();
        var (player, playerToken, _) = await SignUp();
        // The cups are set to exactly the minimum, so this also shows that the limit itself is
        // enough.
        backend.Store.Execute($"UPDATE players SET cup = {MatchTypes.ServerRunWithGod.GodMinimumCup} WHERE id = {god}");
        var before = Coins(backend, god);

        var (_, answer) = await Join(WithGod, "god", godToken);
        Assert.Equal("god", (string)answer!["ticket"]!["user_label"]!);
        // The game master's ticket has the lobby but does not count them among its players, so the
        // list is empty until a player joins.
        Assert.Empty(answer["ticket"]!["players"]!.AsArray());
        Assert.Equal(before - MatchTypes.ServerRunWithGod.GodCost, Coins(backend, god));
        await Join(WithGod, "player", playerToken);

        Time.Advance(Matchmaker.Patience);
        var table = Assert.Single(tables.Opened);
        // The game master has a field of their own in the table, and the comparison after this one
        // shows that they are missing from Players.
        Assert.Equal((true, (int?)god), (table.HasGameMaster, table.GameMaster));
        Assert.Equal([player], table.Players);
    }

    [Fact]
    public async Task Without_a_game_server_a_search_is_refused_as_unavailable()
    {
        // No tables are given here, and the search must be turned down before the entry is taken.
        var backend = await Start(tune: options => options with { HasGameServer = false });
        var (id, token, _) = await SignUp();
        var before = Coins(backend, id);
        var (status, body) = await Join(Normal, "player", token);
        Assert.Equal((503, "server_not_available"), (status, (string)body!["code"]!));
        Assert.Equal(before, Coins(backend, id));
    }

    [Fact]
    public async Task The_match_types_are_found_by_name_on_their_versioned_path_and_name_the_servers_in_the_configuration()
    {
        var backend = await Start();
        var (_, token, _) = await SignUp();
        Assert.Equal(Normal, (int)(await Send("GET", "/v1/api/match/type/server_authoritative/", token: token)).Body!["id"]!);
        Assert.Equal(404, (await Send("GET", "/v1/api/match/type/nothing/", token: token)).Status);
        // Only the path with the version looks a type up by name. The same name without it is not
        // found.
        Assert.Equal(404, (await Send("GET", "/api/match/type/server_authoritative/", token: token)).Status);

        var (_, configuration) = await Send("GET", "/api/common/configuration/");
        var servers = configuration![0]!["servers"]!.AsArray().ToDictionary(server => (string)server!["name"]!, server => (string)server!["url"]!);
        Assert.Equal($"{backend.Address}/matchmaking", servers["matchmaker_server"]);

        // A server-run admission names the voice server alone: there is no relay to it.
        var (_, admission) = await Send("GET", $"/api/match/type/{Normal}/can_join/", token: token);
        // Comparing the whole list, not searching it, is what proves that no relay server is
        // named.
        Assert.Equal(["vivox"], admission!["servers"]!.AsArray().Select(server => (string)server!["type"]!["name"]!));
    }

    /// <summary>
    /// In both cases the client-run table stays active. Only the server-run one and the mode's name
    /// follow the option.
    /// </summary>
    [Theory]
    [InlineData(false, "client_authoritative", false)]
    [InlineData(true, "both", true)]
    public async Task The_choice_of_engines_offers_the_server_run_table_only_where_the_backend_is_told_to(
        bool offers, string mode, bool isServerRunActive)
    {
        await Start(tune: options => options with { OffersServerRunMatches = offers });
        var (_, configuration) = await Send("GET", "/api/common/configuration/");
        // The entry is picked by name, and Single fails if it is missing or listed twice.
        var engines = configuration![0]!["json_config"]!.AsArray()
            .Single(entry => (string)entry!["name"]! == "GameServerMode_activation_controller_v3")!["config"]!;

        foreach (var side in new[] { "normal_mode", "god_mode" })
        {
            Assert.Equal(mode, (string)engines[side]!["game_server_mode"]!);
            Assert.True((bool)engines[side]!["client_authoritative"]!["is_active"]!);
            Assert.Equal(isServerRunActive, (bool)engines[side]!["server_authoritative"]!["is_active"]!);
        }
    }

    [Fact]
    public async Task A_lobbys_sockets_hear_who_comes_and_goes_and_when_the_match_is_made()
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (_, firstToken, _) = await SignUp();
        var (_, secondToken, _) = await SignUp();
        var (_, thirdToken, _) = await SignUp();
        using var socket = Client(backend, firstToken);
        // The listeners are set before connecting, so no event can arrive unheard.
        var heard = Listen(socket, "joined_match", "user_joined_lobby", "user_left_lobby", "match_made");
        await socket.ConnectAsync();

        var (_, body) = await Join(Normal, "player", firstToken);
        var lobby = (string)body!["ticket"]!["lobby_uuid"]!;
        // The player joined over HTTP before the socket asked for the lobby. The socket is
        // therefore answered with the list as it stands, which holds that one player.
        await socket.EmitAsync("join_match_make_lobby", [new { match_uuid = lobby }]);
        Assert.Single(await Players(heard, "joined_match", "players"));

        await Join(Normal, "player", secondToken);
        // Each event carries the whole list after the change, so the counts go 2, 3 and then 2
        // after the leave. The field is called player in this event and players in the one for
        // leaving.
        Assert.Equal(2, (await Players(heard, "user_joined_lobby", "player")).Count);
        await Join(Normal, "player", thirdToken);
        Assert.Equal(3, (await Players(heard, "user_joined_lobby", "player")).Count);
        await Send("POST", $"/api/match/type/{Normal}/leave_matchmaking/", token: secondToken);
        Assert.Equal(2, (await Players(heard, "user_left_lobby", "players")).Count);

        Time.Advance(Matchmaker.Patience);
        Assert.Equal(lobby, (string)JsonDocument.Parse(await Next(heard, "match_made")).RootElement.GetProperty("match_uuid").GetString()!);
        // The player who left is not seated, so two of the three remain.
        Assert.Equal(2, Assert.Single(tables.Opened).Players.Count);
    }

    [Fact]
    public async Task A_full_table_is_made_at_once_and_a_socket_that_comes_after_hears_the_whole_story()
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var tokens = new List<string>();
        for (var player = 0; player < Matchmaker.TableSize; player++)
            tokens.Add((await SignUp()).Token);
        string? lobby = null;
        // Everyone joins without the clock being moved, so only the last seat being filled can
        // make the match. The lobby kept is the one from the last answer.
        foreach (var token in tokens)
            lobby = (string)(await Join(Normal, "player", token)).Body!["ticket"]!["lobby_uuid"]!;

        Assert.Equal(Matchmaker.TableSize, Assert.Single(tables.Opened).Players.Count);
        using var late = Client(backend, tokens[^1]);
        var heard = Listen(late, "joined_match", "match_made");
        await late.ConnectAsync();
        // The match was made before this socket connected. The server must therefore send
        // match_made again to a latecomer, after the full list of players.
        await late.EmitAsync("join_match_make_lobby", [new { match_uuid = lobby }]);
        Assert.Equal(Matchmaker.TableSize, (await Players(heard, "joined_match", "players")).Count);
        Assert.Equal(lobby, JsonDocument.Parse(await Next(heard, "match_made")).RootElement.GetProperty("match_uuid").GetString());
    }

    [Fact]
    public async Task A_socket_hears_only_a_lobby_that_its_player_waits_in_and_its_going_takes_the_player_out()
    {
        var backend = await Start(tune: options => options with { ServerRunTables = tables });
        var (mine, myToken, _) = await SignUp();
        var (_, otherToken, _) = await SignUp();
        using var other = Client(backend, otherToken);
        var overheard = Listen(other, "joined_match");
        await other.ConnectAsync();
        var lobby = (string)(await Join(Normal, "player", myToken)).Body!["ticket"]!["lobby_uuid"]!;
        // Read after joining, so the entry is already paid and a refund will show as a rise.
        var before = Coins(backend, mine);

        // Completed by the server's acknowledgement of the stranger's request. Without waiting for
        // it, an empty list of events could just mean that the request had not been handled yet.
        var handled = new TaskCompletionSource();
        await other.EmitAsync("join_match_make_lobby", [new { match_uuid = lobby }], _ =>
        {
            handled.TrySetResult();
            return Task.CompletedTask;
        });
        // This Patience is a limit in real time on the wait for the socket. It is not
        // Matchmaker.Patience, which passes only when the test clock is moved.
        await handled.Task.WaitAsync(Patience);
        using var socket = Client(backend, myToken);
        await socket.ConnectAsync();
        await socket.EmitAsync("join_match_make_lobby", [new { match_uuid = lobby }]);
        // Exactly one socket in the room means that the player's own was let in and the stranger's
        // was not.
        await Eventually(() => backend.Sockets.Find("/matchmaking")!.InRoom($"lobby:{lobby}").Count == 1);
        Assert.Empty(overheard["joined_match"]);

        await socket.DisconnectAsync();
        // The server handles the disconnection in its own time, so the refund is polled for. Only
        // then is the clock moved, or the lobby could be made before the player was out of it.
        await Eventually(() => Coins(backend, mine) == before + MatchTypes.ServerRun.EntryCost);
        Time.Advance(Matchmaker.Patience);
        Assert.Empty(tables.Opened);
    }

    /// <summary>
    /// The team goes into the query as it is given, so an empty one is sent as team= and not left
    /// out. The body matters only for the event's match, which needs a seed.
    /// </summary>
    private Task<(int Status, System.Text.Json.Nodes.JsonNode? Body)> Join(int type, string team, string token, string? body = null) =>
        Send("POST", $"/api/match/type/{type}/join_matchmaking/?team={team}&version=1", body, token);

    private static int Coins(LocalBackend backend, int id) => backend.Wallets.Balance(id, Currency.Coin);

    /// <summary>
    /// The token is sent bare in the authorization header, with no scheme before it. Upgrades and
    /// reconnection are off, so a test has one WebSocket connection and a disconnection stays
    /// final.
    /// </summary>
    private static SocketIO Client(LocalBackend backend, string token) => new(
        new Uri($"{backend.Address}/matchmaking"),
        new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            ExtraHeaders = new Dictionary<string, string> { ["authorization"] = token },
        });

    /// <summary>
    /// Takes the next payload heard for the event and reads the ids from the named list. Each call
    /// uses up one payload, so calls must follow the order in which the events are expected.
    /// </summary>
    private static async Task<List<string>> Players(
        ConcurrentDictionary<string, BlockingCollection<string>> heard, string name, string list) =>
        [.. JsonDocument.Parse(await Next(heard, name)).RootElement.GetProperty(list).EnumerateArray().Select(id => id.GetString()!)];

    /// <summary>Stands in for the game server: keeps each table it is given, and seats its people until told otherwise.</summary>
    private sealed class RecordingTables : IServerRunTables
    {
        /// <summary>
        /// Maps an account to its match. It is concurrent, like the queue, because the backend may
        /// call in from other threads than the test's.
        /// </summary>
        private readonly ConcurrentDictionary<int, Guid> seated = [];

        public ConcurrentQueue<ServerRunTable> Opened { get; } = [];

        /// <summary>
        /// Seats the players, and the game master if there is one, under the lobby's id, and
        /// returns that id as the match's. A seat is replaced only when a later table has the same
        /// account.
        /// </summary>
        public Guid Open(ServerRunTable table)
        {
            Opened.Enqueue(table);
            foreach (var account in table.GameMaster is { } god ? [.. table.Players, god] : table.Players)
                seated[account] = table.Lobby;
            return table.Lobby;
        }

        /// <summary>
        /// Null means that the account has no seat, so callers can tell a free player from a seated
        /// one.
        /// </summary>
        public Guid? MatchOf(int accountId) => seated.TryGetValue(accountId, out var match) ? match : null;
    }
}
