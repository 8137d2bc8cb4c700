/*
 * Sends requests through the client's several HTTP clients to a loopback backend and compares what
 * arrived there with what the callers heard. The two routine clients, UnityHttpClient and
 * UnityServerConnection, are driven side by side by SendOnBoth, and their callbacks write to
 * heard; the rest client and the task handler are awaited instead. Frames have to run for anything
 * to finish, so a test calls Settle, Until or Await before it looks at results.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Audio;
using static Kessik.Client.Tests.Net.ConnectedGame;

namespace Kessik.Client.Tests.Net;

public sealed class ClientsTests
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Expected strings are method, target and body, so a GET without a body ends in a space.
    /// Parameters go into the query for GET and DELETE but are dropped for the verbs with a body.
    /// The value "x&amp;admin=1 #" must arrive as x%26admin%3D1%20%23, or it would add a parameter
    /// of its own and cut the query at the "#". PATCH goes out as PUT, and UPLOAD posts the files
    /// instead of the text.
    /// </summary>
    public static TheoryData<HTTPRequestType, string> RoutineVerbs => new()
    {
        { HTTPRequestType.GET, "GET /answer/200?a=1&b=x%26admin%3D1%20%23 " },
        { HTTPRequestType.DELETE, "DELETE /answer/200?a=1&b=x%26admin%3D1%20%23 " },
        { HTTPRequestType.POST, "POST /answer/200 text" },
        { HTTPRequestType.UPLOAD, "POST /answer/200 bytes" },
        { HTTPRequestType.PATCH, "PUT /answer/200 text" },
    };

    [Theory]
    [MemberData(nameof(RoutineVerbs))]
    public void Both_routine_clients_send_a_record_alike_with_its_query_escaped(HTTPRequestType type, string expected)
    {
        using var net = new ConnectedGame();
        var record = Record(net, "/answer/200", type)
            .AddParameters("a", "1").AddParameters("b", "x&admin=1 #").SetBody("text").SetFiles("bytes"u8.ToArray()).Build();

        var connection = SendOnBoth(record);
        net.Settle();

        // Both clients must produce the same line, so the order in which the two requests arrive
        // does not matter.
        Assert.Equal([expected, expected], net.Arrivals.Select(got => $"{got.Method} {got.Target} {got.Body}"));
        Assert.Equal(["ok 200", "ok 200"], heard);
        Assert.True(connection.IsDestroyed);
    }

    [Fact]
    public void The_routine_clients_send_no_text_request_of_an_image_type()
    {
        using var net = new ConnectedGame();

        var connection = SendOnBoth(Record(net, Answer(200), HTTPRequestType.GET_IMAGE).Build());

        // No frames are run before this check: the refusal comes during the call itself. One of
        // the two clients reports it and the other stays silent, and no exchange is left in
        // flight.
        Assert.Equal(["unsupportedRequestType -1"], heard);
        Assert.Equal((true, 0), (connection.IsDestroyed, InFlight.Count));
    }

    /// <summary>
    /// A stored 3 replaces the clients' default of 7 seconds, while a stored 0 counts as no value
    /// and leaves the 7.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 7)]
    public void The_routine_clients_take_their_time_out_from_the_server_when_it_gives_one(int stored, int seconds)
    {
        using var net = new ConnectedGame();
        // This round runs before the stored value is applied, and what it reports is cleared so
        // that only the time-outs below are compared.
        SendOnBoth(Record(net, "", HTTPRequestType.NONE).Build());
        heard.Clear();
        DataStore.Set<ServerTimeoutValue>(stored);
        UnityServerConnection.UpdateTimeoutValue();
        UnityHttpClient.UpdateTimeoutValue();

        SendOnBoth(Record(net, "/hang").Build());
        // Stopping 0.1 seconds short shows that the time-out is not early; the next 0.1 reaches it
        // exactly.
        net.Game.Advance(seconds - 0.1);
        Assert.Empty(heard);
        net.Game.Advance(0.1);
        net.Settle();

        Assert.Equal(["timeout 0", "timeout 0"], heard);
        Assert.Contains("\"message\":\"time out\"", Assert.Single(net.Game.TakeErrors()).Message);
    }

    [Fact]
    public void Progress_is_reported_while_an_answer_arrives()
    {
        // Holds the answer back after its first byte. Continuations run asynchronously so that
        // SetResult does not run the server's handler on the test's thread.
        var rest = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var net = new ConnectedGame(routes => routes.Raw("GET", "/slow", async context =>
        {
            context.Response.ContentLength = 4;
            await context.Response.Body.WriteAsync(new byte[1]);
            await rest.Task;
            await context.Response.Body.WriteAsync(new byte[3]);
        }));
        var percent = -1;

        SceneObject.Instantiate<UnityServerConnection>().Request(Record(net, "/slow").Build(), Ok, Failed, now => percent = now);
        // One byte of the declared four is 25 percent. The rest is released only after that is
        // seen, as otherwise the whole answer could arrive at once and 25 never be reported.
        net.Game.Until(() => percent == 25);
        rest.SetResult();
        net.Settle();

        Assert.Equal(["ok 200"], heard);
    }

    /// <summary>
    /// The second case answers 200 with text that is no sound, so a good status is not enough.
    /// Three downloads then give two failure texts, because one client reports nothing.
    /// </summary>
    [Theory]
    [InlineData("/beep", "clip 1,clip 1,clip 1")]
    [InlineData("/answer/200?body=noise", "invalidSoundResponse,invalidSoundResponse")]
    public void Every_client_downloads_a_sound_and_all_but_the_older_one_report_a_failure(string path, string expected)
    {
        var wave = Convert.FromHexString(
            "524946460000000057415645666D7420100000000100010080BB0000000000000000080064617461010000007F");
        using var net = new ConnectedGame(routes =>
            routes.Raw("GET", "/beep", got => got.Response.Body.WriteAsync(wave).AsTask()));
        var record = Record(net, path).Build();
        var client = new UnityHttpClient(SceneObject.Instantiate<Runner>(), defaultTimeout: 7);
        void Got(AudioClip clip) => heard.Add($"clip {clip.Samples.Length}");
        // Keeps the part before the first bracket, so that the details after it do not matter to
        // the comparison.
        void Lost(string text) => heard.Add(text.Split('(')[0]);

        net.Connection.RequestGetSound(record, Got, Lost, AudioType.WAV);
        client.Runner.StartRoutine(client.RequestSound(record, Got, Lost, AudioType.WAV));
        SceneObject.Instantiate<UnityServerConnection>().RequestGetSound(record, Got, Lost, AudioType.WAV);
        net.Settle();

        Assert.Equal(expected.Split(','), heard);
    }

    [Fact]
    public void The_rest_client_keeps_the_verb_falls_back_to_forms_and_fails_on_an_error_status()
    {
        using var net = new ConnectedGame();
        var form = Record(net, Answer(200), HTTPRequestType.PATCH).SetBodies(new() { { "a", "1 & 2" } }).AddParameters("p", "?");
        var sections = Record(net, Answer(200), HTTPRequestType.UPLOAD)
            .SetMultiFiles([new("photo", "pixels"u8.ToArray(), "me.png")]);

        net.Game.Await(UnityRestClient.Request(form.Build(), 5));
        // The JSON content type set here must give way to multipart with its boundary, without
        // which the server could not split the sections.
        net.Game.Await(UnityRestClient.Request(sections.AddHeader("Content-Type", "application/json").Build(), 5));

        var (first, second) = (net.Arrivals.First(), net.Arrivals.Last());
        // The verb stays PATCH here, where the routine clients send PUT. The address already has a
        // query, so the parameter is joined with "&", and the field "1 & 2" is form-encoded as
        // 1+%26+2.
        Assert.Equal(("PATCH", Answer(200) + "&p=%3F", "a=1+%26+2"), (first.Method, first.Target, first.Body));
        Assert.StartsWith("multipart/form-data; boundary=", second.Headers["Content-Type"]);
        Assert.Contains("pixels", second.Body);
        Assert.Throws<RestException>(() => net.Game.Await(UnityRestClient.Get(net.Backend.Address + Answer(400), 5)));
    }

    [Fact]
    public void The_task_handler_parses_only_a_success_and_sends_no_body_with_a_get()
    {
        using var net = new ConnectedGame();
        var handler = new HttpRequestHandler(net.Backend.Address);
        HttpResponse<Coins> Send(HttpMethod method, int status) => net.Game.Await(handler.SendRequestAsync<Coins>(
            new HttpRequest(Answer(status, """{"count":3}"""), method, new { a = 1 })
            {
                Headers = { ["Authorization"] = "Token t" },
            }));

        // Both calls carry the same payload object; the arrivals below show it as JSON for the
        // POST and as an empty body for the GET. The failure keeps its raw text, although that
        // text would parse.
        var (success, failure) = (Send(HttpMethod.Post, 200), Send(HttpMethod.Get, 500));

        Assert.Equal((new Coins(3), true), (success.ParsedBody, success.IsShowingSuccess()));
        Assert.Equal((null, """{"count":3}""", true), (failure.ParsedBody, failure.RawBody, failure.IsShowingFailure()));
        Assert.Equal([("""{"a":1}""", "Token t"), ("", "Token t")],
            net.Arrivals.Select(got => (got.Body, got.Headers["Authorization"])));
    }

    [Fact]
    public void The_task_handler_turns_trouble_on_the_way_into_a_status()
    {
        using var net = new ConnectedGame();
        Task<HttpResponse<Coins>> Send(string baseUri, bool online = true) =>
            new HttpRequestHandler(baseUri) { CanReach = _ => online }
                .SendRequestAsync<Coins>(new HttpRequest("/hang", HttpMethod.Get, null));

        var slow = Send(net.Backend.Address);
        // The handler gives up after at most 15 seconds of game time. The slow request has to be
        // settled before the backend stops, or the stop could end it in another way than the
        // time-out.
        net.Game.Advance(15);
        net.Settle();
        net.StopBackend();
        // In order: a time-out gives 408, a host name that cannot resolve 404, a backend that no
        // longer listens 417, and a failed reachability check 503.
        var responses = net.Game.Await(
            Task.WhenAll(slow, Send("http://pay.invalid"), Send(net.Backend.Address), Send("http://a", false)));

        Assert.Equal([408, 404, 417, 503], responses.Select(response => response.StatusCode));
        Assert.Contains("Canceled", responses[0].RawBody);
        Assert.Equal(3, net.Game.TakeErrors().Count);
    }

    private static HTTPRequestBuilder Record(ConnectedGame net, string path, HTTPRequestType type = HTTPRequestType.GET) =>
        new HTTPRequestBuilder().SetType(type).SetURL(net.Backend.Address + path);

    /// <summary>
    /// Starts the same record on both clients and returns the connection, so that a test can check
    /// that it destroyed itself. The template sets the default time-out before the instance is
    /// made.
    /// </summary>
    private UnityServerConnection SendOnBoth(HTTPRequest record)
    {
        var client = new UnityHttpClient(SceneObject.Instantiate<Runner>(), defaultTimeout: 7);
        client.Runner.StartRoutine(client.Request(record, Ok, Failed, null));
        var connection = new Template<UnityServerConnection>(() => new() { defaultTimeout = 7 }).Instantiate();
        connection.Request(record, Ok, Failed, null);
        return connection;
    }

    private void Ok(string body, int status) => heard.Add($"ok {status}");

    private void Failed(string text, long status) => heard.Add($"{text} {status}");

    /// <summary>
    /// Has no behaviour of its own; UnityHttpClient needs a component on which its routines can
    /// run.
    /// </summary>
    private sealed class Runner : Component;
}
