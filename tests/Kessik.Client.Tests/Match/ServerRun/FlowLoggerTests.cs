/*
 * Runs FlowLogger against a local backend that answers with a chosen status and keeps each post in
 * Arrivals. Armed switches logging on, points the endpoint at the backend, creates the logger and
 * moves it to RequestJoinMatch. A test then adds lines and awaits SendAndClearLogs, which leaves
 * the logger in Done. The switch is read when a logger is created, so it has to be in the
 * DataStore before that.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Tests.Match.ServerRun;

public class FlowLoggerTests
{
    /// <summary>
    /// The time-outs 504 and 408 lead to three posts, the first and two retries. A 500 is a failure
    /// too but is not retried, so it gives one post, like a 200.
    /// </summary>
    [Theory]
    [InlineData(504, 3)]
    [InlineData(408, 3)]
    [InlineData(500, 1)]
    [InlineData(200, 1)]
    public void A_join_is_posted_once_retried_only_after_a_time_out_and_cleared(int status, int posts)
    {
        using var game = new ConnectedGame();
        var logger = Armed(game, ConnectedGame.Answer(status));
        logger.AddLogToState(FlowLogger.StepsName.JoinRequest, "[Success] joined");

        game.Game.Await(logger.SendAndClearLogs());

        Assert.Equal(posts, game.Arrivals.Count);
        Assert.IsType<FlowLogger.Done>(logger.GetCurrentState());
        logger.AddLogToState(FlowLogger.StepsName.JoinRequest, "after the send");
        Assert.Null(Document(game)["states"]!.SelectToken("$[?(@.stateName == 'Done')].stepParams[0]"));
        game.Game.Advance(0.1);
        game.Game.TakeErrors();
    }

    [Fact]
    public void The_document_lists_every_state_and_never_the_match_token()
    {
        using var game = new ConnectedGame();
        var logger = Armed(game, ConnectedGame.Answer(200));
        var token = Guid.NewGuid().ToString();
        DataStore.Set<ClientGuid>(token);
        logger.AddLogToState(FlowLogger.StepsName.MatchMadeEvent, "made");
        // Two adds for one step, the second with an empty text, must leave a single line in the
        // record.
        logger.AddLogToState(FlowLogger.StepsName.MatchMadeEvent, "");

        game.Game.Await(logger.SendAndClearLogs());

        var document = Document(game);
        // The document lists all eight states in their order, including those that the logger
        // never entered.
        Assert.Equal(["Initializer", "BeforeRequestJoinMatch", "RequestJoinMatch", "MatchMaking", "MatchMade", "GamePlay", "Finished", "Done"],
            document["states"]!.Select(state => (string)state["stateName"]!));
        // No ticket was set in this test, and the field is still written, as Unknown.
        Assert.Equal("Unknown", (string)document["matchTicket"]!);
        Assert.DoesNotContain(token, game.Arrivals.Single().Body);
        // The line is filed under the state the logger was in, RequestJoinMatch. The step name
        // MatchMadeEvent does not choose the state; it only becomes the line's key.
        var lines = document["states"]!.Single(state => (string)state["stateName"]! == "RequestJoinMatch")["stepParams"]!;
        var line = Assert.Single(lines);
        Assert.Equal("[MatchMadeEvent]", (string)line["Key"]!);
        Assert.Contains("GameServerSocketConnection: False", (string)line["Value"]!);
    }

    /// <summary>
    /// The three rows are refused for different reasons: plain http to another host, a scheme other
    /// than http even on this machine, and a text that is no address.
    /// </summary>
    [Theory]
    [InlineData("http://logs.example.com/flow")]
    [InlineData("ftp://127.0.0.1/flow")]
    [InlineData("not an address")]
    public void A_record_goes_only_to_https_or_this_machine(string endpoint)
    {
        using var game = new ConnectedGame();
        var logger = Armed(game, "");
        // This replaces the endpoint after the logger was created and still takes effect, so the
        // endpoint, unlike the switch, is not fixed at creation.
        DataStore.Set<MatchMakerLoggerEndpoint>(endpoint);
        logger.AddLogToState(FlowLogger.StepsName.JoinRequest, "x");

        game.Game.Await(logger.SendAndClearLogs());

        Assert.Empty(game.Arrivals);
        // Https is accepted for a remote host, while plain http passes for a loopback address,
        // here the IPv6 one with a port.
        Assert.True(FlowLogger.IsSafeEndpoint("https://logs.example.com/flow"));
        Assert.True(FlowLogger.IsSafeEndpoint("http://[::1]:8080/flow"));
    }

    [Fact]
    public void Switched_off_at_start_it_records_nothing_and_a_send_before_a_join_posts_nothing()
    {
        using var game = new ConnectedGame();
        DataStore.Set<MatchMakerLoggerActivate>(false);
        // Created while the switch is off, this logger stays off although the switch is turned on
        // right after. It never gets a state, hence the null below.
        var off = new FlowLogger();
        DataStore.Set<MatchMakerLoggerActivate>(true);
        DataStore.Set<MatchMakerLoggerEndpoint>(game.Backend.Address + ConnectedGame.Answer(200));
        // This logger is on but was never moved to RequestJoinMatch, so its send goes straight to
        // Done without a post.
        var idle = new FlowLogger();

        off.AddLogToState(FlowLogger.StepsName.JoinRequest, "x");
        game.Game.Await(off.SendAndClearLogs());
        game.Game.Await(idle.SendAndClearLogs());

        Assert.Null(off.GetCurrentState());
        Assert.IsType<FlowLogger.Done>(idle.GetCurrentState());
        Assert.Empty(game.Arrivals);
    }

    private static FlowLogger Armed(ConnectedGame game, string answer)
    {
        DataStore.Set<MatchMakerLoggerActivate>(true);
        DataStore.Set<MatchMakerLoggerEndpoint>(game.Backend.Address + answer);
        var logger = new FlowLogger();
        logger.ClearLogs();
        // The state is set last, as the lines a test adds go to the state that is current then.
        logger.ChangeState<FlowLogger.RequestJoinMatch>();
        return logger;
    }

    /// <summary>
    /// Reads the first post only, and throws if none arrived.
    /// </summary>
    private static JObject Document(ConnectedGame game) => JObject.Parse(game.Arrivals.First().Body);
}
