/*
 * Checks the popups in which a clan buys, extends or gives up its tag, and the texts that
 * ClanExtendTagPresenter prepares for them. Most tests open a popup through ClanManageFixture,
 * fill it in the callback passed to Open, then type, tap and compare the visible state. Extend and
 * Costs build the data for this. The tests of remaining time and extension length call static
 * methods and need no fixture.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Social.Clans.Pages;

public sealed class ClanTagPopupTests
{
    /// <summary>
    /// The expiry goes into both the extension data and the tag, so the two agree; the reservation
    /// end goes into the tag alone. Nothing here derives the state from the dates, so a caller has
    /// to pass a state that fits them.
    /// </summary>
    private static ExtendTagDataImplementation Extend(TagState state, DateTime expiry, DateTime reservationEnd) => new(
        new ExtendThreeLetterClanTagCost("coin", 700), TimeSpan.FromDays(30), expiry, new ClanTagData(7, null, "ROR", expiry, reservationEnd), state);

    [Fact]
    public void A_clan_with_a_tag_opens_on_its_extension_and_lists_the_released_tags_when_their_tab_is_chosen()
    {
        using var clan = new ClanManageFixture();
        var server = new ScriptedClanServer();
        clan.Setuppers.RegisterDataSetuper(new ClanReleasedTagsDataSetupper(clan.Propagator<ReleasedTagsDataPropagator>(), server, new ClanDataGenerator()));
        var presenter = clan.Place(new ClanTagManagementPresenter());
        // This call and the next prepare what the two GetPresentationDTO calls in the callback
        // return, so they must come before the popup is opened.
        presenter.clanExtendTagPresenter.Propagate(Extend(new ActiveTag(), Clock.UtcNow.AddDays(3), Clock.UtcNow.AddDays(6)));
        presenter.clanRelinquishTagPresenter.SetupRelinquishTagPresentationDTO();
        var popup = clan.Client.Open<Popup_ClanTagManagement>(popup => popup.Setup(
            new ActiveTag(), presenter.clanExtendTagPresenter.GetPresentationDTO(), presenter.clanRelinquishTagPresenter.GetPresentationDTO(),
            null, delegate { }));

        // A clan that has a tag starts on the extension tab, and the tab for buying one is hidden,
        // matching the null passed for its costs.
        Assert.Equal((true, false, false), (popup.extendTagTabState.isTabActive, popup.submitTagTabState.Node.Active, popup.releasedTagTabState.isTabActive));
        clan.Client.Game.Tap(popup.releasedTagTabState.button);
        server.AnswerPage(0, [new ClanTagData(1, null, "KV", Clock.UtcNow, Clock.UtcNow)], next: null);
        clan.Client.Game.Advance(0.2);

        Assert.Equal((false, true), (popup.extendTagTabState.isTabActive, popup.releasedTagTabState.isTabActive));
        Assert.True(clan.Client.Game.Shows("KV"));
    }

    private static SubmitTagDataImplementation Costs(params Cost[] costs) => new([.. costs], TimeSpan.FromDays(30));

    [Fact]
    public void The_three_letter_tag_is_chosen_at_first_and_choosing_two_letters_cuts_the_text_and_shows_their_price()
    {
        using var clan = new ClanManageFixture();
        var popup = clan.Client.Open<Popup_ClanSubmitTag>(popup => popup.submitTagTogglePresenter.Setup(
            Costs(new SubmitTwoLetterClanTagCost("gem", 40), new SubmitThreeLetterClanTagCost("gem", 20))));
        // The toggles follow the order of the costs passed in, so index 0 is the two-letter offer
        // and index 1 the three-letter one.
        var (two, three) = (popup.submitTagTogglePresenter.toggles[0], popup.submitTagTogglePresenter.toggles[1]);
        var price = popup.submitTagTogglePresenter.submitTagButtonPresentation.priceText;

        // The chosen toggle is not interactable, so a tap cannot switch it off and leave no length
        // chosen; the other one stays open to a tap.
        Assert.Equal((false, true, true, false), (two.toggle.IsOn, two.toggle.Interactable, three.toggle.IsOn, three.toggle.Interactable));
        Assert.Equal((3, "۲۰"), (popup.tagInputField.CharacterLimit, price.Text));
        popup.tagInput.Text = "k";
        // The field holds just the typed letter, in capitals. The dashes exist in the display text
        // alone, which fills up to the given length: "K" with length 3 gives "K--".
        Assert.Equal(("K", "K--"), (popup.tagInputField.Text, SubmitTagCharacterDashVisualizer.Display(popup.tagInputField.Text, 3)));

        popup.tagInput.Text = "kvr";
        // "KVR" fits the limit of 3. Choosing two letters lowers the limit to 2, cuts the text to
        // "KV" and changes the price from 20 to 40.
        clan.Client.Game.Tap(two.toggle);
        clan.Client.Game.Advance(0.2);
        Assert.Equal(("KV", 2, "۴۰"), (popup.tagInputField.Text, popup.tagInputField.CharacterLimit, price.Text));
        // "KV-" would mean that the display still fills up to three letters although the limit is
        // now two.
        Assert.True(clan.Client.Game.Shows("KV") && !clan.Client.Game.Shows("KV-"));
    }

    [Fact]
    public void Only_one_length_on_offer_gives_one_toggle_that_is_not_chosen_at_first()
    {
        using var clan = new ClanManageFixture();
        var popup = clan.Client.Open<Popup_ClanSubmitTag>(popup => popup.submitTagTogglePresenter.Setup(
            Costs(new SubmitTwoLetterClanTagCost("gem", 40), new CreateClanCost("coin", 2000))));

        var toggle = Assert.Single(popup.submitTagTogglePresenter.toggles);
        Assert.Equal((false, 3), (toggle.toggle.IsOn, popup.tagInputField.CharacterLimit));
    }

    [Fact]
    public void A_tag_shorter_than_the_chosen_length_is_refused_before_anything_is_sent()
    {
        using var clan = new ClanManageFixture();
        var sent = new List<string>();
        var popup = clan.Client.Open<Popup_ClanSubmitTag>(popup =>
        {
            popup.Setup(null, sent.Add);
            popup.submitTagTogglePresenter.Setup(Costs(new SubmitThreeLetterClanTagCost("gem", 20)));
        });
        popup.tagInput.Text = "ab";
        clan.Client.Game.Tap(popup.submitButton);
        popup.tagInput.Text = "abc";
        clan.Client.Game.Tap(popup.submitButton);

        // "ab" has two of the three letters, so it gives one error and does not reach the
        // callback. The popup stays usable, and the corrected text is handed over in capitals.
        Assert.Equal([typeof(IncorrectTagCharacterCountError)], clan.Messages.All);
        Assert.Equal(["ABC"], sent);
    }

    /// <summary>
    /// The largest unit that fits is told and the rest dropped: 77 hours are 3 days and 5 hours,
    /// told as 3 days, and 5 hours 20 minutes are told as 5 hours.
    /// </summary>
    [Theory]
    [InlineData(3 * 24 + 5, 0, "۳ روز")]
    [InlineData(5, 20, "۵ ساعت")]
    [InlineData(0, 40, "۴۰ دقیقه")]
    public void The_time_left_is_told_in_days_hours_or_minutes(int hours, int minutes, string told) =>
        Assert.Equal(told, ClanExtendTagPresenter.RemainingTime(new TimeSpan(hours, minutes, 10)));

    /// <summary>
    /// A started day does not count: 36 hours are one and a half days and are told as 1.
    /// </summary>
    [Theory]
    [InlineData(30 * 24, "۳۰")]
    [InlineData(36, "۱")]
    public void An_extension_is_told_in_whole_days(int hours, string days) =>
        Assert.Equal("با تمدید تگ به مدت " + days + " روز به اشتراک شما اضافه میشود.", ClanExtendTagPresenter.ExtensionText(TimeSpan.FromHours(hours)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lapsed_tag_is_renewed_against_the_end_of_its_window_and_a_valid_one_extended_against_its_expiry(bool lapsed)
    {
        using var clan = new ClanManageFixture();
        var extend = clan.Place(new ClanExtendTagPresenter());
        // The spare minute keeps the time the test itself takes from tipping the result to 4 hours
        // or 2 days. The lapsed tag expired about a day ago, so its 5 hours can come from the
        // reservation end alone; the valid one shows the 3 days to its expiry.
        extend.Propagate(Extend(lapsed ? new InPenaltyTime() : new ActiveTag(), Clock.UtcNow.AddDays(lapsed ? -1 : 3).AddMinutes(1), Clock.UtcNow.AddHours(5).AddMinutes(1)));

        var dto = extend.GetPresentationDTO()!;
        Assert.Equal(lapsed ? "با تمدید تگ، امکان استفاده مجدد از آن فعال میشود." : "مدت اعتبار باقی مانده از اشتراک تگ:", dto.GetExpirationTimeTitleData().GetText());
        Assert.Equal(lapsed ? "۵ ساعت از این فرصت باقی مانده!" : "۳ روز", dto.GetExpirationTimeMessageData().GetText());
        Assert.Equal(lapsed ? extend.redColor : extend.yellowColor, dto.GetExpirationTimeMessageData().GetColor());
        // The action is recognised by its method's name, so the presenter has to pass RenewTag
        // directly; wrapped in a lambda it would no longer match.
        Assert.Equal(lapsed, dto.GetExtendTagAction().Method.Name == nameof(ClanExtendTagPresenter.RenewTag));
    }

    [Fact]
    public void A_clan_without_a_tag_buys_one_or_picks_a_released_one_and_cannot_relinquish()
    {
        using var clan = new ClanManageFixture();
        var popup = clan.Client.Open<Popup_ClanTagManagement>(popup => popup.Setup(
            new NoneTag(), null, null, Costs(new SubmitThreeLetterClanTagCost("gem", 20)), delegate { }));

        Assert.Equal((true, false, true), (popup.submitTagTabState.isTabActive, popup.extendTagTabState.Node.Active, popup.cancelTagTabState.Node.Active));
        // The tab for giving up a tag stays visible but cannot be pressed, and its content is off,
        // unlike the extension tab, which is hidden.
        Assert.Equal((false, false), (popup.cancelTagTabState.button.Interactable, popup.cancelTagTabState.content.Active));
        Assert.Single(popup.submitTagTogglePresenter.toggles);
    }
}
