using Kessik.Backend;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Widgets;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// The leader buys a three-letter tag typed in lower case; it shows by the members' names and on the profile, whose switch
/// hides it for good; as the backend's clock nears its end the page asks for an extension, which is bought; given up, the
/// tag is released and another clan buys it.
/// </summary>
public sealed class TagScenarios
{
    private const string Letters = "KES";

    [Fact]
    public void A_lower_case_tag_shows_by_names_and_on_the_profile_and_its_hidden_state_outlives_a_restart()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, "کاروان کسیک");
        var mate = scenario.Backend.Person("نیلوفر");
        scenario.Join(mate, clan);
        var gems = Gems(scenario, me);
        var kind = ClanRules.TagKinds.Single(kind => kind.Letters == 3);

        scenario.OpenClanTab();
        var popup = OpenTags(scenario);
        var form = popup.submitTagPresentation;
        Assert.Equal(3, form.tagInputField.CharacterLimit);
        game.Tap(form.tagInputField);
        game.Type(Letters.ToLowerInvariant());
        game.Tap(form.submitButton);
        game.WaitUntil(() => Stage.Find<Popup_ClanTagManagement>() is null, what: "the tag popup closed");
        scenario.Settle();
        Assert.Equal(Letters, scenario.Backend.Store.Scalar<string>($"SELECT letters FROM clan_tags WHERE clan_id = {clan}"));
        Assert.Equal(gems - kind.Price.Amount, Gems(scenario, me));

        // By the members' names, and on the clan's own page.
        game.WaitFor(Letters);
        game.Tap(ClanWorld.Page.clanMainPagePresenter.manageButton);
        var members = game.WaitFor<Popup_ManageClan>();
        game.WaitUntil(() => members.Node.FindAll<ClanDetailMemberUserPresenter>().Count(row => row.IsAlive()) == 2, what: "the members");
        game.WaitUntil(() => members.Node.FindAll<ClanDetailMemberUserPresenter>()
            .All(row => row.Node.FindAll<Label>().Any(label => label.Text == Letters)), what: "the tag by every name");
        members.ClosePopup();
        game.WaitUntil(() => Stage.Find<Popup_ManageClan>() is null, what: "the members closed");

        // On the profile, where the switch hides it from others; the server keeps the choice.
        var profile = OpenProfile(scenario);
        game.WaitUntil(() => Shows(profile, Letters), what: "the tag on the profile");
        game.Tap(TagSwitch);
        game.WaitUntil(() => !Shows(profile, Letters), what: "the tag hidden");
        scenario.Settle();
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_tag_hidden WHERE player_id = {me}"));
        profile.Close();

        // Kept over a restart of both.
        scenario.Quit();
        scenario.StopBackend();
        scenario.StartBackend();
        game = scenario.LaunchToHome();
        // The profile shows his choice before the clan tab, which loads his clan, has been opened.
        profile = OpenProfile(scenario);
        game.WaitFor(TagSwitch);
        Assert.False(Shows(profile, Letters));
        Assert.False(TagSwitchOf(profile).isOn);
        profile.Close();
        scenario.OpenClanTab();
        game.WaitFor(Letters);
        profile = OpenProfile(scenario);
        game.WaitFor(TagSwitch);
        Assert.False(Shows(profile, Letters));
        game.Tap(TagSwitch);
        game.WaitUntil(() => Shows(profile, Letters), what: "the tag shown again");
        scenario.Settle();
        Assert.Equal(0, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_tag_hidden WHERE player_id = {me}"));
    }

    [Fact]
    public void Near_its_end_the_tag_is_extended_and_given_up_another_clan_buys_it()
    {
        using var scenario = new Scenario(tune: Still);
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, "کاروان کسیک");
        scenario.Backend.Wallets.Deposit(me, new Money(Currency.Coin, 1000));
        scenario.Call(me, "POST", "/v1/api/clan/tag/buy/", $$"""{"tag_type":2,"tag":"{{Letters}}"}""");
        var kind = ClanRules.TagKinds.Single(kind => kind.Letters == 3);

        scenario.OpenClanTab();
        game.WaitFor(Letters);
        Assert.False(game.Shows(ClanTagStateTexts.Extend));

        // A day inside the alarm, on the backend's clock: coming back to the tab shows the way to extend.
        scenario.Time.Advance(kind.Lifetime - TimeSpan.FromDays(ClanRules.AlarmDays - 1));
        game.OpenPage(Kessik.Client.Ui.Navigation.GamePages.HOME);
        scenario.OpenClanTab();
        game.WaitFor(ClanTagStateTexts.Extend);
        var before = scenario.Backend.Store.Scalar<long>($"SELECT expiration FROM clan_tags WHERE clan_id = {clan}");
        var coins = scenario.Coins(me);
        game.Tap(ClanTagStateTexts.Extend);
        var popup = game.WaitFor<Popup_ClanTagManagement>();
        game.Tap(popup.extendTagPresentation.extendTagButton);
        game.WaitUntil(() => Stage.Find<Popup_ClanTagManagement>() is null, what: "the tag popup closed");
        scenario.Settle();
        Assert.Equal(before + (long)kind.Extension.TotalSeconds,
            scenario.Backend.Store.Scalar<long>($"SELECT expiration FROM clan_tags WHERE clan_id = {clan}"));
        Assert.Equal(coins - kind.ExtensionPrice.Amount, scenario.Coins(me));
        game.Advance(1);
        Assert.False(game.Shows(ClanTagStateTexts.Extend));

        // Given up, it is released at once, and another clan buys it.
        popup = OpenTags(scenario);
        game.Tap(popup.cancelTagTabState.button);
        game.Tap(popup.relinquishTagPresentation.confirmButton);
        game.WaitUntil(() => Stage.Find<Popup_ClanTagManagement>() is null, what: "the tag popup closed");
        scenario.Settle();
        Assert.Equal(0, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_tags WHERE clan_id = {clan}"));
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_released_tags WHERE letters = {Letters}"));
        game.WaitUntil(() => !game.Shows(Letters), what: "the tag gone from the page");

        var rival = scenario.Founder("سروش");
        var theirs = scenario.Found(rival, "ستارگان");
        scenario.Backend.Wallets.Deposit(rival, kind.Price);
        scenario.Call(rival, "POST", "/v1/api/clan/tag/buy/", $$"""{"tag_type":2,"tag":"{{Letters}}"}""");
        Assert.Equal(theirs, (int)scenario.Backend.Store.Scalar<long>($"SELECT clan_id FROM clan_tags WHERE letters = {Letters}"));
        Assert.Equal(0, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_released_tags WHERE letters = {Letters}"));
    }

    [Fact]
    public void A_lapsed_tag_in_its_grace_is_won_back_and_past_its_grace_it_is_released()
    {
        using var scenario = new Scenario(tune: Still);
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, "کاروان کسیک");
        scenario.Call(me, "POST", "/v1/api/clan/tag/buy/", $$"""{"tag_type":2,"tag":"{{Letters}}"}""");
        var kind = ClanRules.TagKinds.Single(kind => kind.Letters == 3);
        var gems = Gems(scenario, me);

        // A day past its end, on the backend's clock: the tag is in its grace, and the page offers it back.
        scenario.Time.Advance(kind.Lifetime + TimeSpan.FromDays(1));
        scenario.OpenClanTab();
        game.WaitFor(ClanTagStateTexts.Recover);
        game.Tap(ClanTagStateTexts.Recover);
        var popup = game.WaitFor<Popup_ClanTagManagement>();
        game.Tap(popup.extendTagPresentation.extendTagButton);
        game.WaitUntil(() => Stage.Find<Popup_ClanTagManagement>() is null, what: "the tag popup closed");
        scenario.Settle();
        Assert.Equal(gems - kind.Reacquire.Amount, Gems(scenario, me));
        var now = scenario.Time.GetUtcNow().ToUnixTimeSeconds();
        Assert.InRange(scenario.Backend.Store.Scalar<long>($"SELECT expiration FROM clan_tags WHERE clan_id = {clan}"),
            now + (long)kind.Extension.TotalSeconds - 5, now + (long)kind.Extension.TotalSeconds);
        game.WaitFor(ClanTagStateTexts.Active);

        // Left to lapse past its grace, it leaves the clan for the released list.
        scenario.Time.Advance(kind.Extension + kind.Grace + TimeSpan.FromHours(1));
        scenario.Backend.Clans.SweepTags();
        game.OpenPage(Kessik.Client.Ui.Navigation.GamePages.HOME);
        scenario.OpenClanTab();
        game.WaitUntil(() => !game.Shows(Letters) && !game.Shows(ClanTagStateTexts.Recover), what: "the tag gone");
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_released_tags WHERE letters = {Letters}"));
    }

    private const string TagSwitch = "نمایش تگ اتحاد";

    /// <summary>
    /// No bots' clans, and no supporters' banners: home turns its banners over every few seconds, which a clock moved on by
    /// days at once would play through, one by one.
    /// </summary>
    private static BackendOptions Still(BackendOptions options) => options with { ClanBots = false, SupporterBots = false };

    private static ToggleButton TagSwitchOf(Popup_Profile profile) => profile.Node.FindAll<ToggleButton>()
        .Single(toggle => toggle.Node.FindAll<Label>().Any(label => label.Text == TagSwitch));

    private static bool Shows(Popup_Profile profile, string text) =>
        profile.Node.FindAll<Label>().Any(label => label.Text == text && label.Opacity > 0);

    private static long Gems(Scenario scenario, int player) => scenario.Backend.Wallets.Balance(player, Currency.Gem);

    private static Popup_ClanTagManagement OpenTags(Scenario scenario)
    {
        scenario.Game.Tap(ClanWorld.Page.clanMainPagePresenter.tagButton);
        var popup = scenario.Game.WaitFor<Popup_ClanTagManagement>();
        scenario.Settle();
        return popup;
    }

    private static Popup_Profile OpenProfile(Scenario scenario)
    {
        scenario.Game.Tap("ProfileButton");
        var profile = scenario.Game.WaitFor<Popup_Profile>();
        scenario.Settle();
        scenario.Game.Advance(1);
        return profile;
    }
}
