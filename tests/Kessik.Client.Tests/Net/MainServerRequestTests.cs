/*
 * Exercises the typed main-server requests end to end: a ProbeRequest or GeneralRequest is sent
 * from a ConnectedGame, Settle lets the exchange run to its end, and the assertions then compare
 * what reached the server, what the callbacks heard and which events were raised. A request takes
 * its token and base address when it is constructed, so a test must store the token before
 * building the request that should carry it. The shop tests share MapShop, whose answer depends on
 * the token and the price. Callbacks run during Settle, not during the send, which is why handlers
 * can still be added in between.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Core.Data;
using Kessik.Engine;
using static Kessik.Client.Tests.Net.ConnectedGame;

namespace Kessik.Client.Tests.Net;

public sealed class MainServerRequestTests
{
    /// <summary>
    /// The route is a GET, yet the price comes from its JSON body, because these requests send
    /// their members as a body whatever the verb.
    /// </summary>
    private static int Price(Call call) => (int)call.Body<JsonObject>()["price"]!;

    /// <summary>
    /// The arms are tried in order: a stale token gets 401 before the price is looked at, a price
    /// above 100 gets 402, and otherwise the rest of 100 credits is returned, so 30 gives 70. The
    /// token type "access" in the 401 is what the client answers with AccessTokenExpiredEvent.
    /// </summary>
    private static void MapShop(Routes routes) => routes.Get("/api/buy/", call => call switch
    {
        { BearerToken: "stale" } => throw new ApiException(401, "token_not_valid", "Expired", WireNode.Of(new { TokenType = "access" })),
        _ when Price(call) > 100 => throw new ApiException(402, "not_enough_credits", "Too dear"),
        _ => WireNode.Of(new { Coins = 100 - Price(call) }),
    });

    private static ProbeRequest Buy(int price) => new("/api/buy/") { Members = { { "price", price } } };

    [Fact]
    public void A_typed_request_is_answered_on_the_main_thread_while_the_clock_stands_still()
    {
        using var net = new ConnectedGame(MapShop);
        var began = Clock.UtcNow;
        (Coins, bool OnMainThread, int InFlight)? heard = null;

        Buy(30).SendRequest(coins => heard = (coins, MainThread.IsCurrent, InFlight.Count), Assert.Fail);
        net.Settle();

        // 100 - 30 = 70 coins. The count of 1 shows that a request still counts as in flight while
        // its own callback runs.
        Assert.Equal((new Coins(70), true, 1), heard);
        // Settle waits for the real exchange without moving the game's clock, so tests that need
        // time to pass must call Advance.
        Assert.Equal(began, Clock.UtcNow);
    }

    [Fact]
    public void Every_verb_carries_the_json_body_and_the_default_headers()
    {
        using var net = new ConnectedGame();
        // Stored before the loop because each request picks up its token when constructed.
        DataStore.Set<AccessToken>("abc");
        (HTTPRequestType, string)[] verbs =
        [
            (HTTPRequestType.GET, "GET"), (HTTPRequestType.POST, "POST"), (HTTPRequestType.UPLOAD, "POST"),
            (HTTPRequestType.PUT, "PUT"), (HTTPRequestType.PATCH, "PATCH"), (HTTPRequestType.DELETE, "DELETE"),
        ];

        foreach (var (type, verb) in verbs)
        {
            // The Persian name checks that letters outside ASCII survive the trip. Settling within
            // each pass makes the last arrival the one for this verb.
            new ProbeRequest(Answer(200), type) { Members = { { "name", "سارا" } } }.Send();
            net.Settle();

            var (method, _, body, headers) = net.Arrivals.Last();
            // The body is parsed before comparing, so the test holds whether or not the serializer
            // escapes the letters.
            Assert.Equal((verb, "سارا"), (method, (string?)System.Text.Json.Nodes.JsonNode.Parse(body)!["name"]));
            Assert.Equal(
                ["application/json", "fa, en", "Bearer abc", $"{Clock.LocalNow.Offset.TotalHours}"],
                new[] { "Content-Type", "Accept-Language", "Authorization", "time-zone-offset" }.Select(name => headers[name]));
        }
    }

    [Fact]
    public void The_token_is_sent_only_when_asked_for_and_stored_and_the_base_url_is_the_one_at_construction()
    {
        using var net = new ConnectedGame();
        // Built before the token is stored, so it has none to send even though it is sent later;
        // the anonymous one is built afterwards and declines the token.
        var withoutStoredToken = new ProbeRequest(Answer(200));
        DataStore.Set<AccessToken>("abc");
        var anonymous = new ProbeRequest(Answer(200), withToken: false);
        // Moves the connection's base url after both requests were built. They still arrive at the
        // first backend, or Arrivals would be empty.
        net.Connection.SetUrl("http://elsewhere.invalid");

        withoutStoredToken.Send();
        anonymous.Send();
        net.Settle();

        Assert.Equal([("{}", false), ("{}", false)],
            net.Arrivals.Select(got => (got.Body, got.Headers.ContainsKey("Authorization"))));
    }

    [Fact]
    public void An_error_goes_to_the_handler_of_its_code_and_then_to_the_failure_callback()
    {
        using var net = new ConnectedGame(MapShop);
        const string failed = """failed {"code":"not_enough_credits","detail":"Too dear","messages":[]}""";
        // All three cost 500, over the shop's 100, so each gets the same 402 and differs only in
        // how its handlers are set up.
        var (routed, unrouted, faulty) = (Buy(500), Buy(500), Buy(500));
        routed.AddSpecificError("not_enough_credits", routed.Note("code"));
        routed.AddSpecificStatus((402, "not_enough_credits"), routed.Note("status"));
        unrouted.AddSpecificError("not_enough_credits", unrouted.Note("code"));
        // Switches off the handler of the code but not the failure callback.
        unrouted.SetHandleError(false);
        // A handler that throws must not keep the failure callback from running; its exception
        // ends up as the single logged error asserted below.
        faulty.AddSpecificError("not_enough_credits", _ => throw new InvalidOperationException());

        Array.ForEach([routed, unrouted, faulty], request => request.Send());
        net.Settle();

        // The order matters: the code's handler, then the handler of status and code, each given
        // the detail, and last the failure callback with the whole body.
        Assert.Equal(["code Too dear", "status Too dear", failed], routed.Heard);
        Assert.Equal([failed], unrouted.Heard);
        Assert.Equal([failed], faulty.Heard);
        Assert.Single(net.Game.TakeErrors());
        // The code already has a handler on this request. Assert.Throws wants the exact type, so
        // an ArgumentNullException would not pass here.
        Assert.Throws<ArgumentException>(() => routed.AddSpecificError("not_enough_credits", null));
    }

    /// <summary>
    /// A refused refresh token or an unknown user asks for a new sign-in. "token_not_valid" with an
    /// empty or wrongly shaped messages member does not, and counts as an ordinary failure. In the
    /// last five rows no code can be read, whether it is null, the text is damaged or the body is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"token_not_valid","messages":[{"token_type":"refresh"}]}""", true, false)]
    [InlineData("""{"code":"user_not_found"}""", true, false)]
    [InlineData("""{"code":"token_not_valid","messages":[]}""", false, false)]
    [InlineData("""{"code":"token_not_valid","messages":"access"}""", false, false)]
    [InlineData("""{"code":null,"detail":null,"messages":null}""", false, true)]
    [InlineData("<html>{oops</html>", false, true)]
    [InlineData("{", false, true)]
    [InlineData("\"\\u12\"", false, true)]
    [InlineData("", false, true)]
    public void Any_other_error_body_reaches_the_failure_callback_unchanged(string body, bool signsInAgain, bool hasNoCode)
    {
        using var net = new ConnectedGame();
        var request = new ProbeRequest(Answer(409, body));
        // These two codes are kept from their specific handlers in every row, even where no event
        // is raised, so a "never" in Heard would fail the comparison.
        request.AddSpecificError("user_not_found", request.Note("never"));
        request.AddSpecificError("token_not_valid", request.Note("never"));
        // A code that cannot be read counts as the empty string, which is how this handler gets to
        // match.
        request.AddSpecificStatus((409, ""), request.Note("status"));

        request.Send();
        net.Settle();

        Assert.Equal(hasNoCode ? ["status ", $"failed {body}"] : [$"failed {body}"], request.Heard);
        Assert.Equal(signsInAgain ? [typeof(RefreshTokenExpiredEvent)] : [], net.Events.Select(raised => raised.Event.GetType()));
    }

    [Fact]
    public void An_expired_access_token_raises_its_event_and_the_caller_hears_only_of_the_resend()
    {
        using var net = new ConnectedGame(MapShop);
        DataStore.Set<AccessToken>("stale");
        var request = Buy(1).Send();
        net.Settle();

        // The 401 raises the event with the request itself as sender, and the caller is told
        // nothing while the request waits to be resent.
        var (raised, sender) = Assert.Single(net.Events);
        Assert.IsType<AccessTokenExpiredEvent>(raised);
        Assert.Empty(request.Heard);

        var waiting = Assert.IsAssignableFrom<ResendableRequest>(sender);
        // The store still holds "stale", so this resend is refused again and raises a second
        // event. The next one reads "fresh" from the store and gets 100 - 1 = 99.
        waiting.Resend();
        net.Settle();
        DataStore.Set<AccessToken>("fresh");
        waiting.Resend();
        net.Settle();

        Assert.Equal(["ok 99"], request.Heard);
        Assert.Equal((2, 2), (net.Events.Count, waiting.ResendCount));
    }

    [Fact]
    public void An_answer_that_cannot_be_read_is_a_failure_but_a_fault_in_the_success_callback_is_not()
    {
        using var net = new ConnectedGame();
        // The tree alone would read the cut answers, and the one with more after it, as five coins.
        string[] bodies =
        [
            """{"coins":"many"}""", """{"coins":null}""", "{", "", """{"coins":5,"more":[1,2""", """ {"coins":5,"na""",
            """{"coins":5}}""", """{"coins":5}""",
        ];
        var requests = bodies.Select(body => new ProbeRequest(Answer(200, body))).ToList();
        // Adding the handler after Send is in time, since answers are delivered during Settle.
        requests.ForEach(request => request.Send().AddSpecificCode(200, request.Note("then")));
        var failures = 0;
        // The exception comes from the caller's own callback after a good answer, so it is logged
        // and must not be turned into a call of the failure callback.
        new ProbeRequest(Answer(200)).SendRequest(_ => throw new InvalidOperationException(), _ => failures++);

        net.Settle();

        // An unreadable body also keeps the handler of status 200 from running: no "then" is
        // heard.
        Assert.All(requests[..^1], request => Assert.Equal(["failed invalidResponse"], request.Heard));
        Assert.Equal(["ok 5", """then {"coins":5}"""], requests[^1].Heard);
        // Seven unreadable bodies and one throwing callback make eight logged errors.
        Assert.Equal((0, 8), (failures, net.Game.TakeErrors().Count));
    }

    [Fact]
    public void An_answer_that_the_handler_of_its_status_cannot_read_fails_the_request()
    {
        using var net = new ConnectedGame();
        // A port mistyped in an admission that only the handler of its status reads.
        var misread = new ProbeRequest(Answer(200, """{"coins":5,"port":"۱۲x"}"""));
        var read = new ProbeRequest(Answer(208, """{"coins":5,"port":"12"}"""));
        // Both requests get a handler for 200 and for 208, so each answer finds exactly one that
        // matches its status.
        foreach (var request in new[] { misread, read })
        {
            Action<string> port = body => request.Heard.Add($"port {Quorvel.Fundamental.Json.NodeJsonExtention.GetInt(ErrorBody.ParseOrNull(body), "port")}");
            request.AddSpecificCode(200, port);
            request.AddSpecificCode(208, port);
            request.Send();
        }

        net.Settle();

        // The success callback has already run when the status handler fails, so the caller hears
        // both "ok 5" and the failure.
        Assert.Equal(["ok 5", "failed invalidResponse"], misread.Heard);
        Assert.Equal(["ok 5", "port 12"], read.Heard);
        Assert.Contains("could not read its answer", Assert.Single(net.Game.TakeErrors()).Message);
    }

    [Fact]
    public void The_last_request_is_resent_with_the_stored_token_twice_in_a_row_at_most()
    {
        using var net = new ConnectedGame();
        // Neither this request nor the next can be counted below, as both are built before "new"
        // is stored; only resends carry that token.
        new ProbeRequest(Answer(200)).Send();
        net.Settle();
        new ProbeRequest(Answer(400)).Send();
        DataStore.Set<AccessToken>("new");

        // Select is lazy: the four resends run when ToList enumerates them in the assertion, one
        // after another.
        var arrivals = Enumerable.Range(0, 4).Select(_ =>
        {
            ProbeRequest.ResendLastRequest();
            net.Settle();
            return net.Arrivals.Count(got => got.Headers.GetValueOrDefault("Authorization") == "Bearer new");
        });

        // The first two resends arrive, the third is held back, and the fourth goes out again, so
        // being held back starts the count afresh.
        Assert.Equal([1, 2, 2, 3], arrivals.ToList());
    }

    [Fact]
    public void A_general_request_sends_the_content_it_was_given_and_nothing_without()
    {
        using var net = new ConnectedGame();
        var request = new GeneralRequest();
        IData? answer = null;

        // Sending before any content was given throws. The Single below also shows that this
        // attempt reached no server.
        Assert.Throws<InvalidOperationException>(() => request.SendRequest(null, null));
        request.DumpRequestContentDirectly(new() { { "a", 1 } }, Answer(201, "[7]"), HTTPRequestType.PUT);
        request.SendRequest(data => answer = data, null);
        net.Settle();

        Assert.Equal(("PUT", """{"a":1}"""), net.Arrivals.Select(got => (got.Method, got.Body)).Single());
        // The answer is kept as a tree of any shape; here its root is an array, not an object.
        Assert.Equal("[7]", Assert.IsType<GeneralResponse>(answer).response!.ToJsonString());
    }
}
