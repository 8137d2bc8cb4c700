/*
 * Follows supporter packages through their life over the HTTP routes: granted, submitted as a
 * banner, approved after a delay, listed, reacted to, reported, and finally aged out. Time passes
 * only when a test advances the clock, which lets the limits be checked to the second. Some tests
 * use the older panel's routes on the same packages and look at the result through the newer ones.
 * The last test restarts the backend to see when the bots write their banners again.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Supporters;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Supporters;

public sealed class SupporterTests : SupporterTest
{
    [Fact]
    public async Task A_banner_waits_then_approves_itself_on_the_clock_and_shows_where_its_tier_allows()
    {
        await StartSupporters();
        var (writer, friend, reader) = (await Player(), await Player(), await Player());
        // Approved first, so it can be replied to below. Approving it moves the clock on by one
        // delay, which makes it the older of the two banners.
        var answered = await Approved(friend, "اول من", "bronze-supporter");
        var package = Grant(writer, "pro-supporter");
        var unused = await Send("GET", $"{Path}unused/", token: writer.Token);
        Assert.Equal([package], Ids(unused.Body!["results"]!.AsArray()));
        Assert.False((bool)unused.Body!["results"]![0]!["used"]!);
        // The list of unused packages goes by the token, so another player does not see this one.
        Assert.Empty((await Send("GET", $"{Path}unused/", token: reader.Token)).Body!["results"]!.AsArray());

        // Cut to whole seconds because the approval date below is compared for equality, and a
        // fraction of a second would break it.
        var submitted = DateTimeOffset.FromUnixTimeSeconds(Time.GetUtcNow().ToUnixTimeSeconds());
        // Mixes valid fields with ones the server must not obey: another player's id, an approval,
        // and a request to stay hidden. The motto has spaces around it, and one link is blank.
        var (status, banner) = await Submit(writer, package, $$"""
            {"message": "  شهر بیدار است  ", "visible": false, "telegram_link": "https://t.me/kaveh_bidar", "instagram_link": " ",
             "reply_to": "{{answered}}", "mention_type": "friend", "mentioned_user": "{{friend.Id}}",
             "player": {"id": {{friend.Id}}}, "player_id": {{friend.Id}}, "approved": true}
            """);
        Assert.Equal(201, status);
        // The motto comes back trimmed, the claimed approval is ignored, and the banner is visible
        // although the body said false.
        Assert.Equal(("شهر بیدار است", false, true, "pro-supporter"),
            ((string?)banner!["message"], (bool)banner["approved"]!, (bool)banner["visible"]!, (string?)banner["support_type"]));
        // A blank link counts as none and comes back as an empty string. The reply and the mention
        // were sent as ids in strings and come back as records.
        Assert.Equal(("https://t.me/kaveh_bidar", "", answered, friend.Id, "friend"),
            ((string?)banner["telegram_link"], (string?)banner["instagram_link"], (int)banner["reply_to"]!["id"]!,
             (int)banner["mentioned_user"]!["id"]!, (string?)banner["mention_type"]));
        // Submitting uses the package up at once, before the approval.
        Assert.Empty((await Send("GET", $"{Path}unused/", token: writer.Token)).Body!["results"]!.AsArray());

        // Waiting, it is listed nowhere and opens for nobody.
        Time.Advance(SupporterRules.ApprovalDelay - TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(package, Ids(await Listed(reader)));
        // Answered as if it did not exist, one second before the delay is over.
        Assert.Equal(404, (await Send("GET", $"{Path}{package}/", token: reader.Token)).Status);

        // Now exactly the whole delay has passed, and that is enough: the limit is inclusive. No
        // other call is needed to approve the banner.
        Time.Advance(TimeSpan.FromSeconds(1));
        var shown = (await Send("GET", $"{Path}{package}/", token: reader.Token)).Body!;
        Assert.True((bool)shown["approved"]!);
        Assert.Equal(submitted + SupporterRules.ApprovalDelay, DateTimeOffset.Parse((string)shown["approval_date"]!));
        // The supporter is the token's player, whoever the body names.
        Assert.Equal(writer.Id, (int)shown["player"]!["id"]!);
        // Bronze is tier 1 and pro is tier 2, so a lower bound of 1 shows both, newest first, 2
        // only the pro banner, and 3 nothing.
        Assert.Equal([package, answered], Ids(await Listed(reader, tier: 1)));
        Assert.Equal([package], Ids(await Listed(reader, tier: 2)));
        Assert.Empty(await Listed(reader, tier: 3));

        // It ages out of the lists after the listing period, but still opens by id.
        Time.Advance(SupporterRules.ListingPeriod);
        reader = Fresh(reader);
        // The banner's age is now exactly the listing period, which still counts as listed. The
        // friend's was approved one delay earlier and has already gone.
        Assert.Equal([package], Ids(await Listed(reader, tier: 1)));
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(await Listed(reader, tier: 1));
        Assert.Equal(200, (await Send("GET", $"{Path}{package}/", token: reader.Token)).Status);
    }

    [Fact]
    public async Task A_player_has_one_reaction_on_a_banner_which_another_replaces_and_the_same_again_does_not_count_twice()
    {
        await StartSupporters();
        var (writer, fan, other) = (await Player(), await Player(), await Player());
        var banner = await Approved(writer);
        (writer, fan, other) = (Fresh(writer), Fresh(fan), Fresh(other));

        // Reads the same banner through a given member's token: the counts belong to the banner,
        // while my_reaction depends on who asks.
        async Task<(JsonNode? Reactions, string? Mine)> Seen(Member member)
        {
            var record = (await Send("GET", $"{Path}{banner}/", token: member.Token)).Body!;
            return (record["reactions"], (string?)record["my_reaction"]);
        }

        Assert.Equal(200, (await Send("POST", $"{Path}{banner}/react/heart/", token: fan.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"{Path}{banner}/react/heart/", token: other.Token)).Status);
        // Replaces the fan's heart. The hearts go from 2 to 1 and fire from 0 to 1, so the total
        // stays at 2.
        Assert.Equal(200, (await Send("POST", $"{Path}{banner}/react/fire/", token: fan.Token)).Status);
        // Sending the same reaction again is refused; it neither adds one nor takes the first
        // away.
        var again = await Send("POST", $"{Path}{banner}/react/fire/", token: fan.Token);
        Assert.Equal((409, "already_reacted"), (again.Status, (string?)again.Body!["code"]));

        var (reactions, mine) = await Seen(fan);
        Assert.Equal(("fire", 1, 1), (mine, (int)reactions!["heart"]!, (int)reactions["fire"]!));
        // The writer has not reacted, so the field is null although the banner has reactions.
        Assert.Null((await Seen(writer)).Mine);
        var listed = (await Listed(writer)).Single()!;
        // The list gives only the sum, here one heart and one fire.
        Assert.Equal(2, (int)listed["reaction_count"]!);

        // Names no reaction, as a player has at most one on a banner.
        Assert.Equal(200, (await Send("POST", $"{Path}{banner}/remove_reaction/", token: fan.Token)).Status);
        var twice = await Send("POST", $"{Path}{banner}/remove_reaction/", token: fan.Token);
        Assert.Equal((409, "no_reaction"), (twice.Status, (string?)twice.Body!["code"]));
        (reactions, mine) = await Seen(fan);
        // Compared as text to show that a reaction whose count falls to zero disappears from the
        // record instead of staying as 0.
        Assert.Equal((null, """{"heart":1}"""), (mine, reactions!.ToJsonString()));
    }

    [Fact]
    public async Task A_player_reports_anothers_approved_banner_once_and_never_their_own()
    {
        await StartSupporters();
        var (writer, reader) = (await Player(), await Player());
        var banner = await Approved(writer);
        // A second banner, submitted below but left waiting, since a report needs one that is
        // approved.
        var waiting = Grant(writer);
        Assert.Equal(201, (await Submit(writer, waiting, """{"message": "در راه"}""")).Status);
        (writer, reader) = (Fresh(writer), Fresh(reader));

        Assert.Equal(200, (await Send("POST", $"{Path}{banner}/report/", token: reader.Token)).Status);
        var again = await Send("POST", $"{Path}{banner}/report/", token: reader.Token);
        // The second report gets its own code, so a client can tell a repeat from a banner that is
        // not there.
        Assert.Equal((409, "already_reported"), (again.Status, (string?)again.Body!["code"]));
        // The writer's own banner answers 404 for a report, although the writer can open it.
        Assert.Equal(404, (await Send("POST", $"{Path}{banner}/report/", token: writer.Token)).Status);
        // A waiting banner cannot be reported by someone who cannot see it either.
        Assert.Equal(404, (await Send("POST", $"{Path}{waiting}/report/", token: reader.Token)).Status);
        Assert.Equal([$"support_reports: {banner}, {reader.Id}"], Everything().Where(row => row.StartsWith("support_reports")).Select(row => row[..row.LastIndexOf(',')]));
    }

    [Fact]
    public async Task Banners_come_ten_to_a_page_newest_first_and_a_page_past_the_last_is_not_found()
    {
        await StartSupporters();
        var writer = await Player();
        var written = new List<int>();
        // Twelve make one full page of ten and a second page of two.
        for (var count = 0; count < 12; count++)
        {
            // Each approval moves the clock on, so the banners have different dates and a definite
            // order. The first is eleven delays old at the end and must still lie within the
            // listing period.
            written.Add(await Approved(writer, $"شعار {count}", "bronze-supporter"));
            // The clock moves with each banner, so the token is renewed before the next request.
            writer = Fresh(writer);
        }

        written.Reverse();
        var first = (await Send("GET", $"{Path}?page=1&&tier_gte=1", token: writer.Token)).Body!;
        var second = (await Send("GET", $"{Path}?page=2&&tier_gte=1", token: writer.Token)).Body!;
        // The count covers all pages and not just the one asked for; only the first page has a
        // next one.
        Assert.Equal((12, true, false), ((int)first["count"]!, first["next"] is not null, second["next"] is not null));
        // Joining both pages must give the twelve ids in order, so none is repeated or skipped
        // where the pages meet.
        Assert.Equal(written, [.. Ids(first["results"]!.AsArray()), .. Ids(second["results"]!.AsArray())]);
        // Page 3 is a proper page number with nothing on it, hence 404. Zero and a word are no
        // page numbers, hence 400.
        Assert.Equal(404, (await Send("GET", $"{Path}?page=3&&tier_gte=1", token: writer.Token)).Status);
        Assert.Equal(400, (await Send("GET", $"{Path}?page=0&&tier_gte=1", token: writer.Token)).Status);
        Assert.Equal(400, (await Send("GET", $"{Path}?page=first", token: writer.Token)).Status);
        // All twelve are bronze, tier 1. Listed also expects a 200, so a first page without
        // banners is a normal answer and not a 404.
        Assert.Empty(await Listed(writer, tier: 2));
    }

    [Fact]
    public async Task The_reference_data_tells_the_tiers_their_limits_and_pictures_that_the_backend_serves()
    {
        await StartSupporters();
        var reader = await Player();
        var types = (await Send("GET", $"{Path}types/", token: reader.Token)).Body!.AsArray();
        // The order is part of the expectation: the types come from the lowest tier to the
        // highest.
        Assert.Equal([("bronze-supporter", 1), ("pro-supporter", 2), ("vip-supporter", 3)],
            types.Select(type => ((string)type!["slug"]!, (int)type["tier"]!)));
        var config = (await Send("GET", $"{Path}config", token: reader.Token)).Body!;
        Assert.Equal(604800, (double)config["supporter_max_duration"]!);
        // The limits are keyed by the tier number written as a string, because JSON object keys
        // are strings.
        Assert.Equal((80, 120, 160), ((int)config["config"]!["support_tiers_char_limit"]!["1"]!,
            (int)config["config"]!["support_tiers_char_limit"]!["2"]!, (int)config["config"]!["support_tiers_char_limit"]!["3"]!));
        Assert.Equal(3, config["config"]!["Infos"]!.AsArray().Count);
        Assert.Equal("افتخاری", (string?)config["config"]!["purchase_types"]!["honorary"]);
        Assert.True((bool)config["config"]!["is_reactions_active"]!);

        var reactions = (await Send("GET", $"{Path}reactions/", token: reader.Token)).Body!.AsArray();
        var mentions = (await Send("GET", $"{Path}mention_types/", token: reader.Token)).Body!.AsArray();
        // Compared with the rules' own list, order included, so a reaction added to the rules must
        // also appear on the route.
        Assert.Equal(SupporterRules.Reactions.Select(reaction => reaction.Slug), reactions.Select(reaction => (string)reaction!["slug"]!));
        Assert.Equal(SupporterRules.MentionTypes.Select(sign => sign.Slug), mentions.Select(sign => (string)sign!["slug"]!));

        // Every picture is ours and is served; the stars of the three metals differ.
        string[] pictures =
        [
            .. types.SelectMany(type => type!["theme"]!["full_style"]!.AsObject().Concat(type["theme"]!["compact_style"]!.AsObject()))
                .Select(image => (string)image.Value!),
            .. reactions.Concat(mentions).Select(sign => (string)sign!["icon_url"]!),
            .. config["config"]!["Infos"]!.AsArray().Select(info => (string)info!["image_url"]!),
        ];
        // Three types with ten pictures each, nine for the reactions and mention types together,
        // and three for the infos: 42 in all.
        Assert.Equal(3 * 10 + 9 + 3, pictures.Length);
        // The heart is a mention type and a reaction alike; nothing else is drawn twice.
        Assert.Equal(pictures.Length - 1, pictures.Distinct().Count());
        // The shared picture is fetched once, so 41 requests cover all 42 uses.
        foreach (var picture in pictures.Distinct())
        {
            using var answer = await Http.GetAsync(picture);
            Assert.Equal(("image/png", true), (answer.Content.Headers.ContentType?.MediaType, answer.IsSuccessStatusCode));
        }
    }

    [Fact]
    public async Task Claiming_a_reward_with_a_support_type_grants_a_package_once_and_giving_one_up_uses_it()
    {
        await StartSupporters();
        var player = await Player();
        // Carries both a supporter package and coins, so the listing below has two items to show.
        var reward = Backend.Rewards.Grant(player.Id, "جایزهٔ هفته", "pro-supporter", new Money(Currency.Coin, 50));
        // An unknown type is refused when the reward is granted, so no player is left with a
        // reward that cannot be claimed.
        Assert.Throws<ArgumentException>(() => Backend.Rewards.Grant(player.Id, "ناشناس", "gold-forever"));
        var listed = (await Send("GET", "/api/player/reward/package/", token: player.Token)).Body![0]!["package"]!;
        Assert.Equal((true, "pro-supporter"), ((bool)listed["has_supporter"]!, (string?)listed["support_type"]));
        Assert.Equal(["has_supporter", "coin"], listed["items"]!.AsArray().Select(item => (string)item!["currency"]!["name"]!));

        // Claims the same reward twice. The answers are not looked at here; the single package
        // found below shows that the second claim granted nothing.
        for (var attempt = 0; attempt < 2; attempt++)
            await Send("POST", "/api/player/claim/reward/", $$"""{"player_reward_id": {{reward}}}""", player.Token);
        // A repeated reason widens the filter: packages with either reason are returned.
        var unused = (await Send("GET", $"{Path}unused/?reason=honorary&reason=reward", token: player.Token)).Body!["results"]!.AsArray();
        var package = Assert.Single(unused)!;
        Assert.Equal(("reward", "pro-supporter"), ((string?)package["reason"], (string?)package["support_type"]));
        // A bought package is the counterexample: the filtered list still has one entry, while the
        // unfiltered one has two.
        Grant(player, reason: SupporterRules.Purchase);
        Assert.Single((await Send("GET", $"{Path}unused/?reason=honorary&reason=reward", token: player.Token)).Body!["results"]!.AsArray());
        Assert.Equal(2, (await Send("GET", $"{Path}unused/", token: player.Token)).Body!["results"]!.AsArray().Count);

        var id = (int)package["id"]!;
        Assert.Equal(200, (await Send("POST", $"{Path}unused/{id}/cancel_supporter/", token: player.Token)).Status);
        // The body is valid, so the 409 comes only from the package having been given up.
        var after = await Submit(player, id, """{"message": "دیر شد", "visible": true}""");
        Assert.Equal((409, "already_used"), (after.Status, (string?)after.Body!["code"]));
        // The bought package is left, so giving one up did not touch the other.
        Assert.Single((await Send("GET", $"{Path}unused/", token: player.Token)).Body!["results"]!.AsArray());
    }

    [Fact]
    public async Task The_older_panel_writes_with_handles_and_lists_the_last_days_on_the_same_banners()
    {
        await StartSupporters();
        var (writer, reader) = (await Player(), await Player());
        var package = Grant(writer, "bronze-supporter", SupporterRules.Honorary);
        // This route lists the player's own packages, with the same id that Grant returned.
        var own = (await Send("GET", "/api/player/support_package/", token: writer.Token)).Body!.AsArray();
        Assert.Equal((package, false), ((int)own.Single()!["id"]!, (bool)own.Single()!["used"]!));

        // The older panel sends bare handles where the newer one sends whole addresses.
        var used = await Send("POST", $"/api/supporter/{package}/use/",
            """{"message": "به یاد شب‌های میز", "telegram_link": "kessik_shab", "instagram_link": "shab.bazi", "visible": true}""", writer.Token);
        Assert.Equal(200, used.Status);
        // The answer is a list with the package in it, already marked as used although the banner
        // still waits for approval.
        Assert.True((bool)used.Body![0]!["used"]!);
        Assert.Empty((await Send("GET", "/api/supporter/", token: reader.Token)).Body!.AsArray());

        Time.Advance(SupporterRules.ApprovalDelay);
        var row = (await Send("GET", "/api/supporter/", token: reader.Token)).Body!.AsArray().Single()!;
        // Handles come back as they were sent, and the link that was left out comes back as an
        // empty string and not as null.
        Assert.Equal(("به یاد شب‌های میز", "kessik_shab", "shab.bazi", "", "honorary"),
            ((string?)row["message"], (string?)row["telegram_link"], (string?)row["instagram_link"], (string?)row["rubika_link"], (string?)row["reason"]));
        // The newer route shows the same banner with the handle turned into a full address, so
        // both panels share one stored record.
        Assert.Equal("https://t.me/kessik_shab", (string?)(await Send("GET", $"{Path}{package}/", token: reader.Token)).Body!["telegram_link"]);
        Assert.Single((await Send("GET", $"/api/player/{writer.Id}/support_package", token: reader.Token)).Body!.AsArray());
        // A player who does not exist answers 404, which differs from a player whose list is
        // empty.
        Assert.Equal(404, (await Send("GET", "/api/player/999/support_package", token: reader.Token)).Status);

        // The banner was approved when the clock last moved, so this puts its age one second past
        // the older list's limit.
        Time.Advance(TimeSpan.FromDays(SupporterRules.OlderListDays) + TimeSpan.FromSeconds(1));
        Assert.Empty((await Send("GET", "/api/supporter/", token: Fresh(reader).Token)).Body!.AsArray());
    }

    [Fact]
    public async Task An_older_panel_not_to_be_shown_gives_the_package_up_and_only_its_owner_may()
    {
        await StartSupporters();
        var (writer, other) = (await Player(), await Player());
        var package = Grant(writer, "bronze-supporter", SupporterRules.Honorary);

        // A stranger's attempt must also change nothing: had it cancelled the package, the owner's
        // request on the next line would get 409.
        Assert.Equal(404, (await Send("POST", $"/api/supporter/{package}/use/", """{"visible": false}""", other.Token)).Status);
        // Needs no motto, because with visible set to false nothing is to be published.
        var given = await Send("POST", $"/api/supporter/{package}/use/", """{"visible": false}""", writer.Token);
        Assert.Equal((200, true), (given.Status, (bool)given.Body![0]!["used"]!));
        // Used is true for a published package as well, so only the stored state shows that this
        // one was given up.
        Assert.Equal("cancelled", Backend.Store.Scalar<string>($"SELECT state FROM supports WHERE id = {package}"));
        Assert.Equal(409, (await Send("POST", $"/api/supporter/{package}/use/", """{"message": "دیر", "visible": true}""", writer.Token)).Status);
    }

    [Fact]
    public async Task Bots_write_banners_of_every_tier_on_a_new_store_once_and_again_when_theirs_have_aged_out()
    {
        await StartSupporters(bots: true);
        var reader = await Player();
        var banners = await Listed(reader);
        // Compares the total and not the page, since a page holds at most ten. The clock has not
        // moved, so the bots' banners are approved from the start.
        Assert.Equal(SupporterBots.Banners.Count, (int)(await Send("GET", $"{Path}?page=1&&tier_gte=1", token: reader.Token)).Body!["count"]!);
        Assert.NotEmpty(await Listed(reader, tier: 3));
        // The checks from here on look at the first page, which must include a reply with its text
        // and a mention with its type.
        Assert.Contains(banners, banner => banner!["reply_to"] is JsonObject reply && reply["message"] is not null);
        Assert.Contains(banners, banner => banner!["mentioned_user"] is JsonObject && (string?)banner["mention_type"] != "");
        Assert.All(banners, banner => Assert.True((int)banner!["reaction_count"]! >= 2));
        Assert.All(banners, banner => Assert.False(string.IsNullOrEmpty((string?)banner!["player"]!["profile_name"])));
        // No motto occurs twice among the bots' banners.
        Assert.Equal(SupporterBots.Banners.Select(banner => banner.Motto).Distinct().Count(), SupporterBots.Banners.Count);

        var rows = Everything();
        await Backend.DisposeAsync();
        await StartSupporters(bots: true);
        // After a restart on the same store with the clock unmoved, the rows must be identical:
        // the bots saw their banners and added nothing.
        Assert.Equal(rows, Everything());

        await Backend.DisposeAsync();
        // A day beyond the listing period, so that all of the bots' earlier banners have left the
        // lists before the next start.
        Time.Advance(SupporterRules.ListingPeriod + TimeSpan.FromDays(1));
        await StartSupporters(bots: true);
        var renewed = (await Send("GET", $"{Path}?page=1&&tier_gte=1", token: Fresh(reader).Token)).Body!;
        // The total is back to one full set, so the aged banners are not counted along with the
        // new ones.
        Assert.Equal(SupporterBots.Banners.Count, (int)renewed["count"]!);
        // The count alone would also fit the old set; the newest id being absent from the earlier
        // page shows that new banners were written.
        Assert.DoesNotContain((int)renewed["results"]![0]!["id"]!, Ids(banners));
    }
}
