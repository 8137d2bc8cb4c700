using Kessik.Backend.Meta.Clans;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// The clan's pages follow what others do as it happens, with no tab opened again: a request comes into the leader's open
/// list, a player taken in sees his clan, and the leader's buttons and badge go with the leadership. The bots keep still,
/// so that only these players ask and join.
/// </summary>
public sealed class LiveClanScenarios
{
    private const string ClanName = "شب‌نشینان";
    private const string Leader = "نیلو", Asker = "مینا", Later = "سارا", Member = "کیان";

    [Fact]
    public void A_request_made_while_the_leader_reads_his_requests_comes_into_the_list_and_onto_the_badge()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var clan = scenario.Found(ClanWorld.Me, ClanName, "request_only");
        var (asker, later) = (scenario.Backend.Person(Asker), scenario.Backend.Person(Later));
        scenario.Call(asker, "POST", $"/v1/api/clan/{clan}/join_request/", "{}");

        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        game.Tap(main.manageButton);
        var popup = game.WaitFor<Popup_ManageClan>();
        game.Tap(popup.joinRequestsTabPresentation.button);
        game.WaitUntil(() => RequestOf(popup, Asker) is not null, what: "the first request");

        scenario.Call(later, "POST", $"/v1/api/clan/{clan}/join_request/", "{}");
        game.WaitUntil(() => RequestOf(popup, Later) is not null, what: "the new request in the open list");
        Assert.NotNull(RequestOf(popup, Asker));
        Assert.True(popup.joinRequestsTabPresentation.isTabActive);
        game.WaitUntil(() => main.notificationPresentation.notificationCounterText.Count == 2, what: "the badge counting both");
    }

    [Fact]
    public void A_player_taken_in_sees_his_clan_and_the_leaders_buttons_and_badge_follow_the_leadership_both_ways()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var (leader, asker, member) = (scenario.Founder(Leader), scenario.Backend.Person(Asker), scenario.Backend.Person(Member));
        var clan = scenario.Found(leader, ClanName);
        scenario.Join(member, clan);
        scenario.Call(leader, "POST", $"/v1/api/clan/{clan}/change_join_state/", """{"new_state":"request_only"}""");
        scenario.Call(me, "POST", $"/v1/api/clan/{clan}/join_request/", "{}");
        scenario.OpenClanTab();
        Assert.True(ClanWorld.Page.suggestedClansSection.Node.ActiveInTree);

        // Taken in elsewhere, the player's page shows his clan, as a member's, where it stands.
        var request = (int)scenario.Backend.Store.Scalar<long>($"SELECT id FROM clan_join_requests WHERE player_id = {me}");
        scenario.Call(leader, "POST", $"/v1/api/clan/requests/{request}/accept/", "{}");
        var main = ClanWorld.Page.clanMainPagePresenter;
        game.WaitUntil(() => main.Node.ActiveInTree, what: "the clan's page");
        game.WaitFor(ClanName);
        Assert.False(main.settingsButton.Active);
        game.WaitUntil(() => scenario.InChatRoom(clan) == 1, what: "the clan's chat joined");

        // Handed the clan, the player gets the leader's buttons, and a new request counts on his badge.
        scenario.Call(leader, "POST", $"/v1/api/clan/{clan}/transfer_ownership/", $$"""{"new_owner":{{MembershipOf(scenario, me)}}}""");
        game.WaitUntil(() => main.settingsButton.Active && main.tagButton.Active, what: "the leader's buttons");
        scenario.Call(asker, "POST", $"/v1/api/clan/{clan}/join_request/", "{}");
        game.WaitUntil(() => main.notificationPresentation.notificationCounterText.Count == 1, what: "the request on the badge");

        // Handed on from another of his devices, the buttons go, and so does the badge with the requests that are not his now.
        scenario.Call(me, "POST", $"/v1/api/clan/{clan}/transfer_ownership/", $$"""{"new_owner":{{MembershipOf(scenario, member)}}}""");
        game.WaitUntil(() => !main.settingsButton.Active && main.notificationPresentation.notificationCounterText.Count == 0,
            what: "the leader's buttons and badge gone");
    }

    [Fact]
    public void News_of_the_clan_keeps_a_reader_of_older_history_where_he_is_and_the_newest_shows_once_he_is_back_at_the_top()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, ClanName);
        // More than a page of history: the leader changes who may join, again and again, and ends on requests.
        for (var change = 0; change <= ClanRules.HistoryPerPage + 10; change++)
            scenario.Call(me, "POST", $"/v1/api/clan/{clan}/change_join_state/", $$"""{"new_state":"{{(change % 2 == 0 ? "request_only" : "open")}}"}""");
        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        var history = main.actionPresenter;
        game.WaitUntil(() => Lines(history).Count == ClanRules.HistoryPerPage, what: "the history's newest page");

        // The reader goes down to older lines, which come below.
        var scroll = history.Lines.Scroll;
        scroll.ScrollToEnd();
        game.WaitUntil(() => Lines(history).Count > ClanRules.HistoryPerPage, what: "the history's older page");
        scenario.Settle();
        scroll.ScrollToEnd();
        game.Advance(0.5);
        var (offset, read) = (scroll.Offset, Lines(history));
        Assert.True(offset > 0);

        // A request comes in and is taken: the clan is read again each time, and the reader stays where he was.
        var asker = scenario.Backend.Person(Asker);
        scenario.Call(asker, "POST", $"/v1/api/clan/{clan}/join_request/", "{}");
        game.WaitUntil(() => main.notificationPresentation.notificationCounterText.Count == 1, what: "the request on the badge");
        var request = (int)scenario.Backend.Store.Scalar<long>($"SELECT id FROM clan_join_requests WHERE player_id = {asker}");
        scenario.Call(me, "POST", $"/v1/api/clan/requests/{request}/accept/", "{}");
        game.WaitUntil(() => main.notificationPresentation.notificationCounterText.Count == 0, what: "the request taken");
        scenario.Settle();
        game.Advance(0.5);
        Assert.Equal(read, Lines(history));
        Assert.Equal(offset, scroll.Offset, 1);

        // Back at the top, the history starts again from its newest line: the one who came in.
        scroll.ScrollToStart();
        game.WaitUntil(() => Lines(history) is [var newest, ..] && newest.Contains(Asker, StringComparison.Ordinal), what: "the newest line");
    }

    private static List<string> Lines(ClanActionPresenter history) =>
        [.. history.clanActionsContainer.FindAll<ClanActionPresentation>().Where(line => line.IsAlive()).Select(line => line.actionText.Text)];

    private static long MembershipOf(Scenario scenario, int player) =>
        scenario.Backend.Store.Scalar<long>($"SELECT id FROM clan_members WHERE player_id = {player}");

    private static ClanJoinSingleRequestPresentation? RequestOf(Popup_ManageClan popup, string name) =>
        popup.Node.FindAll<ClanJoinSingleRequestPresentation>()
            .FirstOrDefault(row => row.IsAlive() && row.Node.FindAll<Label>().Any(label => label.Text == name));
}
