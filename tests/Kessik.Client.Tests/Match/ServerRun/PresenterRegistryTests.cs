/*
 * Checks how PresenterRegistry passes server messages to the presenters registered with it.
 * Messages that arrive before SetReady are held and then replayed in order; afterwards they go
 * straight through, except while a returning player is catching up. In both the replay and the
 * catch-up, a live message is turned into its rejoin form if a presenter takes that form. The
 * registry is static, so each test clears it before registering. The Presenter double writes down
 * which form reached it, and the tests compare that list.
 */
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Tests.Match.ServerRun.Fakes;

namespace Kessik.Client.Tests.Match.ServerRun;

public class PresenterRegistryTests
{
    /// <summary>
    /// Lets the compiler infer the response type, so the wrapper has the same closed type as the
    /// typeof passed beside it.
    /// </summary>
    private static GeneralResponseModel<T> Live<T>(T response) where T : Response, new() => new(response);

    /// <summary>
    /// Five messages are held and four come out. Each one shows a different replay rule, noted
    /// beside it.
    /// </summary>
    [Fact]
    public void Held_messages_are_replayed_in_order_once_and_in_their_rejoin_form_where_a_presenter_takes_it()
    {
        using var client = new TestClient();
        var seen = new Presenter();
        PresenterRegistry.Clear();
        PresenterRegistry.Register(seen);

        // Presenter has an OnDay for both forms, so the held live message is replayed as a rejoin.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<DayAnnouncementResponse>), Live(new DayAnnouncementResponse { Day = 1 }));
        // There is no rejoin overload for likes, so this one is replayed live instead of being
        // lost.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<PlayerLikeResponse>), Live(new PlayerLikeResponse { PlayerId = 1 }));
        // The start message stays live in the replay although Presenter has a rejoin overload for
        // it, so it is an exception to the conversion.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<StartGameSuccessResponseModel>), Live(new StartGameSuccessResponseModel()));
        // A held ping is dropped: OnPing would take it, yet the replay has no entry for it.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<PlayerPingResponse>), Live(new PlayerPingResponse()));
        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<NightAnnouncementResponse>), new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 2 }));
        Assert.Empty(seen.Calls);

        PresenterRegistry.SetReady();
        // The second call must replay nothing, which shows that the held messages are used up by
        // the first.
        PresenterRegistry.SetReady();

        Assert.Equal(["rejoin day 1", "live like 1", "live start", "rejoin night 2"], seen.Calls);
    }

    /// <summary>
    /// The counterpart of the replay: once ready, a ping is delivered and a day message stays live,
    /// though both are treated differently when held.
    /// </summary>
    [Fact]
    public void When_ready_messages_go_straight_to_the_presenters_of_their_exact_type()
    {
        using var client = new TestClient();
        var seen = new Presenter();
        PresenterRegistry.Clear();
        PresenterRegistry.Register(seen);
        PresenterRegistry.SetReady();

        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<PlayerPingResponse>), Live(new PlayerPingResponse { PlayerId = 3 }));
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<DayAnnouncementResponse>), Live(new DayAnnouncementResponse { Day = 4 }));

        Assert.Equal(["ping 3", "live day 4"], seen.Calls);
        // Presenter also has methods for the base types GeneralResponseModel and Response.
        // Matching by assignability instead of by exact type would call them and leave entries
        // starting with "any".
        Assert.DoesNotContain(seen.Calls, call => call.StartsWith("any"));
    }

    [Fact]
    public void A_clear_drops_what_is_held_and_who_was_registered()
    {
        using var client = new TestClient();
        var seen = new Presenter();
        PresenterRegistry.Clear();
        PresenterRegistry.Register(seen);
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<NightAnnouncementResponse>), Live(new NightAnnouncementResponse()));

        PresenterRegistry.Clear();
        // Held while nobody is registered. The presenter added on the next line still gets it, so
        // receivers are looked up at the replay and not when the message arrives.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<NightAnnouncementResponse>), Live(new NightAnnouncementResponse()));
        PresenterRegistry.Register(seen);
        PresenterRegistry.SetReady();

        // One entry, from the message sent after the second Clear. Had the first one survived,
        // there would be two. Night was not set, hence the 0.
        Assert.Equal(["rejoin night 0"], seen.Calls);
    }

    [Fact]
    public void A_failing_presenter_and_a_message_nobody_takes_are_logged_reported_and_stop_nothing()
    {
        using var client = new TestClient();
        var reported = AnalyticsReports.Install();
        var failing = new Failing();
        var seen = new Presenter();
        PresenterRegistry.Clear();
        // Registered ahead of the working presenter, so its throw comes first and the test can
        // show that the next one is still called.
        PresenterRegistry.Register(failing);
        PresenterRegistry.Register(seen);
        PresenterRegistry.SetReady();

        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<NightAnnouncementResponse>), Live(new NightAnnouncementResponse { Night = 5 }));
        // No registered presenter has a method for GameEnded, which must give a logged error and a
        // report instead of a throw.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<GameEnded>), Live(new GameEnded()));

        Assert.Equal(["live night 5"], seen.Calls);
        Assert.Equal(2, client.Game.TakeErrors().Count);
        // One report for each error, in the order sent. The message starts with the wrapper's
        // type, and for a failure the exception's message and a text naming the presenter follow.
        Assert.Collection(reported,
            report =>
            {
                Assert.Equal(ErrorSeverity.Error, report.Severity);
                Assert.StartsWith($"{typeof(GeneralResponseModel<NightAnnouncementResponse>)} \n {Failing.Why} \n ", report.Message);
                Assert.Contains(nameof(Failing), report.Message);
            },
            report => Assert.StartsWith($"{typeof(GeneralResponseModel<GameEnded>)} \n ", report.Message));
    }

    /// <summary>
    /// SetReady has already been called, so nothing is held here; the conversion comes from the
    /// catch-up alone. After the rejoin messages, live night 1 arrives as a rejoin, while the like
    /// stays live for want of a rejoin overload. The notice ends this, so night 2 arrives live.
    /// </summary>
    [Fact]
    public void A_returning_players_catch_up_is_handed_on_as_held_messages_are_and_the_notice_that_the_player_is_back_ends_it()
    {
        using var client = new TestClient();
        var seen = new Presenter();
        PresenterRegistry.Clear();
        PresenterRegistry.Register(seen);
        PresenterRegistry.SetReady();

        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<StartGameSuccessResponseModel>), new RejoinResponseModel<StartGameSuccessResponseModel>(new()));
        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<DayAnnouncementResponse>), new RejoinResponseModel<DayAnnouncementResponse>(new() { Day = 1 }));
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<NightAnnouncementResponse>), Live(new NightAnnouncementResponse { Night = 1 }));
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<PlayerLikeResponse>), Live(new PlayerLikeResponse { PlayerId = 2 }));
        // Delivered live even though Presenter takes its rejoin form too, so the notice itself is
        // not converted.
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<RejoinNotificationResponse>), Live(new RejoinNotificationResponse()));
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<NightAnnouncementResponse>), Live(new NightAnnouncementResponse { Night = 2 }));

        Assert.Equal(["rejoin start", "rejoin day 1", "rejoin night 1", "live like 2", "live notice", "live night 2"], seen.Calls);
    }

    /// <summary>
    /// Implements no interface: the registry picks its methods by their parameter type. Each entry
    /// names the form received, so a wrong conversion shows up as a different text.
    /// </summary>
    private sealed class Presenter
    {
        public List<string> Calls { get; } = [];

        public void OnDay(RejoinResponseModel<DayAnnouncementResponse> model) => Calls.Add($"rejoin day {model.response.Day}");

        public void OnDay(GeneralResponseModel<DayAnnouncementResponse> model) => Calls.Add($"live day {model.response.Day}");

        public void OnNight(GeneralResponseModel<NightAnnouncementResponse> model) => Calls.Add($"live night {model.response.Night}");

        public void OnNight(RejoinResponseModel<NightAnnouncementResponse> model) => Calls.Add($"rejoin night {model.response.Night}");

        public void OnLike(GeneralResponseModel<PlayerLikeResponse> model) => Calls.Add($"live like {model.response.PlayerId}");

        public void OnStart(GeneralResponseModel<StartGameSuccessResponseModel> model) => Calls.Add("live start");

        /// <summary>
        /// Gives the registry the choice of converting a held start message, which makes "live
        /// start" in the replay test meaningful.
        /// </summary>
        public void OnStart(RejoinResponseModel<StartGameSuccessResponseModel> model) => Calls.Add("rejoin start");

        public void OnPing(GeneralResponseModel<PlayerPingResponse> model) => Calls.Add($"ping {model.response.PlayerId}");

        /// <summary>
        /// Expected never to run in these tests; if the notice were converted, "rejoin notice"
        /// would appear in the list.
        /// </summary>
        public void OnNotice(RejoinResponseModel<RejoinNotificationResponse> model) => Calls.Add("rejoin notice");

        public void OnNotice(GeneralResponseModel<RejoinNotificationResponse> model) => Calls.Add("live notice");

        // A base type is never matched.
        public void OnAny(GeneralResponseModel model) => Calls.Add("any");

        public void OnAnyResponse(Response response) => Calls.Add("any response");
    }

    /// <summary>
    /// Throws on the live night message only, so it has to be used after SetReady; a held night
    /// would look for the rejoin form.
    /// </summary>
    private sealed class Failing
    {
        /// <summary>
        /// Shared with the assertion, which looks for this text in the report.
        /// </summary>
        public const string Why = "broken";

        public void OnNight(GeneralResponseModel<NightAnnouncementResponse> model) => throw new InvalidOperationException(Why);
    }
}
