/*
 * Tests the transport beneath the typed requests: unreachable, silent and truncating servers,
 * refused headers, restarts, images, the timing file and readings asked ahead. Most tests send a
 * ProbeRequest from a ConnectedGame, call Settle to let the real exchange finish, and compare
 * Heard with what arrived. Timeouts follow the game's clock, which moves through Advance, so the
 * tests do not wait in real time. Advancing further after a failure shows that it is not reported
 * twice.
 */
using System.Net;
using System.Net.Sockets;
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Transport;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using static Kessik.Client.Tests.Net.ConnectedGame;

namespace Kessik.Client.Tests.Net;

public sealed class ServerConnectionTests
{
    /// <summary>
    /// A host name that does not resolve gets its own text; the other rows fail with an empty one.
    /// "NaN" is ProbeRequest's default and leads to the game's own backend, so that row depends on
    /// StopBackend.
    /// </summary>
    [Theory]
    [InlineData("https://meta.quorvel.invalid", "failed hostUnreachable")]
    [InlineData("no scheme", "failed ")]
    [InlineData("file:///etc", "failed ")]
    [InlineData("NaN", "failed ")]
    public void A_server_that_cannot_be_reached_fails_the_request_once_and_never_at_once(string baseUrl, string expected)
    {
        using var net = new ConnectedGame();
        net.StopBackend();

        var request = new ProbeRequest("/hosts", baseUrl: baseUrl).Send();
        // The failure must not be delivered inside Send, even for an address that could be
        // rejected at once.
        Assert.Empty(request.Heard);
        net.Settle();
        net.Game.Advance(30);

        Assert.Equal([expected], request.Heard);
        Assert.EndsWith("/hosts,0,0,False", File.ReadLines(RequestTimingLogger.LogFilePath).Last());
    }

    [Fact]
    public void A_silent_server_times_out_on_the_games_clock()
    {
        using var net = new ConnectedGame();
        var request = new ProbeRequest("/hang").Send();
        // The request has to be waiting at the server before the clock is moved.
        net.Game.Until(() => !net.Arrivals.IsEmpty);

        // 19.9 + 0.1 seconds reach the limit of 20; just short of it nothing may be heard.
        net.Game.Advance(19.9);
        Assert.Empty(request.Heard);
        net.Game.Advance(0.1);
        net.Settle();
        net.Game.Advance(30);

        Assert.Equal(["failed timeout"], request.Heard);
    }

    /// <summary>
    /// Both bodies hold complete JSON of 11 bytes. The first promises 99 bytes; the second sends
    /// one chunk of hexadecimal b, that is 11, but not the zero-length chunk that ends a chunked
    /// answer.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 99\r\n\r\n{\"coins\":1}")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\nb\r\n{\"coins\":1}\r\n")]
    public void A_truncated_answer_is_a_failure_even_when_what_came_is_valid(string rest)
    {
        using var net = new ConnectedGame();
        // Port 0 lets the system choose a free port, which LocalEndpoint then reports.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();

        var request = new ProbeRequest("/", baseUrl: $"http://{server.LocalEndpoint}").Send();
        using var client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        client.Send(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{rest}"));
        // Closes the sending side, so the client sees the stream end early instead of waiting for
        // the rest.
        client.Shutdown(SocketShutdown.Send);
        net.Settle();
        net.Game.Advance(30);

        Assert.Equal(["failed "], request.Heard);
    }

    [Fact]
    public void A_token_cannot_smuggle_in_a_header()
    {
        using var net = new ConnectedGame();
        // The line break would begin a second header if it were written out as it stands. The
        // request fails before anything is sent, so the backend sees no arrival.
        DataStore.Set<AccessToken>("abc\r\nX-Admin: yes");

        var request = new ProbeRequest(Answer(200)).Send();
        net.Settle();

        Assert.Equal(["failed "], request.Heard);
        Assert.Empty(net.Arrivals);
    }

    [Fact]
    public void A_game_that_ends_leaves_nothing_in_flight_and_the_next_one_hears_nothing_of_it()
    {
        using var net = new ConnectedGame();
        var orphan = new ProbeRequest("/hang").Send();
        // Waits until the backend holds the request, so that it is truly open when the game
        // restarts.
        net.Game.Until(() => !net.Arrivals.IsEmpty);

        net.Restart();
        Assert.Equal(0, InFlight.Count);
        net.StopBackend();
        // Sending and settling in the next game gives a leftover callback of the first one the
        // chance to show itself.
        new ProbeRequest("/").Send();
        net.Settle();

        Assert.Empty(orphan.Heard);
    }

    [Fact]
    public void An_image_is_decoded_and_anything_else_is_described()
    {
        using var net = new ConnectedGame(routes => routes.Get("/text", _ => "no"));
        var picture = net.Backend.Images.PublishSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="6"><circle r="3"/></svg>""");
        Sprite? texture = null;
        (string, long)? failure = null;

        foreach (var url in new[] { picture, net.Backend.Address + "/text" })
        {
            var request = new BaseRequest().CreateDefaultGetImageHttpRequest([], url).Build();
            net.Connection.RequestGetTexture(
                request, sprite => texture = sprite, (text, status) => failure = (text, status), false);
        }
        net.Settle();

        Assert.Equal(new(8, 6), texture!.Size);
        // The text "no" is served as JSON, quotes included, hence 4 bytes. The status stays 200
        // because the exchange itself succeeded and just the content is no image.
        Assert.Equal(("invalidTextureResponse(content-type=application/json; charset=utf-8, content-length=4)", 200L), failure);
    }

    [Fact]
    public void Every_exchange_gets_a_timing_row_and_a_response_line_at_the_level_of_its_status()
    {
        using var net = new ConnectedGame();

        foreach (var status in new[] { 200, 404, 500 })
        {
            // The comma in the query is there to show that it is written as %2C; a bare one would
            // split the url across two columns.
            new ProbeRequest($"/answer/{status}?ids=1,2&body=1").Send();
            net.Settle();
        }

        // The game's clock stands still while settling, so the three rows share one timestamp and
        // an elapsed time of 0.
        var (now, address) = ($"{Clock.UtcNow:yyyy-MM-ddTHH:mm:ss.fffffff}Z", net.Backend.Address);
        Assert.Equal(
            $"""
            timestampUtc,method,url,statusCode,elapsedMs,success
            {now},GET,{address}/answer/200?ids=1%2C2&body=1,200,0,True
            {now},GET,{address}/answer/404?ids=1%2C2&body=1,404,0,False
            {now},GET,{address}/answer/500?ids=1%2C2&body=1,500,0,False

            """,
            File.ReadAllText(RequestTimingLogger.LogFilePath));
        Assert.Equal(
            [LogLevel.Info, LogLevel.Warning, LogLevel.Error],
            net.Game.Lines.Where(line => line.Message.Contains("Incoming response")).Select(line => line.Level));
        net.Game.TakeErrors();
    }

    [Fact]
    public void A_timing_file_that_cannot_be_written_does_not_touch_the_answer()
    {
        using var net = new ConnectedGame();
        // A directory in the place of the file makes each write fail.
        Directory.CreateDirectory(RequestTimingLogger.LogFilePath);

        var request = new ProbeRequest(Answer(200)).Send();
        net.Settle();

        Assert.Equal(["ok 0"], request.Heard);
        Assert.Equal(2, net.Game.Lines.Count(line => line.Message.StartsWith("[ReqTiming] Failed")));
    }

    /// <summary>
    /// An answer fetched ahead is taken up if the request matches, leaving one arrival. After it is
    /// forgotten, or once the token differs, the request has to go out itself, which makes two.
    /// </summary>
    [Theory]
    [InlineData("sent", 1)]
    [InlineData("forgotten", 2)]
    [InlineData("with another token", 2)]
    public void A_reading_asked_ahead_goes_once_and_is_read_only_when_its_request_is_sent(string meanwhile, int asked)
    {
        using var net = new ConnectedGame();
        var link = Answer(200, """{"coins":3}""");
        var ahead = new ProbeRequest(link);
        ahead.AskAhead();
        net.Settle();
        Assert.Single(net.Arrivals);
        Assert.Empty(ahead.Heard);

        if (meanwhile == "forgotten")
            HttpTransport.ForgetAskedAhead();
        if (meanwhile == "with another token")
            DataStore.Set<AccessToken>("another");
        var request = new ProbeRequest(link).Send();
        // Even an answer that is already there is delivered during Settle, not inside Send.
        Assert.Empty(request.Heard);
        net.Settle();

        Assert.Equal(["ok 3"], request.Heard);
        Assert.Empty(ahead.Heard);
        Assert.Equal(asked, net.Arrivals.Count);
        new ProbeRequest(link).Send();
        net.Settle();
        // The stored answer was used up or dropped, so one more request for the same link adds one
        // more arrival.
        Assert.Equal(asked + 1, net.Arrivals.Count);
    }

    [Fact]
    public void A_request_that_takes_up_an_exchange_asked_ahead_counts_it_once_while_the_backend_holds_it()
    {
        using var net = new ConnectedGame();
        // Lets anything still in flight from the start finish, so that the counts below begin at
        // zero.
        net.Settle();
        new ProbeRequest("/hang").AskAhead();
        Assert.Equal(1, InFlight.Count);

        new ProbeRequest("/hang").Send();

        Assert.Equal(1, InFlight.Count);
    }

    [Fact]
    public void A_failure_asked_ahead_is_the_requests_own()
    {
        using var net = new ConnectedGame();
        const string Nowhere = "https://meta.quorvel.invalid";
        // Nobody is told of this failure when it happens; it is kept for the matching request,
        // which then reports it as its own.
        new ProbeRequest("/hosts", baseUrl: Nowhere).AskAhead();
        net.Settle();

        var request = new ProbeRequest("/hosts", baseUrl: Nowhere).Send();
        Assert.Empty(request.Heard);
        net.Settle();

        Assert.Equal(["failed hostUnreachable"], request.Heard);
    }

    [Fact]
    public void Only_a_reading_is_asked_ahead()
    {
        using var net = new ConnectedGame();
        // A POST is refused with an exception before sending, and the settled, empty Arrivals
        // confirms that nothing went out.
        Assert.Throws<ArgumentException>(() => new ProbeRequest(Answer(200), HTTPRequestType.POST).AskAhead());
        net.Settle();
        Assert.Empty(net.Arrivals);
    }
}
