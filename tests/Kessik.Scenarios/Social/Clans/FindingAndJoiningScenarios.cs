using System.Numerics;
using Kessik.Backend.Meta.Clans;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// A player without a clan looks through the suggestions, scrolls for more, finds a clan by a Persian name with a space, and
/// joins an open clan or asks a request-only one, whose bot leader takes him in.
/// </summary>
public sealed class FindingAndJoiningScenarios
{
    private const string Wanted = "باغ انار";

    private static ClanMemberAdditionPolicyRepository Policies => ClanMemberAdditionPolicyRepository.Shipped;

    [Fact]
    public void Suggestions_show_each_clan_more_come_on_scrolling_and_a_name_with_a_space_is_found_and_joined()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;

        // More open clans than one page holds, the wanted one among them.
        var leaders = new List<int>();
        for (var i = 0; i < ClanRules.SuggestionsPerPage + 2; i++)
        {
            var leader = scenario.Founder($"سردار {Persian.Digits($"{i + 1}")}");
            scenario.Found(leader, i == 5 ? Wanted : $"اتحاد {Persian.Digits($"{i + 1}")}");
            leaders.Add(leader);
        }

        var wanted = scenario.ClanNamed(Wanted);

        scenario.OpenClanTab();
        var showcase = ClanWorld.Page.suggestedClansSection;
        var list = showcase.suggestedClansPresenter;
        game.WaitUntil(() => ClanWorld.Rows(list.presentersContainer).Count == ClanRules.SuggestionsPerPage, what: "the first page");
        game.WaitFor(ClanShowcaseTexts.Suggestions);

        // Each row has its avatar, its count against its places, its policy and, where the clan has one, its tag.
        var rows = ClanWorld.Rows(list.presentersContainer);
        Assert.All(rows, row => Assert.NotNull(row.Node.Find<ClanAvatarPresentation>()!.image.Sprite));
        var lions = rows.Single(row => row.ClanId == scenario.ClanNamed("شیرهای کویر"));
        Assert.Equal(Persian.Digits($"4/{ClanRules.Capacity}"), lions.Node.Find<ClanMembersCountPresentation>()!.membersCount.Text);
        Assert.Equal("SHR", lions.Node.Find<ClanTagPresentation>()!.tagName.Text);
        Assert.Contains(lions.Node.FindAll<Label>(), label => label.Text == Policies.GetPolicyName(new AddEveryonePolicy()));
        var caravan = rows.Single(row => row.ClanId == scenario.ClanNamed("کاروان ستاره"));
        Assert.Contains(caravan.Node.FindAll<Label>(), label => label.Text == Policies.GetPolicyName(new RequestOnlyPolicy()));
        Assert.DoesNotContain(rows, row => row.ClanId == scenario.ClanNamed("نگهبانان شب"));

        // Scrolling to the end of the list brings the next page.
        var scroll = list.Rows.Scroll;
        for (var drags = 0; drags < 6 && ClanWorld.Rows(list.presentersContainer).Count == ClanRules.SuggestionsPerPage; drags++)
        {
            var rect = scroll.WorldRect;
            // The world's y grows upwards: the finger goes up, to the list's end.
            game.Drag(rect.Center - new Vector2(0, rect.Size.Y * 0.35f), rect.Center + new Vector2(0, rect.Size.Y * 0.35f));
            game.Advance(2.5);
            scenario.Settle();
        }

        game.WaitUntil(() => ClanWorld.Rows(list.presentersContainer).Count == ClanRules.SuggestionsPerPage + 2 + 3, what: "the second page");
        Assert.Equal(ClanRules.SuggestionsPerPage + 5, ClanWorld.Rows(list.presentersContainer).Select(row => row.ClanId).Distinct().Count());

        // Found by its name with a space.
        game.TypeInto(SearchPresentation.Placeholder, Wanted);
        game.Tap(SearchPresentation.SearchText);
        game.WaitUntil(() => showcase.ShowsResults && ClanWorld.Rows(showcase.searchPresenter.searchedClanContainer).Count == 1, what: "one result");
        var found = Assert.Single(ClanWorld.Rows(showcase.searchPresenter.searchedClanContainer));
        Assert.Equal(wanted, found.ClanId);

        // Joined from its details: the clan's page, its history with the join, and its chat.
        game.Tap(found.button);
        game.WaitFor<Popup_OtherClanDetail>();
        game.Tap(OtherClanDetailPresenter.JoinText);
        var main = ClanWorld.Page.clanMainPagePresenter;
        game.WaitUntil(() => main.Node.ActiveInTree && Stage.Find<Popup_OtherClanDetail>() is not { } popup, what: "the clan's page");
        scenario.Settle();
        Assert.Equal(wanted, scenario.ClanOf(me));
        game.WaitFor(Wanted);
        game.WaitUntil(() => main.actionPresenter.clanActionsContainer.FindAll<ClanActionPresentation>()
            .Any(line => line.actionText.Text.Contains(Scenario.PlayerName, StringComparison.Ordinal)), what: "the join in the history");
        game.UntilOnRealTime(() => scenario.InChatRoom(wanted) == 1);
        Assert.False(showcase.Node.ActiveInTree);
    }

    [Fact]
    public void A_request_only_clan_is_asked_and_its_bot_leader_takes_the_player_in()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var caravan = scenario.ClanNamed("کاروان ستاره");

        scenario.OpenClanTab();
        var list = ClanWorld.Page.suggestedClansPresenter;
        game.WaitUntil(() => ClanWorld.Rows(list.presentersContainer).Any(row => row.ClanId == caravan), what: "the caravan's row");
        game.Tap(ClanWorld.Rows(list.presentersContainer).Single(row => row.ClanId == caravan).button);
        game.WaitFor<Popup_OtherClanDetail>();
        game.Tap(OtherClanDetailPresenter.RequestText);
        game.WaitFor("درخواست پیوستن فرستاده شد.");
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_join_requests WHERE clan_id = {caravan} AND player_id = {me}"));
        Assert.Null(scenario.ClanOf(me));

        // The leader answers on the backend's clock.
        game.WaitUntil(() => scenario.ClanOf(me) == caravan, ClanLife.Beat.TotalSeconds * 3 + ClanLife.LeaderPatience.TotalSeconds, "the bot leader's answer");
        // The page follows at once, and the details he asked from give way to it.
        game.WaitUntil(() => ClanWorld.Page.clanMainPagePresenter.Node.ActiveInTree && Stage.Find<Popup_OtherClanDetail>() is null,
            what: "the caravan's page, the details closed");
        game.WaitFor("کاروان ستاره");
    }

    [Fact]
    public void A_clan_whose_policy_changed_while_its_details_were_open_says_so_and_offers_the_button_it_now_allows()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var leader = scenario.Founder("سردار باغ");
        var clan = scenario.Found(leader, Wanted);

        scenario.OpenClanTab();
        var showcase = ClanWorld.Page.suggestedClansSection;
        game.TypeInto(SearchPresentation.Placeholder, Wanted);
        game.Tap(SearchPresentation.SearchText);
        game.WaitUntil(() => showcase.ShowsResults && ClanWorld.Rows(showcase.searchPresenter.searchedClanContainer).Count == 1, what: "the clan found");
        game.Tap(ClanWorld.Rows(showcase.searchPresenter.searchedClanContainer).Single().button);
        game.WaitFor<Popup_OtherClanDetail>();
        game.WaitFor(OtherClanDetailPresenter.JoinText);

        // Open when it was seen, by request by the tap: nothing is joined, and the details offer the request.
        ChangePolicy(scenario, leader, clan, "request_only");
        game.Tap(OtherClanDetailPresenter.JoinText);
        game.WaitFor("این اتحاد حالا فقط با درخواست عضو می\u200cگیرد؛ درخواست پیوستن بفرست.");
        game.WaitFor(OtherClanDetailPresenter.RequestText);
        Assert.False(game.Shows(OtherClanDetailPresenter.JoinText));
        Assert.Null(scenario.ClanOf(me));

        // And back: the request is refused as the clan now takes anyone, and joining it is what the details offer.
        ChangePolicy(scenario, leader, clan, "open");
        game.Tap(OtherClanDetailPresenter.RequestText);
        game.WaitFor("این اتحاد حالا باز است؛ بی\u200cدرخواست به آن بپیوند.");
        game.WaitFor(OtherClanDetailPresenter.JoinText);
        Assert.Equal(0, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_join_requests WHERE player_id = {me}"));
        game.Tap(OtherClanDetailPresenter.JoinText);
        game.WaitUntil(() => ClanWorld.Page.clanMainPagePresenter.Node.ActiveInTree && Stage.Find<Popup_OtherClanDetail>() is null, what: "the clan's page");
        Assert.Equal(clan, scenario.ClanOf(me));
    }

    private static void ChangePolicy(Scenario scenario, int leader, int clan, string policy) =>
        scenario.Call(leader, "POST", $"/v1/api/clan/{clan}/change_join_state/", $$"""{"new_state":"{{policy}}"}""");
}
