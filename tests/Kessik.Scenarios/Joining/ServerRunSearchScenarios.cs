using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using System.Numerics;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Joining;

/// <summary>A search for a table of our game server, from the home page, over the real socket of match-making.</summary>
public sealed class ServerRunSearchScenarios
{
    private const string Play = "شروع بازی", PlainMatch = "بدون ناظر", ServerTable = "میز سرور", GiveUp = "لغو جست‌وجو";
    private const string TableReady = "میز آماده شد!";

    private static int PlayerId => int.Parse(DataStore.Field<ID>().Text);

    private static MatchmakingPageEngineView Page => Stage.Find<MatchmakingPageEngineView>(includeInactive: true)!;

    [Fact]
    public void The_page_counts_turns_its_tips_lights_a_seat_for_each_who_waits_and_lets_the_player_give_up()
    {
        // A lobby that waits long enough for the tips to turn before the bots would take its seats.
        using var scenario = new Scenario(tune: options => options with { ServerRunPatience = TimeSpan.FromMinutes(2) });
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        var welcome = Wallets.Welcome[0].Amount;

        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(ServerTable);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        Assert.Equal(MatchTypes.ServerRun.Name, DataStore.Field<DesiredMatchTypeName>().Text);
        game.WaitUntil(() => Page.LitCount == 1);
        Assert.Equal(welcome - MatchTypes.ServerRun.EntryCost, Coins(scenario));

        // Seconds, then minutes and seconds.
        game.WaitUntil(() => Page.TimerText == "۳ ثانیه");
        var first = TipBarConfig.Shipped.tipsThatShouldBeShownSequentiallyAtFirstInOrder;
        Assert.Equal(first[0], Page.TipText);
        game.WaitUntil(() => Page.TipText == first[1], 15);
        game.WaitUntil(() => Page.TimerText == "۱ دقیقه و ۱ ثانیه", 70);

        // Another player comes to the lobby and goes again; the page hears both over the socket.
        var other = SignUp(scenario);
        Assert.Equal(202, Post(scenario, other, $"/api/match/type/{MatchTypes.ServerRun.Id}/join_matchmaking/?team=player&version={Version}"));
        game.WaitUntil(() => Page.LitCount == 2);
        Assert.Equal(204, Post(scenario, other, $"/api/match/type/{MatchTypes.ServerRun.Id}/leave_matchmaking/"));
        game.WaitUntil(() => Page.LitCount == 1);

        // Giving up asks first, and a change of mind changes nothing.
        game.Tap(GiveUp);
        game.Tap(game.WaitFor<Popup_Message>().cancel);
        game.WaitUntil(() => Stage.Find<Popup_Message>() is null);
        Assert.True(Maker.IsInMatchmaking());

        game.Tap(GiveUp);
        game.Tap(game.WaitFor<Popup_Message>().confirm);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);
        game.WaitUntil(() => Coins(scenario) == welcome);
        game.UntilOnRealTime(() => !Maker.IsConnected());
        Assert.False(Page.IsTimerRunning);

        // Nothing of the search is left to make a match of it later.
        game.Advance(150);
        Assert.Equal(welcome, Coins(scenario));
        Assert.Equal((int)GamePages.HOME, PagesHolderAndNavigator.currentPageIndex);
    }

    [Fact]
    public void The_bots_found_for_the_empty_seats_light_them_a_few_at_a_time_before_the_table_opens()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        SearchTheServerTable(game);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);

        // The count of those found grows step by step while the page waits, where only the player's own seat was lit until
        // every seat lit at once.
        var lit = new List<int>();
        game.Until(() =>
        {
            if (PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING
                && Stage.Find<MatchmakingPageEngineView>(includeInactive: true) is { LitCount: > 0 and var count } && (lit.Count == 0 || lit[^1] != count))
                lit.Add(count);
            return GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay);
        }, seconds: 60);
        Assert.True(lit[0] == 1 && lit.Zip(lit.Skip(1)).All(pair => pair.Second > pair.First), string.Join(" ", lit));
        Assert.True(lit.Count(count => count is > 1 and < 12) >= 3, string.Join(" ", lit));
    }

    [Fact]
    public void A_made_match_takes_the_player_to_the_game_servers_table_once_its_token_comes()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        SearchTheServerTable(game);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);

        // Nobody else comes: the bots take the other seats, and the game server sends the seat's token.
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        Assert.True(Guid.TryParse(DataStore.Field<SagaMatchId>().Text, out var match) && match != Guid.Empty);

        // The table's own features are not this test's: what they have not built yet is not heard.
        game.WaitUntil(() => PresenterRegistry.IsReady);
        game.Await(ServiceLocator.Find<GameServerConnectionService>().DisconnectAsync());
        scenario.WaitForScene(Scenes.Meta);
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    [Fact]
    public void A_made_match_whose_table_never_comes_says_so_and_its_message_leads_home_from_its_button_only()
    {
        // The game server opens the table, but none of its tokens for the player's seat gets through.
        var link = new TableLink { WithholdsTokens = true };
        using var scenario = new Scenario(tune: options => options with { GameServerFaults = link });
        var game = scenario.LaunchToHome();
        SearchTheServerTable(game);

        // The question of giving up, open as the match is made, goes with the way out: answered, it would send the player home
        // from a table that is coming.
        game.Tap(GiveUp);
        var question = game.WaitFor<Popup_Message>();
        game.WaitUntil(() => question.IsDestroyed, 60, "the question to go once the match is made");
        game.WaitFor(TableReady);
        Assert.True(link.Withheld > 0);
        Assert.False(game.Shows(GiveUp));

        // The page waits for the table a while, then says that it did not come.
        var message = game.WaitFor<Popup_Message>(DataStore.Field<FailedMatchmakingTimeoutDuration>().value + 5);
        game.WaitFor(title_matchNotSetup);

        // The back key or a tap beside the message would leave the player on a page that waits for nothing, with no way out.
        game.Press(Key.Escape);
        game.Click(Stage.Root.Rect.Min + new Vector2(8));
        game.Step(10);
        Assert.Same(message, Stage.Find<Popup_Message>());
        Assert.False(message.IsClosing);
        Assert.True(game.Shows(TableReady));
        game.Tap(message.confirm);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);

        // Home is in the same scene as the page: the next search has its way out back, and says so again when its match is made.
        SearchTheServerTable(game);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        game.WaitFor(GiveUp);
        Assert.False(game.Shows(TableReady));
        game.WaitFor(TableReady, 60);
        Assert.False(game.Shows(GiveUp));
        game.Tap(game.WaitFor<Popup_Message>(DataStore.Field<FailedMatchmakingTimeoutDuration>().value + 5).confirm);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);
    }

    [Fact]
    public void A_search_whose_link_to_the_game_server_drops_ends_and_its_message_leads_home_from_its_button_only()
    {
        var link = new TableLink();
        using var scenario = PatientOver(link);
        var game = scenario.LaunchToHome();
        SearchTheServerTable(game);
        game.WaitUntil(() => Page.LitCount == 1);

        // The link reports each hang-up that it hears, as it should.
        game.ExpectErrors(error => error.Message.StartsWith("disconnect info. | Reason: RemoteConnectionClose", StringComparison.Ordinal));
        link.HangUp();
        var message = game.WaitFor<Popup_Message>();
        game.WaitFor(title_SocketDisconnectInMatchMaking);
        game.WaitUntil(() => Coins(scenario) == Wallets.Welcome[0].Amount);

        // The search is over: the back key would leave the player on a page that counts it still.
        game.Press(Key.Escape);
        game.Step(10);
        Assert.Same(message, Stage.Find<Popup_Message>());
        Assert.False(message.IsClosing);
        game.Tap(message.confirm);
        scenario.WaitForScene(Scenes.Meta);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);
    }

    [Fact]
    public void A_search_whose_socket_is_cut_ends_says_so_over_the_question_of_giving_up_and_leaves_no_search_behind()
    {
        var link = new TableLink();
        using var scenario = PatientOver(link);
        var game = scenario.LaunchToHome();
        SearchTheServerTable(game);
        game.WaitUntil(() => Page.LitCount == 1);
        game.Tap(GiveUp);
        var question = game.WaitFor<Popup_Message>();

        // The backend drops the match-making socket, and the lobby lets the player go with it.
        foreach (var socket in scenario.Backend.Sockets.Find("/matchmaking")!.Connections(PlayerId))
            socket.Disconnect();
        game.UntilOnRealTime(() => game.Shows(title_SocketDisconnectInMatchMaking));
        game.WaitUntil(() => question.IsDestroyed, what: "the question of giving up to go");
        var message = Stage.Find<Popup_Message>()!;
        Assert.False(Maker.IsInMatchmaking());
        Assert.False(game.Shows(GiveUp));
        game.WaitUntil(() => Coins(scenario) == Wallets.Welcome[0].Amount);

        // Only its button leaves the page, as the other ends of a search do.
        game.Press(Key.Escape);
        game.Step(10);
        Assert.Same(message, Stage.Find<Popup_Message>());
        game.Tap(message.confirm);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);

        // Nothing searches any more: the link dropping at home tells nothing of a search.
        game.ExpectErrors(error => error.Message.StartsWith("disconnect info. | Reason: RemoteConnectionClose", StringComparison.Ordinal));
        link.HangUp();
        game.Advance(5);
        Assert.False(game.Shows(title_SocketDisconnectInMatchMaking));
        Assert.Equal((int)GamePages.HOME, PagesHolderAndNavigator.currentPageIndex);
    }

    [Fact]
    public void A_search_that_takes_too_long_gives_up_and_its_message_leads_home_to_the_menus_music()
    {
        using var scenario = new Scenario(tune: options => options with { ServerRunPatience = TimeSpan.FromMinutes(10) });
        var game = scenario.LaunchToHome();
        SearchTheServerTable(game);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        Assert.Equal((true, SoundType.MatchmakingBGM), ServiceLocator.Find<AudioManager>().IfThereIsAMusicPlaying());

        game.WaitFor(title_MatchmakingTookTooLong, 8 * 60);
        var message = game.WaitFor<Popup_Message>();

        // The search is over: only the message's button leaves the page that counted it.
        game.Press(Key.Escape);
        game.Step(10);
        Assert.Same(message, Stage.Find<Popup_Message>());
        Assert.False(message.IsClosing);
        game.Tap(message.confirm);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);
        game.WaitUntil(() => Coins(scenario) == Wallets.Welcome[0].Amount);
        Assert.False(Maker.IsInMatchmaking());
        var (playing, music) = ServiceLocator.Find<AudioManager>().IfThereIsAMusicPlaying();
        Assert.True(playing && music != SoundType.MatchmakingBGM);
    }

    /// <summary>A lobby that waits two minutes for players, over a link to the game server that the test can cut.</summary>
    private static Scenario PatientOver(TableLink link) =>
        new(tune: options => options with { ServerRunPatience = TimeSpan.FromMinutes(2), GameServerFaults = link });

    /// <summary>A player of age to play goes looking for a plain match at the game server's table.</summary>
    private static void SearchTheServerTable(HeadlessGame game)
    {
        DataStore.Set<AgeClassificationCode>(2);
        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(ServerTable);
    }

    private static MatchMaker Maker => Stage.Find<MatchMakingController>(includeInactive: true)!.MatchMaker!;

    private static int Coins(Scenario scenario) => scenario.Backend.Wallets.Balance(PlayerId, Currency.Coin);

    // Only searches of the same version share a lobby.
    private static int Version => ServiceLocator.Find<ApplicationMetaDataContainer>().GetSagaMatchmakingVersion();

    private static string SignUp(Scenario scenario)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var answer = http.PostAsJsonAsync(
                $"{scenario.Backend.Address}/api/player/signup/guest/", new { device_id = $"{Guid.NewGuid()}" })
            .GetAwaiter().GetResult();
        return (string)JsonNode.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!["credentials"]!["access"]!;
    }

    /// <summary>
    /// The game server's link as the test wants it: it hangs up every connection when told, and lets the match's tokens, which
    /// the game server sends to a seat until it joins, through or not.
    /// </summary>
    private sealed class TableLink : IGameServerFaults
    {
        private readonly ConcurrentDictionary<IGameServerConnection, bool> open = [];
        private int withheld;

        public bool WithholdsTokens { get; init; }

        public int Withheld => Volatile.Read(ref withheld);

        public void HangUp()
        {
            foreach (var connection in open.Keys)
                connection.HangUp();
        }

        public bool Rejects(GameServerAccount account) => false;

        public void Opened(IGameServerConnection connection) => open[connection] = true;

        public void Closed(IGameServerConnection connection) => open.TryRemove(connection, out _);

        public void Received(IGameServerConnection connection, object? message, Action<bool> handle) => handle(true);

        public void Sending(IGameServerConnection connection, object? message, Action send)
        {
            if (WithholdsTokens && message is ClientMatchToken)
                Interlocked.Increment(ref withheld);
            else
                send();
        }

        public bool Loses(IPEndPoint address, bool isIncoming) => false;
    }

    private static int Post(Scenario scenario, string token, string path)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, scenario.Backend.Address + path);
        request.Headers.Authorization = new("Bearer", token);
        return (int)http.Send(request).StatusCode;
    }
}
