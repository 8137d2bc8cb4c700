using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using GameRules.Application.Contract.Boundary.Input.Requests;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>The client's socket match-maker against the real backend, over real HTTP and a real Socket.IO socket.</summary>
public sealed class SocketMatchMakerTests
{
    private readonly RecordingTables tables = new();
    private readonly Page page = new();
    private readonly Made made = new();
    private readonly Link link = new();

    [Fact]
    public void A_search_hears_its_lobby_fill_and_empty_and_hands_the_made_match_to_the_link()
    {
        using var net = Connected();
        // The socket calls back on threads of its own, whose lines must reach the log on the main thread.
        using var lines = new LinesOffTheMainThread("[SocketIO_Matchmaker]");
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1 && page.Pools.Count == 1);
        Assert.True(maker.IsInMatchmaking());
        Assert.Single(page.Pools.Last()!);

        var other = SignUp(net);
        Assert.Equal(202, Join(net, other));
        net.Game.Until(() => page.Pools.Last()?.Count == 2);
        Assert.Equal(204, Post(net, other, $"/api/match/type/{MatchTypes.ServerRun.Id}/leave_matchmaking/"));
        net.Game.Until(() => page.Pools.Count == 3);
        Assert.Single(page.Pools.Last()!);

        // The lobby is made once its wait is over, with the bots of the game server in the other seats.
        net.Game.Until(() => made.Presented == 1);
        var table = Assert.Single(tables.Opened);
        Assert.Equal([$"{table.Lobby}"], link.MatchIds);
        Assert.Equal([false], page.LeaveButton);
        Assert.False(maker.IsInMatchmaking());
        net.Game.UntilOnRealTime(() => !maker.IsConnected());

        // The game server's own word that the match is made changes nothing more.
        ServiceLocator.Find<Quorvel.Fundamental.EventManagement.EventManager>().Propagate(new ReceivedMatchMadeFromGameServer(), this);
        Assert.Equal(1, made.Presented);
        Assert.Single(link.MatchIds);

        // No game server opens the match scene here: once the wait for it is over, the match-maker says so and drops the link.
        Assert.Null(Stage.Find<Popup_Message>());
        net.Game.Until(() => link.Disconnects == 1);
        Assert.NotNull(Stage.Find<Popup_Message>());
        Assert.DoesNotContain(net.Game.Lines, line => line.ToString().Contains(DataStore.Field<AccessToken>().Text));
        Assert.Contains(net.Game.Lines, line => line.Message == "[SocketIO_Matchmaker] Connected");
        Assert.Empty(lines.Written);
        net.Game.ForgetLines();
    }

    [Fact]
    public void Over_the_real_link_a_made_match_brings_the_game_servers_token_for_it()
    {
        using var net = Connected(withLink: false);
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);
        ServiceLocator.Register(new GameServerReconnectionServiceImplementation());
        DataStore.Set<GameServerIp>(net.Backend.GameServer.Address.Address.ToString());
        DataStore.Set<GameServerPort>(net.Backend.GameServer.Address.Port);
        tables.Link = net.Backend.GameServer;
        using var maker = new SocketIoMatchMakerImpl(page, made, connection);

        // The link is down: the search brings it up before it asks for a place.
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1);
        Assert.True(connection.GetClient().IsConnected);
        net.Game.Until(() => made.Presented == 1 && tables.Tokens.Contains(ReliableUdpClient.ClientToken));

        var table = Assert.Single(tables.Opened);
        Assert.Equal(table.Lobby, ReliableUdpClient.MatchId);
        Assert.Equal($"{table.Lobby}", DataStore.Field<SagaMatchId>().Text);
        net.Game.UntilOnRealTime(() => !maker.IsConnected());
        net.Game.Await(connection.DisconnectAsync());
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_game_master_sees_a_pretended_pool_that_the_lobbys_news_leaves_alone_until_the_match_is_made()
    {
        using var net = Connected();
        var me = net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().value).Id;
        net.Backend.Store.Execute($"UPDATE players SET cup = {MatchTypes.ServerRunWithGod.GodMinimumCup} WHERE id = {me}");
        DataStore.Set<SagaMatchTypeId>(MatchTypes.ServerRunWithGod.Id);
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        _ = maker.Join(MatchTypes.ServerRunWithGod.Name, "god", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1);
        Assert.Empty(Assert.Single(page.Pretended)!);

        Assert.Equal(202, Join(net, SignUp(net), MatchTypes.ServerRunWithGod.Id));
        net.Game.Until(() => made.Presented == 1);
        Assert.Equal(me, Assert.Single(tables.Opened).GameMaster);
        Assert.Empty(page.Pools);
        Assert.Single(page.Pretended);
        Assert.True(page.Stops >= 1);
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_second_search_while_one_waits_ends_the_first_and_keeps_a_place_of_its_own_to_the_match()
    {
        using var net = Connected();
        var me = net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().value).Id;
        var welcome = net.Backend.Wallets.Balance(me, Currency.Coin);
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        // Each search's socket connects on the wall's clock, counted in flight meanwhile: the game's clock waits for it, and the
        // lobby's wait does not run out before the player is in it.
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.Until(() => page.Presented == 1);

        // The first search's socket closes after the second has begun; its farewell takes nothing of the second.
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.Until(() => page.Presented == 2);
        Assert.True(maker.IsInMatchmaking() && maker.IsConnected());
        Assert.Equal(welcome - MatchTypes.ServerRun.EntryCost, net.Backend.Wallets.Balance(me, Currency.Coin));
        net.Game.Until(() => made.Presented == 1);
        Assert.Equal([me], Assert.Single(tables.Opened).Players);
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_search_paused_as_the_game_closes_leaves_the_queue_and_the_link_before_the_game_goes()
    {
        using var net = Connected();
        var me = net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().value).Id;
        var welcome = net.Backend.Wallets.Balance(me, Currency.Coin);
        var maker = new SocketIoMatchMakerImpl(page, made, link);
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1);
        Assert.Equal(welcome - MatchTypes.ServerRun.EntryCost, net.Backend.Wallets.Balance(me, Currency.Coin));

        // What the match-making page does when the game is closed while it is up.
        var bus = ServiceLocator.Find<EventManager>();
        Device.Closing += () => bus.Propagate(new ApplicationPausedOnMatchmaking(true), this);
        net.Restart();

        Assert.Equal(welcome, net.Backend.Wallets.Balance(me, Currency.Coin));
        Assert.Equal(1, link.Disconnects);
        Assert.False(maker.IsConnected());
    }

    [Fact]
    public void A_new_search_soon_after_a_made_match_is_not_ended_by_the_wait_for_that_matchs_scene()
    {
        using var net = Connected();
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1);
        net.Game.Until(() => made.Presented == 1);
        var madeAt = net.Game.Time.GetUtcNow();

        // The match never came; the player searches again before the first match's scene would be given up, and waits.
        net.Game.Advance(10);
        tables.Refuses = true;
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 2);
        net.Game.Until(() => net.Game.Time.GetUtcNow() - madeAt > TimeSpan.FromSeconds(27));
        Assert.True(maker.IsInMatchmaking() && maker.IsConnected());
        Assert.Equal(0, link.Disconnects);
        Assert.Null(Stage.Find<Popup_Message>());
        Assert.Contains("could not open", Assert.Single(net.Game.TakeErrors()).Message);
        net.Game.ForgetLines();
    }

    [Fact]
    public void The_game_servers_word_of_a_match_does_not_bring_back_the_ticket_of_an_earlier_search()
    {
        using var net = Connected();
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1);
        net.Game.Until(() => made.Presented == 1);

        var refused = maker.Join(MatchTypes.ServerRun.Name, "god", null);
        net.Game.UntilOnRealTime(() => refused.IsCompleted);
        ServiceLocator.Find<Quorvel.Fundamental.EventManagement.EventManager>().Propagate(new ReceivedMatchMadeFromGameServer(), this);
        Assert.Single(link.MatchIds);
        Assert.Equal(1, made.Presented);
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_leave_whose_answer_the_backend_holds_back_counts_only_its_request_until_the_answer_comes()
    {
        // A backend that holds an answer back on the game's clock lets the clock run while only that answer is awaited.
        var (isHolding, arrived, answer) = (false, 0, new TaskCompletionSource());
        using var net = Connected(faults: async (context, next) =>
        {
            if (Volatile.Read(ref isHolding) && context.Request.Path.Value!.EndsWith("/leave_matchmaking/", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref arrived);
                await answer.Task;
            }
            await next(context);
        });
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        // The socket connects on the wall's clock, and the game's stands still meanwhile: on a slow machine the lobby's wait
        // does not run out before the player is in it, and its match is not made under the leave.
        using (InFlight.Begin())
        {
            _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
            net.Game.UntilOnRealTime(() => page.Presented == 1);
        }

        // The lobby's news is acknowledged, and the backend's sending of it ends, on the wall's clock after the page has it.
        net.Game.UntilOnRealTime(() => InFlight.Count == 0);
        Volatile.Write(ref isHolding, true);
        var leaving = maker.Leave();
        net.Game.Until(() => Volatile.Read(ref arrived) == 1);
        Assert.Equal(1, InFlight.Count);

        answer.SetResult();
        net.Game.Until(() => leaving.IsCompleted);
        Assert.False(maker.IsConnected());
        Assert.Empty(tables.Opened);
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_search_that_no_match_answers_gives_up_two_seconds_before_its_time_and_leaves_the_queue()
    {
        using var net = Connected();
        tables.Refuses = true;
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        net.Game.UntilOnRealTime(() => page.Presented == 1);
        var joined = net.Game.Time.GetUtcNow();

        net.Game.Until(() => Stage.Find<Popup_Message>() is not null, seconds: 8 * 60);
        Assert.InRange(net.Game.Time.GetUtcNow() - joined, TimeSpan.FromSeconds(6 * 60 + 57), TimeSpan.FromSeconds(6 * 60 + 59));
        net.Game.UntilOnRealTime(() => !maker.IsConnected());
        Assert.Equal(0, made.Presented);
        Assert.Contains("could not open", Assert.Single(net.Game.TakeErrors()).Message);
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_player_whom_the_game_server_seats_already_is_told_so_and_not_placed_again()
    {
        using var net = Connected();
        tables.Seated.Add(net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().value).Id);
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        var join = maker.Join(MatchTypes.ServerRun.Name, "player", null);

        net.Game.UntilOnRealTime(() => join.IsCompleted);
        Assert.False(maker.IsInMatchmaking());
        Assert.Equal(0, page.Presented);
        Assert.Empty(tables.Opened);
        net.Game.WaitFor("وسط یک بازی هستی");
        net.Game.WaitFor("برگشت به بازی");
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_search_whose_socket_is_refused_leaves_no_failure_of_it_unobserved()
    {
        using var net = Connected();
        var unobserved = new ConcurrentQueue<Exception>();
        void Note(object? sender, UnobservedTaskExceptionEventArgs task) => unobserved.Enqueue(task.Exception);
        TaskScheduler.UnobservedTaskException += Note;
        try
        {
            // A token that opens no account: the socket's connection is refused, which fails the attempt and its news at once.
            DataStore.Set<AccessToken>("no account's token");
            using (var maker = new SocketIoMatchMakerImpl(page, made, link))
            {
                var join = maker.Join(MatchTypes.ServerRun.Name, "player", null);
                net.Game.UntilOnRealTime(() => join.IsCompleted);
                net.Game.Advance(1);
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.DoesNotContain(unobserved, error => error.InnerException?.Message == "NOT AUTHORIZED");
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= Note;
        }

        net.Game.TakeErrors();
        net.Game.ForgetLines();
    }

    [Fact]
    public void A_player_who_asks_to_be_the_game_master_of_a_plain_match_is_refused_and_waits_nowhere()
    {
        using var net = Connected();
        using var maker = new SocketIoMatchMakerImpl(page, made, link);
        var join = maker.Join(MatchTypes.ServerRun.Name, "god", null);

        net.Game.UntilOnRealTime(() => join.IsCompleted);
        Assert.Equal(0, page.Presented);
        Assert.False(maker.IsInMatchmaking());
        net.Game.WaitFor("خطا در دریافت اطلاعات");
        net.Game.Advance(10);
        Assert.Empty(tables.Opened);
        net.Game.ForgetLines();
    }

    /// <param name="withLink">A stand-in for the game server's link, always up, takes the match ids.</param>
    /// <param name="faults">Stands before the backend's routes, to hold a request back.</param>
    private ConnectedGame Connected(bool withLink = true, Func<HttpContext, RequestDelegate, Task>? faults = null)
    {
        var net = new ConnectedGame(tune: options => options with { ServerRunTables = tables, Faults = faults });
        net.SignUp();
        ReadyToSearch(net);
        if (withLink)
            ServiceLocator.Register(link);
        return net;
    }

    /// <summary>What a signed-in game needs to search for a server-run match: its popups, its version and the match-maker's settings.</summary>
    internal static void ReadyToSearch(ConnectedGame net)
    {
        PopupSandbox.Install();
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        DataStore.Set<MatchmakerSocketUrl>($"{net.Backend.Address}/matchmaking");
        DataStore.Set<MatchmakerTimeout>(7);
        DataStore.Set<FailedMatchmakingTimeoutDuration>(25f);
        DataStore.Set<DesiredMatchTypeName>(MatchTypes.ServerRun.Name);
        DataStore.Set<SagaMatchTypeId>(MatchTypes.ServerRun.Id);
    }

    private static string SignUp(ConnectedGame net)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var answer = http.PostAsJsonAsync($"{net.Backend.Address}/api/player/signup/guest/", new { device_id = $"{Guid.NewGuid()}" })
            .GetAwaiter().GetResult();
        return (string)JsonNode.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!["credentials"]!["access"]!;
    }

    private static int Join(ConnectedGame net, string token, int? type = null) =>
        Post(net, token, $"/api/match/type/{type ?? MatchTypes.ServerRun.Id}/join_matchmaking/?team=player&version={Version}");

    // Only searches of the same version share a lobby.
    private static int Version => ServiceLocator.Find<ApplicationMetaDataContainer>().GetSagaMatchmakingVersion();

    private static int Post(ConnectedGame net, string token, string path)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, net.Backend.Address + path);
        request.Headers.Authorization = new("Bearer", token);
        return (int)http.Send(request).StatusCode;
    }

    internal sealed class Page : MatchMakingPagePresenter
    {
        public int Presented { get; private set; }

        public ConcurrentQueue<IReadOnlyList<string>?> Pools { get; } = [];

        public List<bool> LeaveButton { get; } = [];

        /// <summary>The players that each pretended pool of a game master began with.</summary>
        public List<IReadOnlyList<string>?> Pretended { get; } = [];

        public int Stops { get; private set; }

        public void Present() => Presented++;

        public void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton) => LeaveButton.Add(mustShowLeaveMatchmakingButton);

        public void PresentGameTip(string gameTip) => throw new NotSupportedException();

        public void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers) => Pools.Enqueue(inMatchmakingPlayers);

        public void ContinueFillingPoolPlayers(IReadOnlyList<string>? playersId) => Pretended.Add(playersId);

        public void StopFillingPoolPlayers() => Stops++;
    }

    internal sealed class Made : MatchMadePresenter
    {
        public int Presented { get; private set; }

        public void Present() => Presented++;
    }

    /// <summary>A link to the game server that is always up, and keeps the match ids that it is given.</summary>
    private sealed class Link : GameServer, GameServerSocketReconnectionService
    {
        public List<string> MatchIds { get; } = [];

        public int Disconnects { get; private set; }

        public void SetMatchId(string matchId) => MatchIds.Add(matchId);

        public Task DisconnectAsync()
        {
            Disconnects++;
            return Task.CompletedTask;
        }

        public bool IsSocketConnected() => true;

        public Task Reconnect() => Task.CompletedTask;

        public Task SendRequest<T>(T data) where T : Request => throw new NotSupportedException();

        public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel => throw new NotSupportedException();

        public void Connect() => throw new NotSupportedException();

        public void Dispose() => throw new NotSupportedException();

        public Task ConnectAsync() => throw new NotSupportedException();

        public void Connect(string ip, int port) => throw new NotSupportedException();
    }

    /// <summary>The lines with a prefix that were written to the log on another thread than the one that made this.</summary>
    private sealed class LinesOffTheMainThread : IDisposable
    {
        private readonly int main = Environment.CurrentManagedThreadId;
        private readonly string prefix;

        public LinesOffTheMainThread(string prefix)
        {
            this.prefix = prefix;
            Log.Written += Note;
        }

        public ConcurrentQueue<string> Written { get; } = [];

        public void Dispose() => Log.Written -= Note;

        private void Note(LogEntry line)
        {
            if (Environment.CurrentManagedThreadId != main && line.Message.StartsWith(prefix, StringComparison.Ordinal))
                Written.Enqueue(line.Message);
        }
    }

    private sealed class RecordingTables : IServerRunTables
    {
        public HashSet<int> Seated { get; } = [];

        /// <summary>Where the tokens of a match go, as our game server sends them.</summary>
        public IGameServerLink? Link { get; set; }

        public ConcurrentQueue<Guid> Tokens { get; } = [];

        public ConcurrentQueue<ServerRunTable> Opened { get; } = [];

        /// <summary>It fails to open any table, as a game server that has gone would.</summary>
        public bool Refuses { get; set; }

        public Guid Open(ServerRunTable table)
        {
            if (Refuses)
                throw new InvalidOperationException("The game server has gone.");
            Opened.Enqueue(table);
            foreach (var player in table.Players)
            {
                var token = new ClientMatchToken { matchId = table.Lobby, token = Guid.NewGuid() };
                Tokens.Enqueue(token.token);
                Link?.Send(new GameServerAccount(player), token);
            }

            return table.Lobby;
        }

        public Guid? MatchOf(int accountId) => Seated.Contains(accountId) ? Guid.NewGuid() : null;
    }
}
