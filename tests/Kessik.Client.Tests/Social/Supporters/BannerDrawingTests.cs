/*
 * Draws supporter banners through the view manager, its binding builder and the card templates,
 * then reads texts, pictures, visibility and taps off the resulting views. Manager wires those
 * objects to the shared fields, and Draw puts one card on the running game and returns it. Taps
 * come back as strings in heard.Calls, so a test clicks first and compares that list afterwards.
 * The pictures field supplies the sprites and has to be told before drawing which support types
 * have none. xUnit builds a new instance of the class for each test, so the fields start fresh
 * every time.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerDrawingTests
{
    /// <summary>
    /// Records the avatars it is asked for in AskedAvatars and withholds the pictures of the types
    /// put in MissingTypes.
    /// </summary>
    private readonly BannerPictures pictures = new();
    /// <summary>
    /// One object fills many listener roles, so calls from different elements land in one list in
    /// the order they happened.
    /// </summary>
    private readonly Heard heard = new();
    private readonly BaseData data = new();
    private readonly ReactServer server = new();
    private readonly Bubbles bubbles = new();

    /// <summary>
    /// Builds a manager whose three styles each have their own card template. The same configs
    /// object goes to the builder and the manager, so both look a style up in one place. Each call
    /// gives a new manager, but all of them report to this test's heard and pictures.
    /// </summary>
    private SupportBannerViewManagerImplementation Manager()
    {
        var configs = new SupporterUnityViewConfigProvider(
        [
            new(SupportBannerStyle.SupportTab, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<SupporterTabSupportBannerUnityView>() }),
            new(SupportBannerStyle.MainMenu, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<MainMenuSupportBannerUnityView>() }),
            new(SupportBannerStyle.MatchMaking, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<MatchMakingSupportBannerUnityView>() }),
        ]);
        // The server, bubbles and popup source go in as lambdas, so they are fetched when a
        // setuper needs them and not while the builder is being made.
        var builder = new SupportStyleSetupersBindingBuilderImplementation(
            pictures, configs, new LoggerViewImplementation(), heard, data,
            new SupporterBannerCollaborators(heard, heard, heard, heard, heard, () => server, () => bubbles, () => heard));
        return new SupportBannerViewManagerImplementation(new SupportBannerViewFactoryImplementation(), configs, pictures, builder, new LoggerViewImplementation());
    }

    /// <summary>
    /// Shows a fresh 900 by 1400 stack, draws one card into it and returns the card after a tenth
    /// of a second of game time. A test can call it twice with one manager to compare two styles.
    /// </summary>
    private static SupportBannerUnityView Draw(TestClient client, SupportBannerViewManagerImplementation manager, SupportBannerModel model, SupportBannerStyle style)
    {
        var place = new Kessik.Engine.Layouts.Stack().Sized(900, 1400);
        client.Game.Show(place);
        var task = manager.CreateSupportBannerView(model, style, new ViewTransformPlacement(place));
        // Reading Result on an unfinished task would block the thread that advances the game, so a
        // draw that does not finish synchronously fails here instead of hanging.
        Assert.True(task.IsCompleted);
        client.Game.Advance(0.1);
        return (SupportBannerUnityView)task.Result;
    }

    /// <summary>
    /// Covers the full case: with a fact present for each element, no element of the tab's card may
    /// stay hidden.
    /// </summary>
    [Fact]
    public void A_full_banner_on_the_supporters_tab_shows_every_element_filled_from_its_facts()
    {
        using var client = new TestClient();
        var card = Draw(client, Manager(), Banners.Full(), SupportBannerStyle.SupportTab);

        var parts = card.RetrieveAllAttributesView().Cast<SupportBannerAttributeUnityView>().ToList();
        // The type name is the failure message, so a hidden element is named without debugging.
        Assert.All(parts, part => Assert.True(part.content.Active, part.GetType().Name));
        Assert.Equal("ID: 12", card.RetrieveAttributeView<SupportIdAttributeUnityView>()!.idText.Text);
        Assert.Equal("KES", card.RetrieveAttributeView<SupporterTagElementUnityView>()!.tagText.Text);
        Assert.True(card.RetrieveAttributeView<SupporterTagElementUnityView>()!.ownerCosmetic.Active);
        Assert.Equal("افتخاری", card.RetrieveAttributeView<SupportPurchaseTypeAttributeUnityView>()!.purchaseTypeText.Text);
        // The hours are written in Persian digits, while the ID above keeps Latin ones.
        Assert.Equal("۳ ساعت پیش", card.RetrieveAttributeView<SupportSubmitTimeAttributeUnityView>()!.timeText.Text);
        Assert.Equal(2, card.RetrieveAttributeView<SupporterSocialMediaAttributeUnityView>()!.socialMediaViewsSection.Children.Count);
        Assert.Equal("نیما : ", card.RetrieveAttributeView<RepliedSupportAttributeUnityView>()!.purchaseTypeText.Text);
        Assert.Same(BannerPictures.Picture, card.backgroundImage.Sprite);
        Assert.Same(BannerPictures.Picture, card.bottomSectionImage.Sprite);
        var chips = card.RetrieveAttributeView<SupportReactionsSectionAttributeUnityView>()!.views;
        // The comparison is ordered as well as exact: heart must come before fire, with no third
        // chip.
        Assert.Equal(["heart", "fire"], chips.Keys);
        // Of the two chips just one is selected, so the selection follows one slug and does not
        // spread to the whole section.
        Assert.True(((SupportReactionUnityView)chips["fire"]).IsSelected);
        Assert.False(((SupportReactionUnityView)chips["heart"]).IsSelected);
    }

    /// <summary>
    /// Six clicks on the tab's card must give six entries in click order, each carrying the id or
    /// link of the element tapped. The match making card is checked through its disabled buttons
    /// instead of by clicking.
    /// </summary>
    [Fact]
    public void Taps_open_what_each_element_names_and_the_match_making_card_opens_nothing()
    {
        using var client = new TestClient();
        var manager = Manager();
        var card = Draw(client, manager, Banners.Full(), SupportBannerStyle.SupportTab);
        card.RetrieveAttributeView<SupporterNameAttributeUnityView>()!.button.Click();
        card.RetrieveAttributeView<MentionedPlayerNameElementUnityView>()!.button.Click();
        card.RetrieveAttributeView<SupportIdAttributeUnityView>()!.copyButton.Click();
        card.RetrieveAttributeView<SupportReportAttributeUnityView>()!.reportButton.Click();
        card.RetrieveAttributeView<SupportTypeAttributeUnityView>()!.supportTypeButton.Click();
        var links = card.RetrieveAttributeView<SupporterSocialMediaAttributeUnityView>()!.socialMediaViewsSection.Children;
        // Index 1 is the second of the two links, so the expected address also proves that each
        // icon keeps its own link and not the first or last one.
        links[1].Get<SupporterSocialMediaIconUnityView>()!.button.Click();
        Assert.Equal(["profile 41", "profile 52", "copy 12", "report 12", "info 2 ردیف‌ها", "open https://t.me/sara_k"], heard.Calls);

        // Without this the six entries from the tab's card would still be there and the final
        // check for an empty list would fail.
        heard.Calls.Clear();
        var carousel = Draw(client, manager, Banners.Full(), SupportBannerStyle.MatchMaking);
        Assert.False(carousel.RetrieveAttributeView<SupporterNameAttributeUnityView>()!.button.Interactable);
        Assert.False(carousel.RetrieveAttributeView<SupporterAvatarIconAttributeUnityView>()!.button.Interactable);
        Assert.False(carousel.RetrieveAttributeView<RepliedSupportAttributeUnityView>()!.button.Interactable);
        // Null means this card's template has no ID element at all, unlike the three above, which
        // exist but cannot be pressed.
        Assert.Null(carousel.RetrieveAttributeView<SupportIdAttributeUnityView>());
        Assert.Empty(heard.Calls);
    }

    /// <summary>
    /// Separates two ways of not showing an element: a hidden one is still found and has inactive
    /// content, while one the template lacks comes back as null.
    /// </summary>
    [Fact]
    public void A_bare_banner_hides_what_it_lacks_and_the_main_page_card_offers_the_tiers()
    {
        using var client = new TestClient();
        var manager = Manager();
        var card = Draw(client, manager, Banners.Bare(), SupportBannerStyle.SupportTab);
        Assert.False(card.RetrieveAttributeView<SupportMottoAttributeUnityView>()!.content.Active);
        Assert.False(card.RetrieveAttributeView<SupporterSocialMediaAttributeUnityView>()!.content.Active);
        Assert.False(card.RetrieveAttributeView<RepliedSupportAttributeUnityView>()!.content.Active);
        Assert.False(card.RetrieveAttributeView<MentionedPlayerNameElementUnityView>()!.content.Active);
        // Reactions and report stay visible on a bare banner, so a missing motto or reply must not
        // hide the whole card.
        Assert.True(card.RetrieveAttributeView<SupportReactionsSectionAttributeUnityView>()!.content.Active);
        Assert.True(card.RetrieveAttributeView<SupportReportAttributeUnityView>()!.content.Active);
        // The name setuper needs the supporter; it gives up without a word, and the rest of the card is drawn.
        Assert.False(card.RetrieveAttributeView<SupporterNameAttributeUnityView>()!.content.Active);

        var home = Draw(client, manager, Banners.Full(), SupportBannerStyle.MainMenu);
        // Asking by the interface and not by the Unity class makes the null cover any
        // implementation of the reactions section.
        Assert.Null(home.RetrieveAttributeView<SupportReactionsSectionAttributeView>());
        home.RetrieveAttributeView<SupportInfoButtonUnityView>()!.infoButton.Click();
        // The list was not cleared after the two draws, so a single entry also proves that drawing
        // alone reports nothing.
        Assert.Equal(["info 2 ردیف‌ها"], heard.Calls);
    }

    /// <summary>A draft is saved from the fields, so its mention holds the player's code and no face.</summary>
    [Fact]
    public void A_drafts_mention_kept_as_its_code_shows_a_blank_face_and_asks_for_none()
    {
        using var client = new TestClient();
        // The mentioned avatar has zeros for both numbers and only the code BK52, while the
        // supporter's own avatar is given as 41 and 7. The two therefore go through the same card
        // with and without a usable picture number.
        var draft = new SupportBannerModel(
        [
            new SupportIdAttribute(8), new SupportTypeAttribute("silver"), new SupporterNameAttribute("سارا", null),
            new SupporterAvatarAttribute(41, 7), new MentionedPlayerRelationAttribute("friend"), new MentionedPlayerAvatarAttribute(0, 0, "BK52"),
            new SupportReactionsAttribute([], null), new SupportReportAttribute(),
        ]);
        var card = Draw(client, Manager(), draft, SupportBannerStyle.SupportTab);

        var mentioned = card.RetrieveAttributeView<MentionedPlayerAvatarIconAttributeUnityView>()!;
        Assert.True(mentioned.content.Active);
        Assert.Null(mentioned.avatarIcon.Picture);
        // Only the 7 from the supporter's avatar was asked for. A request for the mention's 0
        // would show up here as a second entry.
        Assert.Equal([7], pictures.AskedAvatars);
        Assert.Same(BannerPictures.Picture, card.RetrieveAttributeView<SupporterAvatarIconAttributeUnityView>()!.avatarIcon.Picture);
    }

    /// <summary>
    /// Four links go in and one icon comes out. The first has the right host over plain http, the
    /// second has a host that merely begins with t.me, and the fourth has a javascript scheme. Only
    /// the rubika link has both https and its network's exact host.
    /// </summary>
    [Fact]
    public void Links_that_are_not_their_networks_own_https_address_are_left_off()
    {
        using var client = new TestClient();
        var model = new SupportBannerModel(
        [
            new SupportIdAttribute(1), new SupportTypeAttribute("gold"),
            new SupporterSocialMediaAttribute(
            [
                new() { Type = SocialMediaType.Instagram, Link = "http://instagram.com/sara" },
                new() { Type = SocialMediaType.Telegram, Link = "https://t.me.evil.example/sara" },
                new() { Type = SocialMediaType.Rubika, Link = "https://rubika.ir/sara" },
                new() { Type = SocialMediaType.Instagram, Link = "javascript:alert(1)" },
            ]),
        ]);
        var card = Draw(client, Manager(), model, SupportBannerStyle.SupportTab);
        var links = card.RetrieveAttributeView<SupporterSocialMediaAttributeUnityView>()!.socialMediaViewsSection.Children;
        Assert.Single(links);
        links[0].Get<SupporterSocialMediaIconUnityView>()!.button.Click();
        // Clicking the remaining icon shows which link survived; the count alone could not tell.
        Assert.Equal(["open https://rubika.ir/sara"], heard.Calls);
    }

    [Fact]
    public void A_tier_whose_pictures_cannot_be_had_leaves_its_elements_as_far_as_they_got()
    {
        using var client = new TestClient();
        // Has to be set before Draw, because the card asks for its pictures while it is being
        // drawn.
        pictures.MissingTypes.Add("gold");
        var card = Draw(client, Manager(), Banners.Full(), SupportBannerStyle.SupportTab);
        Assert.Null(card.backgroundImage.Sprite);
        var name = card.RetrieveAttributeView<SupporterNameAttributeUnityView>()!;
        // The name is visible and filled although the tier's pictures failed, so a failure midway
        // does not undo what was already set.
        Assert.True(name.content.Active);
        Assert.Equal("سارا", name.playerNameText.Text);
        name.button.Click();
        // The click is not recorded: the element was left before a tap on it could report
        // anything.
        Assert.Empty(heard.Calls);
    }

    /// <summary>
    /// The popup is opened first and handed over through heard, because the tap on the reply asks
    /// for it. The reply's banner then has to appear inside that popup.
    /// </summary>
    [Fact]
    public void A_reply_opens_its_banner_in_the_tabs_style_without_its_own_reply_or_reactions_adder()
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_RepliedSupportBanner>();
        heard.RepliedPopup = () => popup;
        var card = Draw(client, Manager(), Banners.Full(), SupportBannerStyle.SupportTab);
        card.RetrieveAttributeView<RepliedSupportAttributeUnityView>()!.button.Click();
        client.Game.Advance(0.1);

        // Single throws unless the popup holds exactly one banner, so a doubled draw fails here.
        var replied = popup.supportBannerSection.Children.Single().Get<SupporterTabSupportBannerUnityView>()!;
        // With this button off, a reply opened in the popup cannot open a further reply from
        // there.
        Assert.False(replied.RetrieveAttributeView<RepliedSupportAttributeUnityView>()!.button.Interactable);
        Assert.False(replied.RetrieveAttributeView<SupportReactionAdderAttributeUnityView>()!.content.Active);
        // The outer card shows 12 and this one 3, which proves the popup drew the replied banner
        // and not the same one again.
        Assert.Equal("ID: 3", replied.RetrieveAttributeView<SupportIdAttributeUnityView>()!.idText.Text);
    }

    /// <summary>
    /// FadeOut takes effect in two stages: input stops at once, while the card itself counts as
    /// available until the fade has run.
    /// </summary>
    [Fact]
    public void A_card_fades_out_and_is_then_gone()
    {
        using var client = new TestClient();
        var manager = Manager();
        var card = Draw(client, manager, Banners.Full(), SupportBannerStyle.MatchMaking);
        card.FadeIn();
        client.Game.Advance(0.3);
        card.FadeOut();
        Assert.False(card.Node.Interactable);
        // No game time has passed since FadeOut, so the card must still exist here; 1.2 seconds
        // later it must not.
        Assert.True(manager.IsViewAvailable(card));
        client.Game.Advance(1.2);
        Assert.False(manager.IsViewAvailable(card));
    }
}
