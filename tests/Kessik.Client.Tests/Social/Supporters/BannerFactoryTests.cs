/*
 * Checks how popups, rows, buttons, tabs and card configs are looked up or made from templates,
 * and when an existing view is reused. Tests that open popups touch client.Popups before anything
 * else and advance the game before reading the result. The factories are driven directly or
 * through the info view manager, without a presenter. One test instantiates the initializer's
 * template instead, to see the popup open by itself.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerFactoryTests
{
    /// <summary>
    /// The registry is keyed by the declared interface. Passing the concrete
    /// Popup_ChooseSupportReaction finds no entry and throws with that type's name in the message.
    /// </summary>
    [Fact]
    public void Popups_open_by_the_interface_they_declare_and_an_unknown_one_is_refused()
    {
        Assert.Equal(typeof(SupportInfoPopupUnityView), PopupViewRegistry.Resolve(typeof(SupportInfoPopupView)));
        Assert.Equal(typeof(Popup_Message), PopupViewRegistry.Resolve(typeof(DialogView)));
        var refused = Assert.Throws<InvalidOperationException>(() => PopupViewRegistry.Resolve(typeof(Popup_ChooseSupportReaction)));
        Assert.Equal("No popup registered for interface Popup_ChooseSupportReaction", refused.Message);

        using var client = new TestClient();
        // The value is discarded; the property is read for what its getter does, and that has to
        // come before the first popup is opened.
        _ = client.Popups;
        var factory = new PopupUnityViewFactory();
        var opened = factory.OpenPopup<SupportInfoPopupView>();
        Assert.IsType<SupportInfoPopupUnityView>(opened);
        // The first close hands back the instance that was open. A second later nothing is open
        // under that interface, and closing again gives null instead of throwing.
        Assert.Same(opened, factory.ClosePopup<SupportInfoPopupView>());
        client.Game.Advance(1);
        Assert.Null(factory.ClosePopup<SupportInfoPopupView>());
    }

    /// <summary>
    /// The three rows vary on purpose: description before type, no type at all, and type before
    /// description.
    /// </summary>
    [Fact]
    public void The_tiers_popup_gets_its_text_and_a_row_for_each_tier_in_order()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var manager = new SupportInfoViewManagerImplementation(
            new SupportInfoBannerViewFactoryImplementation(), new BannerPictures(), new PopupUnityViewFactory(),
            new UnityViewConfigProvider([new SupportInfoBannerUnityViewConfig { ViewPrefab = Template.Of<SupportInfoBannerUnityView>() }]));
        var task = manager.CreateSupportInfoView(new SupportInfoPopupModel(
        [
            new([new SupportInfoBannerDescriptionAttribute("طلایی"), new SupportInfoBannerTypeAttribute("gold", "")]),
            new([new SupportInfoBannerDescriptionAttribute("بی‌نوع")]),
            new([new SupportInfoBannerTypeAttribute("silver", ""), new SupportInfoBannerDescriptionAttribute("نقره‌ای")]),
        ], "سه ردهٔ حامی"));
        Assert.True(task.IsCompleted);
        client.Game.Advance(0.5);

        var popup = (SupportInfoPopupUnityView)manager.PopupView!;
        Assert.Equal("سه ردهٔ حامی", popup.headerDescription.Text);
        var rows = popup.bannerSection.Children.Select(row => row.Get<SupportInfoBannerUnityView>()!.descriptionText.Text).ToList();
        // The middle row is still made, keeping its place, but its text stays blank because it has
        // no type. The third shows that the order of attributes inside a row does not matter.
        Assert.Equal(["طلایی", "", "نقره‌ای"], rows);
    }

    /// <summary>
    /// Nothing calls a manager here: instantiating the template under the stage root is enough to
    /// open the popup, which is then found by searching the stage.
    /// </summary>
    [Fact]
    public void A_scene_of_the_tiers_opens_their_popup_with_its_three_sample_rows_at_once()
    {
        using var client = new TestClient();
        _ = client.Popups;
        Template.Of<Kessik.Client.Social.Supporters.SupportInfoInitializer>().Instantiate(Stage.Root);
        client.Game.Advance(0.5);

        var popup = Stage.Find<SupportInfoPopupUnityView>()!;
        Assert.Equal("توضیحات اینجا نوشته میشن", popup.headerDescription.Text);
        Assert.Equal(3, popup.bannerSection.Children.Count);
    }

    [Fact]
    public void The_carousels_buttons_are_made_once_per_screen_and_the_tab_goes_one_place_back()
    {
        using var client = new TestClient();
        var screen = new Stack { new Stack(), new Stack() };
        client.Game.Show(screen);
        var buttons = new NavigationOptionsUnityViewFactory();
        var config = new NavigationOptionsViewUnityViewConfig { ViewPrefab = Template.Of<NavigationOptionsUnityView>() };
        var first = buttons.GetOrCreateView(config, new ViewTransformPlacement(screen));
        // While the first view lives, the second call returns it and ignores the new placement.
        Assert.Same(first, buttons.GetOrCreateView(config, new ViewTransformPlacement(new Stack())));
        ((NavigationOptionsUnityView)first).Node.DestroyNow();
        // DestroyNow removes the view at once, so the factory must notice that its kept view is
        // dead and make another.
        Assert.NotSame(first, buttons.GetOrCreateView(config, new ViewTransformPlacement(screen)));

        var tabs = new Row { new Stack(), new Stack() };
        client.Game.Show(tabs);
        var tab = (SupporterTabUnityView)new SupporterTabViewFactoryImplementation().GetOrCreateView(
            new SupporterTabUnityViewConfig { ViewPrefab = Template.Of<SupporterTabUnityView>() }, new ViewTransformPlacement(tabs));
        // The row now has three children, at 0 to 2. The new tab sits at 1, one before the last,
        // and enabling it moves it to 2.
        Assert.Equal(1, tab.Node.SiblingIndex);
        tab.EnableTab();
        Assert.Equal(2, tab.Node.SiblingIndex);
        Assert.True(tab.IsEnabled);
    }

    /// <summary>
    /// Two cards are bound to MainMenu and the earlier one wins, so the order of the list matters.
    /// SupportTab has no entry and gives null, not an exception.
    /// </summary>
    [Fact]
    public void A_style_takes_the_first_card_bound_to_it_and_an_unbound_one_none()
    {
        var first = new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<MainMenuSupportBannerUnityView>() };
        var provider = new SupporterUnityViewConfigProvider(
        [
            new(SupportBannerStyle.MainMenu, first),
            new(SupportBannerStyle.MainMenu, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<MatchMakingSupportBannerUnityView>() }),
        ]);
        Assert.Same(first, provider.GetSupportBannerViewConfig(SupportBannerStyle.MainMenu));
        Assert.Null(provider.GetSupportBannerViewConfig(SupportBannerStyle.SupportTab));
    }
}
