/*
 * Checks that credentials and players' messages stay out of the log and the request timing file
 * while ordinary values remain readable. The first test sends one secret along several request
 * roads and searches everything written; the others call Redaction directly, or construct an
 * answer that does not parse, and compare the resulting text.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.Net;
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Logging;
using Kessik.Core.Data;
using Kessik.Engine;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Net;

public sealed class RedactionTests
{
    private const string Secret = "s3cr3t";

    [Fact]
    public void No_road_writes_a_credential_to_the_log_or_the_timing_file()
    {
        var credentials = new { Access = Secret, Refresh = Secret, Jwt = Secret, Token = Secret };
        var answer = new { Code = "plain_code", Credentials = credentials };
        using var net = new ConnectedGame(routes => routes.Post("/signin/{status}",
            call => new Reply(call.Route<int>("status"), WireNode.Of(answer))));
        // Makes the secret the access token too, so it also travels in the Authorization header.
        DataStore.Set<AccessToken>(Secret);

        // Runs the roads for an accepted and a refused request, since both kinds of answer carry
        // the credentials.
        foreach (var status in new[] { 200, 400 })
        {
            var path = $"/signin/{status}?token={Secret}&page=2";
            // The secret sits in the query, in a member and in a nested object, next to plain
            // values that must survive.
            var request = new ProbeRequest(path, HTTPRequestType.POST)
            {
                Members = { { "name", "plain_name" }, { "password", Secret }, { "inner", new JsonObject { { "otp", Secret } } } },
            };
            request.Send();
            ProbeRequest.ResendLastRequest();

            var builder = request.CreateDefaultPostHttpRequest(request.Members, path);
            var record = request.AddDefaultHeadersWithTokenTo(builder).Build();
            // Sends the hand-built record directly through a connection, past the typed request's
            // own sending.
            SceneObject.Instantiate<UnityServerConnection>().Request(record, null, null, null);

            var typed = new HttpRequest(path, HttpMethod.Post, new { password = Secret });
            typed.Headers["Authorization"] = Secret;
            // The answer is an object where an int[] is expected, so this road also logs a body
            // that failed to parse; that is the one error asserted at the end.
            net.Game.Await(new HttpRequestHandler(net.Backend.Address).SendRequestAsync<int[]>(typed));
            net.Settle();
        }

        var written = string.Join('\n', net.Game.Lines) + File.ReadAllText(RequestTimingLogger.LogFilePath);
        Assert.DoesNotContain(Secret, written);
        // Guards the other direction: redaction that blanked everything would pass the check for
        // the secret but fail here.
        Assert.All(["plain_name", "plain_code", "page=2", "Authorization = <redacted>"], kept => Assert.Contains(kept, written));
        Assert.StartsWith("Parsing Server Response", Assert.Single(net.Game.TakeErrors()).Message);
    }

    /// <summary>
    /// Keys match regardless of case, yet "otp_mode" is not taken for "otp". An escaped quote does
    /// not end a value early, a colon inside a string is no separator, and an array under a secret
    /// key is replaced whole. A value cut off before its closing quote is still replaced, and the
    /// missing brace is not added.
    /// </summary>
    [Theory]
    [InlineData("""{"otp": 1234, "otp_mode": "sms"}""", """{"otp": "<redacted>", "otp_mode": "sms"}""")]
    [InlineData("""{"Password":"a\"b\\","name":"x"}""", """{"Password":"<redacted>","name":"x"}""")]
    [InlineData("""{"a":["x",":"],"secret_key":"k"}""", """{"a":["x",":"],"secret_key":"<redacted>"}""")]
    [InlineData("""{"tokens":["a","b"],"n":[1]}""", """{"tokens":"<redacted>","n":[1]}""")]
    [InlineData("""{"config":"{\"server_key\": \"k\"}"}""", """{"config":"<redacted>"}""")]
    [InlineData("""{"code":"GIFT-1"}""", """{"code":"<redacted>"}""")]
    [InlineData("""{"refresh":"cut off he""", "{\"refresh\":\"<redacted>\"")]
    public void Credentials_are_found_at_any_depth_and_in_damaged_text(string body, string expected) =>
        Assert.Equal(expected, Redaction.RequestBody(body));

    /// <summary>
    /// The url decides: on the two chat routes the message text is dropped, while on the plain
    /// group route it stays. The ids are kept in each case.
    /// </summary>
    [Theory]
    [InlineData("http://host/api/social/chat/list?contact=2&limit=20", true)]
    [InlineData("http://host/api/social/group/chat?group_id=7", true)]
    [InlineData("http://host/api/social/group/7/", false)]
    public void A_chat_routes_answer_is_logged_without_the_lines_players_wrote(string url, bool isChat)
    {
        const string body = """{"result":[{"id":"48","message":"سلام تینا","sender":{"id":2}}],"next":null}""";
        var logged = Redaction.ResponseBody(body, url);
        Assert.Equal(!isChat, logged.Contains("سلام تینا", StringComparison.Ordinal));
        Assert.Contains("\"id\":\"48\"", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void A_body_that_did_not_parse_is_logged_without_what_players_wrote()
    {
        using var game = new Kessik.Engine.Headless.HeadlessGame();
        // Constructing the answer is enough to log the parse error, so no server is needed. No url
        // is given here, yet the message text must still be removed.
        _ = new HttpResponse<int[]>(200, """{"result":[{"id":"48","message":"سلام تینا"}],"access":"s3cr3t"}""");
        var logged = Assert.Single(game.TakeErrors()).Message;
        Assert.Contains("\"id\":\"48\"", logged, StringComparison.Ordinal);
        Assert.DoesNotContain("سلام تینا", logged, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, logged, StringComparison.Ordinal);
    }

    /// <summary>
    /// The user and password before the host are replaced, but the "@" in the path and in the email
    /// value must not be mistaken for their end.
    /// </summary>
    [Fact]
    public void A_url_loses_its_password_and_its_secret_parameters() => Assert.Equal(
        "https://<redacted>@host/a@b?fake=<redacted>&email=c@d&device_id=<redacted>",
        Redaction.Url("https://me:pw@host/a@b?fake=1234&email=c@d&device_id=42"));
}
