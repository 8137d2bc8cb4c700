using Kessik.Backend.GameServer;
using Kessik.Client.App.Boot;
using Kessik.Client.Player;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// A server-run match that ends on the client for want of the game server: it stops, it calls the match off, the search finds
/// no table in time, or the table is made and its scene never comes. Each time the player is told and taken home.
/// </summary>
public sealed class ServerRunSessionScenarios
{
    // The common configuration's health interval, in seconds of the match's clock.
    private const double HealthInterval = 5;

    /// <summary>
    /// A game server that closes its link says so, and the player goes home at once; one that dies says nothing, and the ping
    /// that goes unanswered ends the match one interval after it was sent: at most two after the death, since the ping before
    /// may have been answered just before it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_game_server_that_stops_or_dies_sends_the_player_home_within_a_health_interval_of_its_last_ping(
        bool dies, int intervals)
    {
        using var scenario = new Scenario();
        var game = SeatedWithBots(scenario);

        if (dies)
            ServerRunSessionSteps.CrashGameServer(scenario.Backend);
        else
            scenario.Backend.GameServer.Dispose();
        game.WaitUntil(() => GameScenes.IsActive(Scenes.Meta), intervals * HealthInterval, "the home page");

        // The link notes why it closed as an error, and nothing else went wrong.
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("disconnect info.", error.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_match_that_the_game_server_calls_off_shows_its_dialog_whose_button_goes_home()
    {
        using var scenario = new Scenario();
        var game = SeatedWithBots(scenario);

        // As when the game server stops its matches: each room calls its match off and tells the table.
        scenario.Backend.GameRooms.Dispose();
        game.WaitUntil(() => game.Shows("بازی لغو شد"), 30, "the cancellation's dialog");
        Assert.True(GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay), "The table went before the dialog was answered.");
        game.Tap("بازگشت به خانه");
        game.WaitUntil(() => GameScenes.IsActive(Scenes.Meta), 30, "the home page");
    }

    [Fact]
    public void A_search_that_finds_no_table_in_time_says_so_and_goes_home()
    {
        // The bots never come to fill the table.
        using var scenario = new Scenario(tune: options => options with { ServerRunPatience = TimeSpan.FromHours(2) });
        var game = Search(scenario);

        game.WaitUntil(() => game.Shows(title_MatchmakingTookTooLong), 3600, "the search's time-out");
        Assert.False(GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay));
    }

    [Fact]
    public void A_table_that_is_made_but_whose_scene_never_comes_says_so_and_goes_home()
    {
        // The game server takes the table and never sends its token, so the client has no match to open.
        using var scenario = new Scenario(tune: options => options with { ServerRunTables = new Silent() });
        var game = Search(scenario);
        var reported = new ErrorReports();
        ServiceLocator.Register(reported);

        // As if the token had come and the scene had still not opened: the watchdog tells analytics so, once.
        FlagsHolder.HasReceivedSagaJoinAblilityData = true;
        game.WaitUntil(() => game.Shows(title_matchNotSetup), 600, "the watchdog's popup");
        Assert.False(GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay));
        Assert.Equal(
            [(ErrorSeverity.Error, "Client gets match made packet and its data but changing scene to gameplay faced with timeout problem")],
            reported);
        Assert.False(FlagsHolder.HasReceivedSagaJoinAblilityData);
    }

    private sealed class ErrorReports : List<(ErrorSeverity, string)>, AnalyticsService
    {
        public void SendDesignEvent(string eventId, IReadOnlyDictionary<int, string> customDimensions)
        {
        }

        public void SendErrorEvent(ErrorSeverity severity, string message, IReadOnlyDictionary<int, string> customDimensions) =>
            Add((severity, message));
    }

    private static HeadlessGame SeatedWithBots(Scenario scenario)
    {
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(ServerRunSessionSteps.AreSeatsUp, 120, "the seats");
        return scenario.Game;
    }

    private static HeadlessGame Search(Scenario scenario) => ServerRunSessionSteps.Search(scenario);

    /// <summary>A game server that opens every table it is given and plays none of them.</summary>
    private sealed class Silent : IServerRunTables
    {
        private readonly HashSet<int> seated = [];

        public Guid Open(ServerRunTable table)
        {
            lock (seated)
                seated.UnionWith(table.Players);
            return table.Lobby;
        }

        public Guid? MatchOf(int accountId) => null;
    }
}
