/*
 * Runs the supporters' requesters against a backend inside the test, through a SupporterWorld that
 * holds the server, the recorded traffic and the client's data service. A test usually signs a
 * player up, awaits a request, and then checks three places: the result, the path or body that
 * went over the wire, and what the server stored. The first tests cover the start-up fetch and its
 * failures; the others cover lists, submitting, reactions, reports and the older callback service.
 * Requests need a signed-up player, so SignUp comes first.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Supporters;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>The supporters' requests and requesters against the real backend: what they send and what they make of the answers.</summary>
public sealed class SupporterServerTests
{
    /// <summary>
    /// Read from the locator at each use, so it tells the state at that moment.
    /// </summary>
    private static bool IsReady => ServiceLocator.Find<FeatureInitBufferService>().IsReady(FeatureKeys.AdvanceSupporter);

    [Fact]
    public void The_start_up_fetch_fills_the_reference_data_in_turn_and_marks_the_feature_ready()
    {
        using var world = new SupporterWorld();
        world.SignUp();
        // The values before the fetch. The main menu's delay changes to 8 below, while the
        // match-making delay is 5 both before and after.
        Assert.Equal((5, 5), (world.Data.GetDelayBetweenMainMenuPageSupportsRotation(), world.Data.GetDelayBetweenMatchmakingPageSupportsRotation()));

        Assert.True(world.Fetch());

        Assert.True(IsReady);
        // The list is compared in order: the four parts are requested one after another, with the
        // configuration last.
        Assert.Equal(["GET /api/advance_supporter/types/", "GET /api/advance_supporter/mention_types/", "GET /api/advance_supporter/reactions/",
            "GET /api/advance_supporter/config"], world.Wire.Sent);
        // Slugs are matched by exact case, and an unknown one has tier 0. Tier 3 has a motto limit
        // of 160 from the server, and a tier the data does not know gets the default limit.
        Assert.Equal((3, 0, 160, SupportTiers.DefaultMottoLimit), (world.Data.RetrieveSupporterTypeTier("vip-supporter"),
            world.Data.RetrieveSupporterTypeTier("VIP-supporter"), world.Data.MottoLimitOf(3), world.Data.MottoLimitOf(99)));
        Assert.Equal((8, 5, TimeSpan.FromDays(7)), (world.Data.GetDelayBetweenMainMenuPageSupportsRotation(),
            world.Data.GetDelayBetweenMatchmakingPageSupportsRotation(), world.Data.GetSupportMaxDuration()));
        Assert.Equal(SupporterRules.Reactions.Select(reaction => reaction.Slug), world.Data.GetReactionsSlug());
        Assert.Equal(("جایزه", "طلایی", true), (world.Data.PurchaseLabelOf("reward"), world.Data.TierLabelOf(3), world.Data.IsReactionsActive()));
        // Counts the information rows that have a banner with a non-empty image address.
        Assert.Equal(3, world.Data.GetSupportInfoModels()!.Count(model => model.GetAttribute<SupportInfoBannerTypeAttribute>() is { ImageUrl.Length: > 0 }));
    }

    /// <summary>
    /// The reactions may fail and the fetch still succeeds. Without the mention types it reports
    /// failure and the feature is not ready, but it stays active. Without the configuration the
    /// outcome is null, neither success nor failure, and the feature is switched off.
    /// </summary>
    [Theory]
    [InlineData("/api/advance_supporter/reactions/", true, true, true)]
    [InlineData("/api/advance_supporter/mention_types/", false, false, true)]
    [InlineData("/api/advance_supporter/config", null, false, false)]
    public void A_failed_part_of_the_fetch_fails_it_or_not_and_only_a_lost_configuration_switches_the_feature_off(
        string failing, bool? outcome, bool ready, bool stillActive)
    {
        using var world = new SupporterWorld();
        world.SignUp();
        // Set after the sign-up and before the fetch, so that the fetch is what meets the failure.
        world.Wire.Fail(failing);

        Assert.Equal((outcome, ready, stillActive), (world.Fetch(), IsReady, ServiceLocator.Find<AdvanceSupporterActivationService>().IsActive()));
        if (failing.EndsWith("reactions/", StringComparison.Ordinal))
            Assert.Empty(world.Data.GetReactionsSlug());
        // The lost configuration is also reported as an error of the game. Taking the errors here
        // shows that it was expected.
        if (outcome is null)
            Assert.Contains(world.Net.Game.TakeErrors(), error => error.Message.Contains("configuration", StringComparison.Ordinal));
        // Whatever was lost, the types that arrived give a supporter package bought in the shop its tier and its badge.
        Assert.Equal(3, world.Data.RetrieveSupporterTypeTier("vip-supporter"));
    }

    [Fact]
    public void Switched_off_the_start_up_goes_on_at_once_and_the_data_is_fetched_all_the_same()
    {
        using var world = new SupporterWorld(active: false);
        world.SignUp();
        // Null until one of the two callbacks runs.
        bool? outcome = null;
        var fetching = ((AdvanceSupporterDataGetterRequesterServiceImplementation)ServiceLocator.Find<AdvanceSupporterDataGetterRequesterService>())
            .Fetch(() => outcome = true, () => outcome = false);
        // Checked before the fetch is awaited: with the feature off, the success callback must
        // have run by the time Fetch returns its task, so start-up does not wait for the network.
        Assert.True(outcome);
        world.Await(fetching);
        // The types are still needed with the feature off, because the tier is looked up from
        // them.
        Assert.Equal(3, world.Data.RetrieveSupporterTypeTier("vip-supporter"));
    }

    [Fact]
    public void Each_place_lists_the_bots_banners_of_its_tiers_and_a_page_tells_whether_another_follows()
    {
        using var world = new SupporterWorld();
        world.SignUp();
        var pages = new SupportBannersPageDataGetterRequesterImplementation();

        var first = world.Await(pages.Request(SupportBannerSection.SupportTab, 1));
        var second = world.Await(pages.Request(SupportBannerSection.SupportTab, 2));
        var mainMenu = world.Await(new SupportBannersDataGetterRequesterImplementation().Request(SupportBannerSection.MainMenu, 1))!;
        var matchMaking = world.Await(new SupportBannersDataGetterRequesterImplementation().Request(SupportBannerSection.MatchMaking, 1))!;

        // Twelve banners in pages of ten: the first page is full and announces another, the second
        // has the remaining two.
        Assert.Equal((10, true, 2, false), (first.Results!.Count, first.HasNext, second.Results!.Count, second.HasNext));
        Assert.All(mainMenu, banner => Assert.Equal("vip-supporter", banner.GetAttribute<SupportTypeAttribute>()!.SupportType));
        Assert.DoesNotContain(matchMaking, banner => banner.GetAttribute<SupportTypeAttribute>()!.SupportType == "bronze-supporter");
        Assert.Contains(first.Results, banner => banner.GetAttribute<RepliedSupportAttribute>()?.RepliedSupport.GetAttribute<SupportMottoAttribute>() is not null);
        Assert.All(first.Results, banner => Assert.NotEmpty(banner.GetAttribute<SupportReactionsAttribute>()!.ReactionsData));
        // Page 9 is past the end. The page requester answers with an object whose results are
        // null, while the plain requester below answers with null itself, so callers have to check
        // differently.
        var failed = world.Await(pages.Request(SupportBannerSection.SupportTab, 9));
        Assert.Equal((null, false), (failed.Results, failed.HasNext));
        Assert.Null(world.Await(new SupportBannersDataGetterRequesterImplementation().Request(SupportBannerSection.SupportTab, 9)));
    }

    [Fact]
    public void A_banner_is_written_with_only_what_is_set_and_ids_that_are_not_decimal_send_nothing()
    {
        using var world = new SupporterWorld();
        var me = world.SignUp();
        // Two unused packages of the same player, one for the smallest request and one for a
        // request with a reply and a mention.
        var bare = world.Backend.Supporters.Grant(me, "bronze-supporter", SupporterRules.Honorary);
        var full = world.Backend.Supporters.Grant(me, "vip-supporter", SupporterRules.Reward);
        var friend = world.Backend.Players.Create();
        // The id of a listed banner, which the second request will reply to.
        var answered = world.Await(new SupportBannersDataGetterRequesterImplementation().Request(SupportBannerSection.SupportTab, 1))![0]
            .GetAttribute<SupportIdAttribute>()!.Id;

        var given = world.Await(new UnusedSupportBannersGetterRequesterImplementation().Request(UnusedSupportBannersGetterRequest.GivenQuery));
        // The base result has no data, so it is cast to the typed one to read the list. The
        // packages come in the order they were granted.
        Assert.Equal([bare, full], ((SupporterRequesterResultImplementation<List<SupportBannerModel>>)given).GetResponseData()!
            .Select(model => model.GetAttribute<SupportIdAttribute>()!.Id));

        var submitter = new SubmitSupporterRequesterImplementation();
        // The relation has no mentioned player and the Rubika link is blank, so both are left out
        // of the body, and the request still succeeds.
        Assert.True(((SupporterRequesterResultImplementation)world.Await(submitter.Request(new() { SupportId = $"{bare}", Message = "سلام شهر", MentionType = "heart", RubikaLink = "  " }))).IsSucceed());
        // The last recorded body belongs to the request just awaited.
        Assert.Equal(["message", "visible"], JsonNode.Parse(world.Wire.Bodies[^1])!.AsObject().Select(member => member.Key));
        Assert.True(((SupporterRequesterResultImplementation)world.Await(submitter.Request(new()
        {
            SupportId = $"{full}",
            Message = "جواب تو",
            TelegramLink = "https://t.me/kessik_shab",
            ReplyTo = $"{answered}",
            MentionType = "friend",
            MentionedUser = $"QRV-{friend.PublicCode}",
        }))).IsSucceed());
        var body = JsonNode.Parse(world.Wire.Bodies[^1])!.AsObject();
        // The keys are compared in order, and the networks that were not filled in are absent
        // instead of empty.
        Assert.Equal(["message", "visible", "telegram_link", "reply_to", "mention_type", "mentioned_user"], body.Select(member => member.Key));
        // The mentioned player goes as the code the player typed, and the server finds whom it names.
        Assert.Equal($"QRV-{friend.PublicCode}", (string?)body["mentioned_user"]);
        // The server stores the number of the player it found, not the typed code.
        Assert.Equal(friend.Id, world.Backend.Store.Scalar<int>($"SELECT mentioned_user FROM supports WHERE id = {full}"));

        // Remembered so that the check after the loop sees just what the loop sent.
        var sent = world.Wire.Sent.Count;
        // A path, a sign, a trailing space, empty text and a digit one that is not ASCII. The last
        // would pass a test for Unicode digits, so the check has to be for 0 to 9.
        foreach (var id in new[] { "1/../2", "-1", "1 ", "", "١" })
        {
            Assert.False(((SupporterRequesterResultImplementation)world.Await(new CancelSupporterRequesterImplementation().Request(id))).IsSucceed());
            Assert.Null(world.Await(new SpecificSupportDataGetterRequesterImplementation().GetSupportBannerModel(id)));
            // The package id is valid here and the reply id is the bad one. A banner may be sent
            // without a reply, and "1 " is a number once trimmed, so those two cases are replaced
            // by "x" to keep the reply id wrong in each round.
            Assert.False(((SupporterRequesterResultImplementation)world.Await(submitter.Request(new() { SupportId = $"{full}", Message = "x", ReplyTo = id.Trim() is "" or "1" ? "x" : id }))).IsSucceed());
        }

        // The refusals came from the client itself: no request went out.
        Assert.Equal([], world.Wire.Sent.Skip(sent));
    }

    [Fact]
    public void A_reaction_is_added_and_taken_back_and_a_slug_stays_in_its_own_segment()
    {
        using var world = new SupporterWorld();
        world.SignUp();
        var banner = world.Await(new SupportBannersDataGetterRequesterImplementation().Request(SupportBannerSection.SupportTab, 1))![0]
            .GetAttribute<SupportIdAttribute>()!.Id;
        var reacting = new ReactOnSupportBannerRequesterImplementation();

        Assert.True(((SupporterRequesterResultImplementation)world.Await(reacting.RequestToAddReaction(banner, "wow"))).IsSucceed());
        // Read back from the server with a new request, so this checks what was stored and not
        // what the client assumed.
        Assert.Equal("wow", world.Await(new SpecificSupportDataGetterRequesterImplementation().GetSupportBannerModel($"{banner}"))!
            .GetAttribute<SupportReactionsAttribute>()!.MySelectedReactionSlug);
        // The slashes in the slug are sent as %2F, so the path still ends in the react route with
        // one odd slug and does not turn into the route that removes a reaction. The server knows
        // no such slug and the request fails.
        Assert.False(((SupporterRequesterResultImplementation)world.Await(reacting.RequestToAddReaction(banner, "wow/../../remove_reaction"))).IsSucceed());
        Assert.Contains($"POST /api/advance_supporter/{banner}/react/wow%2F..%2F..%2Fremove_reaction/", world.Wire.Sent.Select(Uri.UnescapeDataString).Concat(world.Wire.Sent));
        Assert.True(((SupporterRequesterResultImplementation)world.Await(reacting.RequestToRemoveReaction(banner))).IsSucceed());
        // Null means that the player has no reaction on this banner.
        Assert.Null(world.Await(new SpecificSupportDataGetterRequesterImplementation().GetSupportBannerModel($"{banner}"))!
            .GetAttribute<SupportReactionsAttribute>()!.MySelectedReactionSlug);
    }

    [Fact]
    public void A_report_reaches_the_server_and_the_player_is_thanked_only_once_it_is_kept()
    {
        using var world = new SupporterWorld();
        world.SignUp();
        var banner = world.Await(new SupportBannersDataGetterRequesterImplementation().Request(SupportBannerSection.SupportTab, 1))![0]
            .GetAttribute<SupportIdAttribute>()!.Id;
        var reporter = new SupportReportRequesterImplementation();

        Assert.True(world.Await(reporter.Report(banner)));
        Assert.Contains($"POST /api/advance_supporter/{banner}/report/", world.Wire.Sent);
        Assert.Contains("گزارشت ثبت شد", SupporterWorld.Toasts);
        // The row in the table proves that the thanks followed a stored report.
        Assert.Equal(1L, world.Backend.Store.Scalar<long>($"SELECT count(*) FROM support_reports WHERE support_id = {banner}"));

        // Gives the first message time to disappear; otherwise the last assertion would find the
        // old one.
        world.Net.Game.Advance(4);
        // A second report of the same banner by the same player is not accepted, so no thanks are
        // shown.
        Assert.False(world.Await(reporter.Report(banner)));
        Assert.DoesNotContain("گزارشت ثبت شد", SupporterWorld.Toasts);
    }

    [Fact]
    public void The_older_service_writes_with_handles_and_keeps_the_last_answer_of_each_kind()
    {
        // No bots, so that the player's own banner is the single row in the list checked below.
        using var world = new SupporterWorld(bots: false);
        var me = world.SignUp();
        var package = world.Backend.Supporters.Grant(me, "bronze-supporter", SupporterRules.Honorary);
        var manager = ServiceLocator.Find<SupporterManager>();

        var loaded = false;
        manager.GetSelfSupporterPackageFromServer(() => loaded = true, null);
        // The older service answers through callbacks and returns no task, so the world is run
        // until the answers have arrived.
        world.Net.Settle();
        Assert.Equal((true, package, false, "honorary"), (loaded, manager.GetSelfSupporterShownRowData().thisPlayerSupporterSingleRowData!.packageId,
            manager.GetSelfSupporterShownRowData().thisPlayerSupporterSingleRowData!.isUsed, manager.GetSelfSupporterShownRowData().thisPlayerSupporterSingleRowData!.type));

        PostSupporterDataResponseData? posted = null;
        manager.PostSupporterPackageToServer(answer => posted = answer, null, package, new() { motto = "به یاد میز", telegramId = "kessik_shab" }, visible: true);
        world.Net.Settle();
        // This service puts visible last, after the link, while the newer requester writes it
        // right after the message.
        Assert.Equal(["message", "telegram_link", "visible"], JsonNode.Parse(world.Wire.Bodies[^1])!.AsObject().Select(member => member.Key));
        // The answer marks the package as used, but its packageId is 0, so it cannot be matched to
        // a package by that number.
        Assert.Equal((true, 0), (posted!.PostSupporterData().isUsed, posted.PostSupporterData().packageId));
        // Empty data leaves just the visible flag, which is written even when it is false.
        Assert.Equal(["visible"], PostSupporterDataRequest.Body(new(), visible: false).Select(member => member.Key));

        // A banner is listed once its approval delay has passed, so the clock is moved on before
        // the list is asked for.
        world.Net.Game.Advance(SupporterRules.ApprovalDelay.TotalSeconds);
        var listed = false;
        manager.GetSupportersRowDataFromServer(() => listed = true, null);
        world.Net.Settle();
        var row = Assert.Single(manager.GetSupportersShownRowData().supporterRowDatas!);
        // The handle comes back as it was typed, although it was sent under telegram_link. Rows in
        // this list have -1 as their packageId.
        Assert.Equal((true, "به یاد میز", "kessik_shab", -1, true), (listed, row.motto, row.telegramId, row.packageId, row.isUsed));
        Assert.Contains($"GET /api/player/{me}/support_package", SentAfter(world, () => manager.GetSpecificSupporterRowDataFromServer(me, null, null)));
        // The answer for one player is kept apart from the general list and has its own getter.
        Assert.Single(manager.GetSpecificSupporterShownRowData().supporterRowDatas!);
    }

    /// <summary>
    /// Sends, waits for the answer and returns the record of requests. This is the whole history
    /// and not just the new entries, so it suits a check that something was sent.
    /// </summary>
    private static List<string> SentAfter(SupporterWorld world, Action send)
    {
        send();
        world.Net.Settle();
        return world.Wire.Sent;
    }
}
