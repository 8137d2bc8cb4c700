/*
 * Checks the routing layer by itself, with small routes that MapGifts adds to a started backend.
 * Most tests go through Send and compare the status and JSON body, covering how bodies are read
 * and written and how errors are shaped. One test writes raw bytes to a TCP connection instead, to
 * reach requests that the server turns down before a route sees them. The last one listens to the
 * log to see where the detail of a fault goes.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta;
using Kessik.Engine;
using Invitee = Kessik.Backend.Meta.Groups.Groups.Invitee;
using Report = Kessik.Backend.Meta.Reports.PlayerReports.LetterReport;

namespace Kessik.Backend.Tests.Meta;

public sealed class RoutesTests : BackendTest
{
    // The backend describes only its own types, so these routes read and answer with two of its bodies: a report, with two
    // strings that it needs and a number that it may lack, and a group's invitee, whose two strings it may lack.
    private static void MapGifts(Routes routes)
    {
        // Each verb gets the same route, which reads the body and returns it, so the answer shows
        // exactly what was understood from the request.
        foreach (var map in new[] { routes.Get, routes.Post, routes.Put, routes.Patch, routes.Delete })
            map("/gift/", call => call.Body<Report>());
        // Returning null stands for nothing found: id 7 answers 200 and id 8 answers 404. The page
        // number and bearer token are put in the answer so that tests can see how they were read.
        routes.Get("/gift/{id}/", call =>
            call.Route<int>("id") == 7 ? new Invitee($"{call.Query("page", 1)}", call.BearerToken) : null);
        // The extra object given to the exception comes out in the error body as the one element
        // of the messages array.
        routes.Post("/refused/", _ => throw new ApiException(401, "token_not_valid", "Expired", new JsonObject { ["token_type"] = "access" }));
        routes.Post("/broken/", _ => throw new InvalidOperationException("a private detail"));
    }

    [Fact]
    public async Task Every_verb_carries_a_body_and_answers_leave_out_what_has_no_value()
    {
        await Start(MapGifts);

        foreach (var verb in new[] { "GET", "POST", "PUT", "PATCH", "DELETE" })
        {
            // The unknown field is dropped and the missing number is left out of the answer, not
            // written as null.
            var (status, body) = await Send(verb, "/gift/", """{"match_uuid": "m", "description": "سارا", "unknown": 1}""");
            Assert.Equal((200, """{"match_uuid":"m","description":"سارا"}"""), (status, body!.ToJsonString(WireJson.Options)));
        }

        // The number is sent as the string "12" and comes back as the number 12.
        Assert.Equal("""{"match_uuid":"m","description":"سارا","reported":12}""",
            (await Send("POST", "/gift/", """{"match_uuid": "m", "description": "سارا", "reported": "12"}""")).Body!.ToJsonString(WireJson.Options));
        // With no page in the query the default of 1 is used, and with no token mobile_number is
        // absent. The next request also lacks the slash at the end of its path and still reaches
        // the route.
        Assert.Equal("""{"quorvel_id":"1"}""", (await Send("GET", "/gift/7/")).Body!.ToJsonString());
        Assert.Equal("""{"quorvel_id":"3","mobile_number":"t"}""", (await Send("GET", "/gift/7?page=3", token: "t")).Body!.ToJsonString());
    }

    [Fact]
    public async Task A_bad_request_gets_a_4xx_with_the_error_body()
    {
        await Start(MapGifts);
        (string Verb, string Path, string? Body, int Status, string Code)[] cases =
        [
            ("POST", "/gift/", """{"match_uuid": "a", """, 400, "parse_error"),
            ("POST", "/gift/", new string('[', 10_000), 400, "parse_error"),
            ("POST", "/gift/", """{"match_uuid": "a", "description": "b", "description": "c"}""", 400, "parse_error"),
            ("POST", "/gift/", """{"\ud800": 1, "description": "b"}""", 400, "parse_error"),
            ("POST", "/gift/", """{"match_uuid": "\ud800", "description": "b"}""", 400, "invalid"),
            ("POST", "/gift/", """{"match_uuid": null, "description": "b"}""", 400, "invalid"),
            ("POST", "/gift/", """{"match_uuid": "a", "description": "b", "reported": 1e40}""", 400, "invalid"),
            ("POST", "/gift/", """{"match_uuid": "a"}""", 400, "invalid"),
            ("POST", "/gift/", "null", 400, "invalid"),
            ("POST", "/gift/", "[]", 400, "invalid"),
            ("POST", "/gift/", null, 400, "invalid"),
            ("GET", "/gift/7/?page=x", null, 400, "invalid"),
            ("GET", "/gift/8/", null, 404, "not_found"),
            ("GET", "/gift/x/", null, 404, "not_found"),
            ("GET", "/media/nothing.png", null, 404, "not_found"),
            ("GET", "/nowhere/", null, 404, "not_found"),
            ("GET", "/refused/", null, 405, "method_not_allowed"),
        ];

        foreach (var expected in cases)
        {
            var (status, body) = await Send(expected.Verb, expected.Path, expected.Body);
            // The actual status and code are put into a copy of the expected case, so a failure
            // also shows which verb, path and body it came from.
            Assert.Equal(expected, expected with { Status = status, Code = (string)body!["code"]! });
        }

        Assert.Equal(
            """{"code":"token_not_valid","detail":"Expired","messages":[{"token_type":"access"}]}""",
            (await Send("POST", "/refused/")).Body!.ToJsonString());
    }

    /// <summary>
    /// Two cases vary the letter case and spacing of the bearer scheme and must still yield the
    /// token t. The other four are malformed or too large and must get a JSON error body with a
    /// code, as a route's errors do.
    /// </summary>
    [Theory]
    [InlineData("GET /gift/7/ HTTP/1.1\r\nHost: a\r\nAuthorization: bearer t\r\nConnection: close\r\n\r\n", 200, "")]
    [InlineData("GET /gift/7/ HTTP/1.1\r\nHost: a\r\nAuthorization: BEARER  t\r\nConnection: close\r\n\r\n", 200, "")]
    [InlineData("GET /gift/{long} HTTP/1.1\r\nHost: a\r\n\r\n", 414, "uri_too_long")]
    [InlineData("GET /gift/7/ HTTP/1.1\r\nHost: a\r\nX-Big: {long}\r\n\r\n", 431, "headers_too_large")]
    [InlineData("GET /gift/7/ HTTP/1.1\r\nHost: a\r\nContent-Length: many\r\n\r\n", 400, "bad_request")]
    [InlineData("G\u00c9T /gift/7/ HTTP/1.1\r\n\r\n", 400, "bad_request")]
    public async Task Requests_that_the_server_reads_by_itself_are_answered_as_routes_are(string request, int status, string code)
    {
        var backend = await Start(MapGifts);
        var address = new Uri(backend.Address);
        using var connection = new System.Net.Sockets.TcpClient();
        await connection.ConnectAsync(address.Host, address.Port);
        var stream = connection.GetStream();
        await stream.WriteAsync(System.Text.Encoding.Latin1.GetBytes(request.Replace("{long}", new string('a', 100_000))));
        using var reader = new StreamReader(stream);
        // Reading ends only when the server closes the connection. The good requests ask for that
        // with Connection: close, and for the bad ones the server must do it unasked, or the wait
        // fails after 20 seconds.
        var answer = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(20));

        Assert.StartsWith($"HTTP/1.1 {status} ", answer);
        // The body starts four characters after the start of the blank line. What follows must be
        // plain JSON to its end, so an answer sent in chunks would not parse.
        var body = System.Text.Json.Nodes.JsonNode.Parse(answer[(answer.IndexOf("\r\n\r\n") + 4)..])!;
        if (status == 200)
            Assert.Equal("t", (string)body["mobile_number"]!);
        else
            Assert.Equal(code, (string)body["code"]!);
    }

    [Fact]
    public async Task A_fault_in_a_route_is_logged_and_not_shown_to_the_caller()
    {
        await Start(MapGifts);
        List<LogEntry> log = [];
        // Listening starts once the backend is up, so that its start-up entries are not counted by
        // the Single below.
        Log.Written += log.Add;

        var (status, body) = await Send("POST", "/broken/");

        // This second delegate equals the one added, having the same target and method, so the
        // listener is really removed.
        Log.Written -= log.Add;
        Assert.Equal(500, status);
        Assert.DoesNotContain("private", body!.ToJsonString());
        Assert.Equal("a private detail", Assert.Single(log).Message);
    }
}
