/*
 * Sends the supporters' routes what an honest client would not: other players' packages, malformed
 * ids, false links and bad mentions. The two route tests set up valid banners and packages,
 * snapshot the rows with Everything, send the bad requests, and compare the snapshot again, so a
 * refusal that still wrote something to those tables is caught. The last test calls the granting
 * method directly with unknown values. Each refusal's code or status is checked as well, since a
 * request refused for the wrong reason would prove little.
 */
using Kessik.Backend.Meta.Supporters;

namespace Kessik.Backend.Tests.Supporters;

/// <summary>What a changed client tries on the supporters' routes: the server refuses it and keeps nothing.</summary>
public sealed class SupporterProbeTests : SupporterTest
{
    [Fact]
    public async Task Anothers_or_a_used_package_a_bad_motto_link_reply_or_mention_is_refused_and_nothing_is_kept()
    {
        await StartSupporters();
        // The writer sends the requests, the stranger owns what the writer may not use, and the
        // hidden player may not be found by code.
        var (writer, stranger, hidden) = (await Player(), await Player(), await Player());
        // Written straight into the table, as only the resulting state matters here.
        Backend.Store.Execute($"UPDATE players SET is_searchable = 0 WHERE id = {hidden.Id}");
        string CodeOf(Member member) => $"QRV-{Backend.Players.Get(member.Id).PublicCode}";
        // Stays unused through all the refusals below. If one of them used it up, the next case
        // would answer 409 instead of its 400.
        var bronze = Grant(writer, "bronze-supporter");
        var theirs = Grant(stranger);
        var given = Grant(writer);
        // Giving the package up at once uses it, which is what makes a later submission answer
        // already_used.
        Assert.Equal(200, (await Send("POST", $"{Path}unused/{given}/cancel_supporter/", token: writer.Token)).Status);
        // Submitted but not approved, as the clock stands still from here on, so it serves as a
        // reply target that exists and is still refused.
        var waiting = Grant(stranger);
        Assert.Equal(201, (await Submit(stranger, waiting, """{"message": "هنوز در راه"}""")).Status);
        // Eighty letters with their joiners, which a reader counts as eighty, are the bronze tier's limit.
        var eighty = string.Concat(Enumerable.Repeat("می‌", 40));
        // Taken after the whole setup, so that any difference later comes from the refused
        // requests.
        var before = Everything();

        // The first three cases fail on the package, the others on the body. The links differ from
        // a good one in one point each, such as the scheme, a host that only begins like the right
        // one, a user part, a port, a query or dot segments, plain or encoded.
        foreach (var (package, body, status, code) in new (int, string, int, string)[]
        {
            (theirs, """{"message": "ربوده"}""", 404, "not_found"),
            (given, """{"message": "دوباره"}""", 409, "already_used"),
            (99, """{"message": "نیست"}""", 404, "not_found"),
            (bronze, """{"message": "   "}""", 400, "motto_required"),
            (bronze, """{}""", 400, "motto_required"),
            (bronze, """{"message": "خط\u0007زنگ"}""", 400, "invalid_motto"),
            (bronze, $$"""{"message": "{{eighty}}ی"}""", 400, "motto_too_long"),
            (bronze, """{"message": "سلام", "telegram_link": "http://t.me/kessik"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "telegram_link": "https://t.me.example.com/kessik"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "telegram_link": "https://kessik@t.me/x"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "telegram_link": "https://t.me:8443/kessik"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "telegram_link": "https://t.me/kessik?start=1"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "telegram_link": "https://t.me/a/../../b"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "instagram_link": "https://t.me/kessik"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "rubika_link": "javascript:alert(1)"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "rubika_link": "https://rubika.ir/.."}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "rubika_link": "https://rubika.ir/%2e%2e"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "instagram_link": "https://evil.example/instagram.com/x"}""", 400, "invalid_link"),
            (bronze, """{"message": "سلام", "reply_to": "77"}""", 400, "invalid_reply"),
            (bronze, $$"""{"message": "سلام", "reply_to": "{{waiting}}"}""", 400, "invalid_reply"),
            (bronze, """{"message": "سلام", "reply_to": "1 OR 1=1"}""", 400, "invalid_reply"),
            (bronze, """{"message": "سلام", "reply_to": -1}""", 400, "invalid_reply"),
            (bronze, """{"message": "سلام", "mention_type": "heart", "mentioned_user": "4242"}""", 400, "invalid_mentioned_user"),
            (bronze, $$"""{"message": "سلام", "mention_type": "heart", "mentioned_user": {{writer.Id}}}""", 400, "invalid_mentioned_user"),
            (bronze, $$"""{"message": "سلام", "mention_type": "hate", "mentioned_user": {{stranger.Id}}}""", 400, "invalid_mention_type"),
            // A typed code names a player only as the profile search would find them: not oneself, not one who hides.
            (bronze, $$"""{"message": "سلام", "mention_type": "heart", "mentioned_user": "{{CodeOf(writer)}}"}""", 400, "invalid_mentioned_user"),
            (bronze, $$"""{"message": "سلام", "mention_type": "heart", "mentioned_user": "{{CodeOf(hidden)}}"}""", 400, "invalid_mentioned_user"),
            (bronze, """{"message": "سلام", "mention_type": "heart", "mentioned_user": "QRV-NOBODY99"}""", 400, "invalid_mentioned_user"),
            (bronze, """{"message": "سلام", "mention_type": "heart", "mentioned_user": "x' OR '1'='1"}""", 400, "invalid_mentioned_user"),
            (bronze, """{"message": "سلام", "mention_type": "heart"}""", 400, "invalid_mention_type"),
            (bronze, $$"""{"message": "سلام", "mentioned_user": "{{stranger.Id}}"}""", 400, "invalid_mention_type"),
            (bronze, """{"message": 7}""", 400, "invalid"),
        })
        {
            var answer = await Submit(writer, package, body);
            // The body stands on both sides so that a failing comparison shows which case it was.
            Assert.Equal((body, status, code), (body, answer.Status, (string?)answer.Body?["code"]));
        }

        Assert.Equal(before, Everything());
        // The same package now takes exactly eighty letters, so the limit is inclusive. With forty
        // joiners the text is 120 characters long in memory, which shows that joiners are not
        // counted; one letter more was refused above.
        Assert.Equal(201, (await Submit(writer, bronze, $$"""{"message": "{{eighty}}", "rubika_link": "https://rubika.ir/kessik_shab"}""")).Status);
    }

    [Fact]
    public async Task Ids_that_are_not_decimal_injected_segments_and_the_older_panel_are_checked_alike()
    {
        await StartSupporters();
        var (writer, stranger) = (await Player(), await Player());
        var banner = await Approved(writer);
        // Granted but never submitted, so it is a valid id that is not yet a banner.
        var older = Grant(writer, "bronze-supporter");
        (writer, stranger) = (Fresh(writer), Fresh(stranger));
        // The snapshot includes the approved banner, so a reaction that slipped through would show
        // up as a new row.
        var before = Everything();

        // Read loosely, several of these would name a real banner: if its id is 1, then +1, 1.0,
        // 0x1 and the Arabic digit all come to 1. The last one is larger than an int can hold
        // (2147483647) and has to be refused without an error of the server's own.
        string[] ids = ["-1", "+1", $"{banner}.0", "0x1", "١", $"{banner}%2F..%2F{banner}", $"{banner} ", "99999999999"];
        foreach (var id in ids)
        {
            // These routes read an id from different places in the path, and each has to refuse it
            // in the same way.
            foreach (var (method, path) in new[]
            {
                ("GET", $"{Path}{id}/"), ("POST", $"{Path}{id}/react/heart/"), ("POST", $"{Path}{id}/remove_reaction/"),
                ("POST", $"{Path}unused/{id}/cancel_supporter/"), ("GET", $"/api/player/{id}/support_package"),
            })
            {
                Assert.Equal((path, 404), (path, (await Send(method, path, token: writer.Token)).Status));
            }
        }

        // A slug is one of the reactions' as it is written; one that steps out of its segment reaches no other route.
        foreach (var slug in new[] { "heart%2F..%2Ffire", "..%2Fremove_reaction", "HEART", "%2e%2e", "heart%20" })
            Assert.InRange((await Send("POST", $"{Path}{banner}/react/{slug}/", token: stranger.Token)).Status, 404, 405);
        // The id is well formed and the package exists, but nobody can react to it before it is a
        // banner.
        Assert.Equal(404, (await Send("POST", $"{Path}{older}/react/heart/", token: stranger.Token)).Status);

        // The older panel takes handles, not addresses, and the same limits.
        foreach (var (body, code) in new[]
        {
            ("""{"message": "سلام", "telegram_link": "https://t.me/kessik"}""", "invalid_link"),
            ("""{"message": "سلام", "instagram_link": "../admin"}""", "invalid_link"),
            ($$"""{"message": "{{new string('ب', 81)}}"}""", "motto_too_long"),
        })
        {
            // The package is the writer's own and unused, so only the body can be the reason for
            // the refusal. The 81 letters are one over the bronze limit.
            var answer = await Send("POST", $"/api/supporter/{older}/use/", body, writer.Token);
            Assert.Equal((body, 400, code), (body, answer.Status, (string?)answer.Body!["code"]));
        }

        // The body is valid here; the package belongs to someone else, and the answer is the same
        // as for one that does not exist.
        Assert.Equal(404, (await Send("POST", $"/api/supporter/{older}/use/", """{"message": "ربوده"}""", stranger.Token)).Status);
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task Granting_takes_only_known_types_and_reasons_and_an_existing_player()
    {
        await StartSupporters();
        var player = await Player();
        Assert.Throws<ArgumentException>(() => Backend.Supporters.Grant(player.Id, "diamond-supporter", SupporterRules.Honorary));
        Assert.Throws<ArgumentException>(() => Backend.Supporters.Grant(player.Id, SupporterRules.HonoraryType, "found"));
        // Accepts any exception, since only the refusal matters here and not its type.
        Assert.ThrowsAny<Exception>(() => Backend.Supporters.Grant(player.Id + 100, SupporterRules.HonoraryType, SupporterRules.Honorary));
        // The store starts without supporters, as the bots are off, so empty tables show that none
        // of the three failed grants left a row.
        Assert.Empty(Everything());
        // Uses the same type and reason as the call before it, so that one failed because of the
        // player alone.
        var id = Backend.Supporters.Grant(player.Id, SupporterRules.HonoraryType, SupporterRules.Honorary);
        Assert.Equal([id], Backend.Supporters.UnusedOf(player.Id));
    }
}
