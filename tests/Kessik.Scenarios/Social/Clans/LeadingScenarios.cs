using Kessik.Backend.Meta.Clans;
using Kessik.Client.Social.Clans.Create;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// The game's player leads a clan through its members' popup: lets an asker in, kicks a member after the warning, is
/// reminded to hand over before leaving, hands the clan over and leaves; renames it, and disbands a clan he is alone in.
/// The bots keep still, so that only these players ask and join.
/// </summary>
public sealed class LeadingScenarios
{
    private const string ClanName = "سواران دشت";
    private const string Asker = "آرمان", Kicked = "بردیا", Heir = "کیان";

    [Fact]
    public void A_leader_takes_an_asker_in_kicks_after_a_warning_is_reminded_on_leaving_and_hands_over()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, ClanName);
        var (asker, kicked, heir) = (scenario.Backend.Person(Asker), scenario.Backend.Person(Kicked), scenario.Backend.Person(Heir));
        scenario.Join(kicked, clan);
        scenario.Join(heir, clan);
        scenario.Call(me, "POST", $"/v1/api/clan/{clan}/change_join_state/", """{"new_state":"request_only"}""");
        scenario.Call(asker, "POST", $"/v1/api/clan/{clan}/join_request/", "{}");

        scenario.OpenClanTab();
        var popup = OpenMembers(scenario);

        // The asker is let in from the requests' tab.
        game.Tap(popup.joinRequestsTabPresentation.button);
        game.WaitUntil(() => RequestOf(popup, Asker) is not null, what: "the asker's request");
        game.Tap(RequestOf(popup, Asker)!.acceptRequestButton);
        game.WaitUntil(() => RequestOf(popup, Asker) is null, what: "the request answered");
        scenario.Settle();
        Assert.Equal(clan, scenario.ClanOf(asker));

        // A kick asks first, under "هشدار"; "خیر" keeps the member, "بله" kicks.
        game.Tap(popup.clanDetailTabPresentation.button);
        Option(scenario, popup, Kicked, ClanDetailMemberUserPresenter.KickOption);
        game.WaitFor(ClanConfirmations.Warning);
        game.WaitFor($"آیا از اخراج کاربر {Kicked} مطمئن هستید؟");
        game.Tap(ClanConfirmations.No);
        game.WaitUntil(() => !game.Shows(ClanConfirmations.Warning), what: "the warning gone");
        Assert.Equal(clan, scenario.ClanOf(kicked));
        Option(scenario, popup, Kicked, ClanDetailMemberUserPresenter.KickOption);
        game.WaitFor(ClanConfirmations.Warning);
        game.Tap(ClanConfirmations.Yes);
        game.WaitFor("عضو از اتحاد اخراج شد.");
        scenario.Settle();
        Assert.Null(scenario.ClanOf(kicked));

        // Leaving while others stay reminds the leader to hand over, and changes nothing.
        popup = OpenMembers(scenario);
        game.Tap(MyClanDetailPresenter.LeaveText);
        game.WaitFor(MyClanDetailPresenter.LeaveQuestion);
        game.Tap(ClanConfirmations.Yes);
        game.WaitFor(ClanLeaveMemberPresenter.ReminderTitle);
        game.WaitFor(ClanLeaveMemberPresenter.ReminderText);
        game.Tap(ClanLeaveMemberPresenter.ReminderConfirm);
        game.WaitUntil(() => !game.Shows(ClanLeaveMemberPresenter.ReminderTitle), what: "the reminder gone");
        Assert.Equal((clan, "owner"), (scenario.ClanOf(me), RoleOf(scenario, clan, me)));

        // Handed over after the warning, the clan is the heir's, and the old leader stays in it as a member.
        Option(scenario, popup, Heir, ClanDetailMemberUserPresenter.TransferOption);
        game.WaitFor($"آیا از انتقال مدیریت به {Heir} مطمئن هستید؟");
        game.Tap(ClanConfirmations.Yes);
        game.WaitFor("رهبری اتحاد واگذار شد.");
        scenario.Settle();
        Assert.Equal(("owner", "member"), (RoleOf(scenario, clan, heir), RoleOf(scenario, clan, me)));
        popup = OpenMembers(scenario);
        game.Advance(1);
        Assert.False(popup.joinRequestsTabPresentation.Node.Active);
        Assert.DoesNotContain(Rows(popup), row => row.memberOptionBubblePresentation.Node.Active);

        // A member leaves, and is back among the clans to join.
        game.Tap(MyClanDetailPresenter.LeaveText);
        game.Tap(ClanConfirmations.Yes);
        game.WaitUntil(() => ClanWorld.Page.suggestedClansSection.Node.ActiveInTree && Stage.Find<Popup_ManageClan>() is null, what: "the clans to join");
        Assert.Null(scenario.ClanOf(me));
    }

    /// <summary>
    /// A quick tap on a member's option does it, its press and release in one frame or in the next, also when someone joins
    /// as the leader chooses and the news builds the rows again under the open bubble; it never opens the profile beneath.
    /// </summary>
    [Fact]
    public void A_quick_tap_on_a_members_option_does_it_while_news_of_the_clan_builds_the_rows_again()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var clan = scenario.Found(ClanWorld.Me, ClanName);
        scenario.Join(scenario.Backend.Person(Kicked), clan);
        scenario.OpenClanTab();
        var popup = OpenMembers(scenario);
        game.WaitUntil(() => RowOf(popup, Kicked) is { memberOptionBubblePresentation.Node.Active: true }, what: $"{Kicked}'s options");

        game.Tap(RowOf(popup, Kicked)!.memberOptionBubblePresentation.button);
        game.Advance(0.4);
        var shown = RowOf(popup, Kicked);
        scenario.Join(scenario.Backend.Person(Heir), clan);
        game.WaitUntil(() => RowOf(popup, Heir) is not null, what: "the newcomer's row");
        var row = RowOf(popup, Kicked)!;
        Assert.NotSame(shown, row);
        QuickTap(game, row.bubbleOptionPresentations[1].button, releasedNextFrame: false);
        game.WaitFor($"آیا از اخراج کاربر {Kicked} مطمئن هستید؟");
        game.Tap(ClanConfirmations.No);
        game.WaitUntil(() => !game.Shows(ClanConfirmations.Warning), what: "the warning gone");

        game.Tap(row.memberOptionBubblePresentation.button);
        game.Advance(0.4);
        QuickTap(game, row.bubbleOptionPresentations[0].button, releasedNextFrame: true);
        game.WaitFor($"آیا از انتقال مدیریت به {Kicked} مطمئن هستید؟");
        game.Advance(2);
        Assert.Null(Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>());
    }

    [Fact]
    public void A_rename_is_charged_and_told_in_the_history_and_a_leader_alone_disbands()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, ClanName);
        const string NewName = "سواران کوه";
        var coins = scenario.Coins(me);

        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        game.Tap(main.settingsButton);
        var edit = game.WaitFor<Popup_EditClan>();
        game.Tap(edit.editClanNameButton);
        var rename = game.WaitFor<Popup_EditClanName>();
        game.Tap(rename.NameField.Input);

        // A name too long is kept whole in the field and refused with the lengths the server takes; nothing is charged.
        const string TooLong = "سواران کوه‌های بلند البرز";
        game.Type(TooLong);
        Assert.Equal(TooLong, rename.clanNameText.Text);
        game.Tap(rename.editClanNameButton.purchaseButton);
        game.WaitFor("نام اتحاد باید بین ۳ تا ۲۰ حرف باشد.");
        scenario.Settle();
        Assert.Equal((ClanName, coins), (scenario.Backend.Store.Scalar<string>($"SELECT name FROM clans WHERE id = {clan}"), scenario.Coins(me)));
        rename.clanNameText.Text = "";
        game.Tap(rename.NameField.Input);
        game.Type(NewName);
        game.Tap(rename.editClanNameButton.purchaseButton);
        game.WaitUntil(() => Stage.Find<Popup_EditClanName>() is null, what: "the rename's popup closed");
        scenario.Settle();
        Assert.Equal(NewName, scenario.Backend.Store.Scalar<string>($"SELECT name FROM clans WHERE id = {clan}"));
        Assert.Equal(coins - ClanRules.RenameCost.Amount, scenario.Coins(me));
        Assert.Equal(NewName, edit.ClanName);
        game.Press(Kessik.Engine.Input.Key.Escape);
        game.WaitUntil(() => Stage.Find<Popup_EditClan>() is null, what: "the settings closed");
        game.WaitFor(NewName);
        // Read again after the rename and on its news from the clan socket, the history tells of it once.
        List<string> Renames() => [.. main.actionPresenter.clanActionsContainer.FindAll<ClanActionPresentation>()
            .Where(line => line.IsAlive() && line.actionText.Text.Contains("نام اتحاد تغییر کرد.", StringComparison.Ordinal)).Select(line => line.actionText.Text)];
        game.WaitUntil(() => Renames().Count > 0, what: "the rename in the history");
        scenario.Settle();
        game.Advance(2);
        Assert.Single(Renames());

        // Alone, the leader cannot leave; the popup that says so disbands the clan.
        var popup = OpenMembers(scenario);
        game.Tap(MyClanDetailPresenter.LeaveText);
        game.Tap(ClanConfirmations.Yes);
        game.WaitFor<Popup_LeaderLeaveClanMessage>();
        game.Tap(Popup_LeaderLeaveClanMessage.Confirm);
        game.WaitUntil(() => ClanWorld.Page.suggestedClansSection.Node.ActiveInTree && Stage.Find<Popup_ManageClan>() is null, what: "the clans to join");
        Assert.Equal((0L, (int?)null), (scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clans WHERE id = {clan}"), scenario.ClanOf(me)));
        _ = popup;
    }

    [Fact]
    public void Who_may_join_as_chosen_in_the_settings_outlives_a_rename_made_from_them_and_is_saved()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var clan = scenario.Found(ClanWorld.Me, ClanName);
        const string NewName = "سواران کوه";

        scenario.OpenClanTab();
        game.Tap(ClanWorld.Page.clanMainPagePresenter.settingsButton);
        var edit = game.WaitFor<Popup_EditClan>();
        game.Tap(edit.policyDropdown);
        game.Tap(ClanPolicyOptions.RequestNeeded);
        game.Tap(edit.editClanNameButton);
        var rename = game.WaitFor<Popup_EditClanName>();
        game.Tap(rename.NameField.Input);
        game.Type(NewName);
        game.Tap(rename.editClanNameButton.purchaseButton);
        game.WaitUntil(() => Stage.Find<Popup_EditClanName>() is null, what: "the rename's popup closed");
        scenario.Settle();

        // The settings are still open, with the new name and the choice not yet saved; saving it makes the clan take requests.
        Assert.Same(edit, Stage.Find<Popup_EditClan>());
        Assert.Equal((NewName, ClanPolicyOptions.RequestNeeded), (edit.ClanName, edit.ChosenPolicyText));
        game.Tap(edit.editClanButton);
        game.WaitUntil(() => Stage.Find<Popup_EditClan>() is null, what: "the settings saved");
        scenario.Settle();
        Assert.Equal((NewName, "request_only"), (scenario.Backend.Store.Scalar<string>($"SELECT name FROM clans WHERE id = {clan}"),
            scenario.Backend.Store.Scalar<string>($"SELECT join_state FROM clans WHERE id = {clan}")));
    }

    private static Popup_ManageClan OpenMembers(Scenario scenario)
    {
        if (Stage.Find<Popup_ManageClan>() is { } open)
            return open;
        scenario.Game.Tap(ClanWorld.Page.clanMainPagePresenter.manageButton);
        var popup = scenario.Game.WaitFor<Popup_ManageClan>();
        scenario.Game.WaitUntil(() => Rows(popup).Count > 0, what: "the members");
        return popup;
    }

    private static List<ClanDetailMemberUserPresenter> Rows(Popup_ManageClan popup) =>
        [.. popup.Node.FindAll<ClanDetailMemberUserPresenter>().Where(row => row.IsAlive())];

    private static ClanDetailMemberUserPresenter? RowOf(Popup_ManageClan popup, string name) =>
        Rows(popup).FirstOrDefault(row => row.Node.FindAll<Label>().Any(label => label.Text == name));

    private static ClanJoinSingleRequestPresentation? RequestOf(Popup_ManageClan popup, string name) =>
        popup.Node.FindAll<ClanJoinSingleRequestPresentation>()
            .FirstOrDefault(row => row.IsAlive() && row.Node.FindAll<Label>().Any(label => label.Text == name));

    /// <summary>Presses the middle of a button and lets go, in the same frame or in the next, as a quick tap comes.</summary>
    private static void QuickTap(HeadlessGame game, Node button, bool releasedNextFrame)
    {
        var pixel = Stage.ToPixels(button.ToWorld(button.Rect.Center));
        Kessik.Engine.Input.InputQueue.Post(new Kessik.Engine.Input.PointerPressed(pixel));
        if (releasedNextFrame)
            game.Step();
        game.Send(new Kessik.Engine.Input.PointerReleased(pixel));
    }

    /// <summary>Opens a member's bubble from their row and taps one of its options.</summary>
    private static void Option(Scenario scenario, Popup_ManageClan popup, string member, string option)
    {
        scenario.Game.WaitUntil(() => RowOf(popup, member) is { memberOptionBubblePresentation.Node.Active: true }, what: $"{member}'s options");
        scenario.Game.Tap(RowOf(popup, member)!.memberOptionBubblePresentation.button);
        scenario.Game.Advance(0.4);
        scenario.Game.Tap(option);
    }

    private static string? RoleOf(Scenario scenario, int clan, int player) =>
        scenario.Backend.Store.Scalar<string?>($"SELECT role FROM clan_members WHERE clan_id = {clan} AND player_id = {player}");
}
