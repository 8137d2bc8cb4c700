/*
 * Checks the shop page's tabs and the scrolling that ties them to their panels. Control runs two
 * ways: a pressed tab or a call on the presenter makes the page navigator scroll to a panel, while
 * scrolling by hand makes the navigator report the panel most in view, whose tab then lights. The
 * navigator's isNavigatingByCode flag keeps the two apart, as scrolls are not followed while it is
 * set. Presenting starts such a navigation itself, so most tests first advance 0.2 s to let it
 * end. The Page fixture builds the tabs, panels and navigator with fixed sizes, from which the
 * expected offsets follow.
 */
using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine;
using Kessik.Engine.Layouts;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class ShopTabNavigationTests
{
    /// <summary>
    /// The view is 1600 tall, so it shows more than one panel at a time. Panels follow each other
    /// without gaps: panel n begins at n times 1200.
    /// </summary>
    private const float PanelHeight = 1200;

    [Fact]
    public void Tabs_and_panels_follow_the_model_and_a_pressed_tab_scrolls_its_panel_under_the_top_in_time()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2, 3]);

        Assert.Equal([0, 1, 2, 3], page.Presenter.OptionViews.Keys);
        Assert.Equal(["بخش ۰", "بخش ۱"], page.Tabs.Take(2).Select(tab => tab.Title));
        Assert.Equal([true, false, false, false], page.Tabs.Select(tab => tab.IsActive));
        // Presenting selects the first tab and starts a navigation to its panel, which is over
        // within 0.2 s.
        Assert.True(page.Navigator.isNavigatingByCode);
        client.Game.Advance(0.2);
        Assert.False(page.Navigator.isNavigatingByCode);

        // The second panel starts 1200 down the page: it stops 25 short of that, and 1175 units take the longest, 2 s.
        page.Tabs[1].Node.Get<Button>()!.Click();
        // The tab lights when pressed, not when the scroll arrives.
        Assert.Equal([false, true, false, false], page.Tabs.Select(tab => tab.IsActive));
        // The times in this class fit 500 units a second, held between 0.1 and 2 s: 1175 units
        // would take 2.35 s and are cut to 2, so the page still moves at 1.8 s and rests at 2.1 s.
        client.Game.Advance(1.8);
        Assert.True(page.Navigator.isNavigatingByCode);
        client.Game.Advance(0.3);
        Assert.Equal((1175f, false), (page.Scroll.Offset, page.Navigator.isNavigatingByCode));

        // 25 units back take the shortest, 0.1 s.
        page.Scroll.ScrollTo(1200);
        page.Presenter.NavigateToPanel(1);
        client.Game.Advance(0.15);
        Assert.Equal((1175f, false), (page.Scroll.Offset, page.Navigator.isNavigatingByCode));

        Assert.Same(page.Panels[2].Contents, ((Kessik.Client.Ui.Views.ViewTransformPlacement)page.Presenter.GetPanelContentViewPlacement(2)).container);
        // An id that was never presented is an error, not a null placement.
        Assert.Throws<KeyNotFoundException>(() => page.Presenter.GetPanelContentViewPlacement(9));
    }

    [Fact]
    public void Presenting_again_takes_the_earlier_tabs_and_panels_away()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2, 3]);
        // Tabs makes a new list on each read, so this one keeps the old views after the presenter
        // has replaced them.
        var earlier = page.Tabs;
        page.Present([5, 6]);
        client.Game.Step();

        Assert.All(earlier, tab => Assert.True(tab.IsDestroyed));
        // Read from the bar and not from the presenter, to show that the old tabs have left the
        // screen as well as the presenter's records.
        Assert.Equal(["بخش ۵", "بخش ۶"], page.Bar.Children.Select(node => node.Get<TabOptionUnityView>()!.Title));
        Assert.Equal(2, page.Panels.Count);
        Assert.Equal([true, false], page.Tabs.Select(tab => tab.IsActive));
    }

    [Fact]
    public void Scrolling_lights_the_tab_of_the_panel_that_fills_most_of_the_view_and_ties_go_to_the_earlier()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2, 3]);
        client.Game.Advance(0.2);
        var changes = new List<int>();
        page.Navigator.OnPanelChanged += changes.Add;

        // The view covers 2500 to 4100: 1100 of panel 2 and 500 of panel 3. The change is raised
        // once and at once, without a frame.
        page.Scroll.ScrollTo(PanelHeight * 2 + 100);
        Assert.Equal([2], changes);
        Assert.Equal([false, false, true, false], page.Tabs.Select(tab => tab.IsActive));

        // Still most of the view: nothing is raised.
        page.Scroll.ScrollTo(PanelHeight * 2 + 150);
        Assert.Equal([2], changes);

        // 800 of each of two panels shows: the earlier one wins.
        page.Scroll.ScrollTo(PanelHeight + 400);
        Assert.Equal([2, 1], changes);
        Assert.Equal([false, true, false, false], page.Tabs.Select(tab => tab.IsActive));
    }

    [Fact]
    public void A_scroll_by_code_is_not_followed_until_it_arrives_or_the_player_cuts_it_short()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2, 3]);
        client.Game.Advance(0.2);
        var changes = new List<int>();
        page.Navigator.OnPanelChanged += changes.Add;

        page.Presenter.NavigateToPanel(3);
        // Halfway through the 2 s scroll other panels have passed through the view, yet no change
        // is raised, so tabs don't flicker on the way.
        client.Game.Advance(1);
        Assert.Empty(changes);

        // The player's drag ends the animation, and with it the navigation by code: the panels are followed again.
        client.Game.Drag(new(0, 0), new(0, 200));
        Assert.False(page.Navigator.isNavigatingByCode);
        page.Scroll.ScrollTo(PanelHeight * 3 + 10);
        // Only the last change is checked, since the drag may have raised others before it.
        Assert.Equal(3, changes[^1]);

        // A second navigation kills the first; the flag holds until the second arrives.
        page.Presenter.NavigateToPanel(0);
        client.Game.Advance(0.5);
        page.Presenter.NavigateToPanel(1);
        Assert.True(page.Navigator.isNavigatingByCode);
        // Longer than the longest scroll counted from the second call, so the second has surely
        // arrived.
        client.Game.Advance(2.1);
        Assert.Equal((PanelHeight - 25, false), (page.Scroll.Offset, page.Navigator.isNavigatingByCode));
    }

    [Fact]
    public void What_a_navigation_went_to_keeps_its_place_as_the_page_above_changes_until_the_player_scrolls()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2, 3]);
        client.Game.Advance(0.2);
        // This node's height sets the height of the first panel, so changing it moves everything
        // below.
        var first = page.Panels[0].Contents.Children[0];

        // The panel above loses half its height after the jump: the panel gone to stays 25 under the view's top.
        page.Tabs[2].Node.Get<Button>()!.Click();
        client.Game.Advance(2.1);
        Assert.Equal(2 * PanelHeight - 25, page.Scroll.Offset);
        first.Height = PanelHeight / 2;
        client.Game.Advance(0.1);
        // With the first panel at 600, panel 2 begins at 1800, so the offset must go from 2375 to
        // 1775 for the panel to look unmoved.
        Assert.Equal(1.5f * PanelHeight - 25, page.Scroll.Offset);
        first.Height = PanelHeight;
        client.Game.Advance(0.1);
        Assert.Equal(2 * PanelHeight - 25, page.Scroll.Offset);

        // Once the player has scrolled, the page is theirs.
        client.Game.Drag(new(0, 0), new(0, 200));
        // Gives the page time to come to rest after the drag, so that the offset stored next
        // changes only if the navigator moves it.
        client.Game.Advance(3);
        var left = page.Scroll.Offset;
        // Makes sure the drag did move the page; without that the last check would prove little.
        Assert.NotEqual(2 * PanelHeight - 25, left);
        first.Height = PanelHeight * 1.5f;
        client.Game.Advance(0.1);
        Assert.Equal(left, page.Scroll.Offset);
    }

    [Fact]
    public void A_card_not_yet_revealed_is_gone_to_by_its_top_and_not_by_its_middle()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2, 3]);
        client.Game.Advance(0.2);
        var card = page.Panels[1].Contents.Children[0];

        // A card about to be revealed grows from nothing about its middle.
        card.Pivot = new(0.5f, 0.5f);
        card.Scale = System.Numerics.Vector2.Zero;
        client.Game.Step();
        page.Navigator.NavigateToRect(card);
        client.Game.Advance(2.1);
        // At scale zero the card shrinks to a point at its middle, 600 down its panel. Aiming at
        // that point would give 1775; aiming at its laid-out top gives 1200 less 25, which is
        // 1175.
        Assert.Equal(PanelHeight - 25, page.Scroll.Offset);

        // No tab asked for it, so the tab of the panel it shows is lit once it is there.
        Assert.Equal([false, true, false, false], page.Tabs.Select(tab => tab.IsActive));
    }

    [Fact]
    public void A_rectangle_near_the_end_is_scrolled_to_as_far_as_the_page_goes_and_the_last_panel_may_pass_it()
    {
        using var client = new TestClient();
        // Three panels make 3600, and with a view of 1600 the furthest offset is 2000.
        var page = new Page(client, [0, 1, 2]);
        var last = page.Panels[2].Contents.Children[0];

        page.Navigator.NavigateToRect(last);
        client.Game.Advance(2.1);
        // The last card would call for 2375, but going to a rectangle stops at the end of the
        // range.
        Assert.Equal(page.Scroll.Range, page.Scroll.Offset);

        // 2375 is 375 past the end: 0.75 s there, and then back.
        page.Presenter.NavigateToPanel(2);
        client.Game.Advance(0.7);
        // Going to a panel may overshoot: just before 0.75 s the page is beyond its range, and
        // afterwards it settles back to the end.
        Assert.True(page.Scroll.Offset > page.Scroll.Range);
        client.Game.Advance(2);
        Assert.Equal(page.Scroll.Range, page.Scroll.Offset);
    }

    [Fact]
    public void Each_tab_picture_comes_from_its_own_container_and_one_that_fails_leaves_the_others()
    {
        using var client = new TestClient();
        // Keeps this container's requests open until the test fails one, so the tab can be looked
        // at while one picture is missing.
        var on = new TabOnPictures { Holds = true };
        var (off, onIcons, offIcons) = (new TabOffPictures(), new TabOnIcons(), new TabOffIcons());
        var page = new Page(client, [0], new FakeAssets(on, off, onIcons, offIcons));
        var tab = page.Tabs[0];

        Assert.Equal(["on-0"], on.Asked);
        Assert.Equal(["off-0", "icon-on-0", "icon-off-0"], [.. off.Asked, .. onIcons.Asked, .. offIcons.Asked]);
        Assert.NotNull(tab.DeactiveBackground);
        Assert.NotNull(tab.ActiveIcon);
        // The waiting picture doesn't hold up the others, which are already in place.
        Assert.Null(tab.ActiveBackground);

        // The failure is only worth a warning, which a worker may write a little later: what matters is the tab as it stays.
        on.Fail("on-0");
        client.Game.Advance(1);
        Assert.Null(tab.ActiveBackground);
        Assert.NotNull(tab.DeactiveBackground);
        Assert.NotNull(tab.ActiveIcon);
        // A missing picture must not be logged as an error.
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void The_controller_sends_a_kind_of_section_to_its_panel_and_says_why_it_cannot()
    {
        using var client = new TestClient();
        var page = new Page(client, [0, 1, 2]);
        var shop = new EventPropagatorImplementation();
        var controller = client.Game.Show(new Node()).Attach(new TabNavigationUnityController());
        controller.SetNavigationTabPresenter(page.Presenter);
        controller.InitializeEventListening(shop);

        // Sent before any mapping is set, so the controller can only log why it did nothing.
        shop.Propagate(new NavigateToSectionEvent(new DailySectionType()));
        Assert.Contains("no Section Type Mapping", Assert.Single(client.Game.TakeErrors()).Message, StringComparison.Ordinal);

        // Maps a kind of section to a panel id. The limited kind is left out on purpose of the
        // check that follows.
        controller.SetupSectionTypeMapping(new() { [typeof(VirtualCurrencySectionType)] = 0, [typeof(DailySectionType)] = 2 });
        shop.Propagate(new NavigateToSectionEvent(new DailySectionType()));
        Assert.Equal([false, false, true], page.Tabs.Select(tab => tab.IsActive));
        shop.Propagate(new NavigateToSectionEvent(new LimitedSectionType()));
        Assert.Contains("section type not mapped", Assert.Single(client.Game.TakeErrors()).Message, StringComparison.Ordinal);
        // An unmapped kind leaves the selection as it was.
        Assert.Equal([false, false, true], page.Tabs.Select(tab => tab.IsActive));

        controller.Node.DestroyNow();
        // This kind is mapped to panel 0, so a controller still listening would light the first
        // tab. Destroying its node must end the listening.
        shop.Propagate(new NavigateToSectionEvent(new VirtualCurrencySectionType()));
        Assert.Equal([false, false, true], page.Tabs.Select(tab => tab.IsActive));
    }

    [Fact]
    public void The_feature_builds_its_presenter_once_over_the_shops_pictures_and_its_controller_follows_the_shop()
    {
        using var client = new TestClient();
        // Registered ahead of Initialize, which is given no asset provider as an argument.
        Resources.Register(UnityAssetProvider.ResourceName, () => new UnityAssetProvider([]));
        var bar = new Row(8);
        var scroll = new ScrollView(Axis.Vertical).Sized(1080, 1600);
        client.Game.Show(new Column { bar, scroll });
        var controller = client.Game.Show(new Node()).Attach(new TabNavigationUnityController());
        var feature = new ShopTabNavigationFeatureInitializer(
            new NavigationTabOptionUnityViewFactory(bar, new() { ViewPrefab = new Template<TabOptionUnityView>(() => new()) }),
            new NavigationTabPanelUnityViewFactory(scroll.Content, new() { ViewPrefab = new Template<NavigationTabPanelUnityView>(() => new()) }),
            new PageNavigatorUnityFactory(scroll.Attach(new UnityPageNavigator(scroll, bar))), controller);
        var shop = new EventPropagatorImplementation();
        var presenter = client.Game.Await(feature.Initialize(shop));
        Assert.Same(presenter, feature.ShopTabUnityPresenter);

        controller.SetupSectionTypeMapping(new() { [typeof(LimitedSectionType)] = 1 });
        // The tabs have no visuals at all, so building them must cope with null. Here the model
        // goes in through the controller, not straight to the presenter.
        controller.SetupTabNavigation(new NavigationModelImplementation(new[] { 0, 1 }.Select(id => new NavigationTabImplementation(id, new NavigationTabOptionImplementation(null)))));
        shop.Propagate(new NavigateToSectionEvent(new LimitedSectionType()));
        Assert.Equal([false, true], bar.Children.Select(tab => tab.Get<TabOptionUnityView>()!.IsActive));
    }

    /// <summary>A bar of tabs over a page of panels, each panel 1200 tall.</summary>
    private sealed class Page
    {
        /// <summary>
        /// Shows the bar and the scroll view before attaching the navigator to them, then presents
        /// and steps once, so that panels have their places when a test begins. Without assets it
        /// uses four fresh picture containers.
        /// </summary>
        public Page(TestClient client, int[] ids, AssetProvider? assets = null)
        {
            Bar = new Row(8);
            Scroll = new ScrollView(Axis.Vertical).Sized(1080, 1600);
            client.Game.Show(new Column { Bar, Scroll });
            Navigator = Scroll.Attach(new UnityPageNavigator(Scroll, Bar));
            var options = new NavigationTabOptionUnityViewFactory(Bar, new() { ViewPrefab = new Template<TabOptionUnityView>(() => new()) });
            var panels = new NavigationTabPanelUnityViewFactory(Scroll.Content, new() { ViewPrefab = new Template<NavigationTabPanelUnityView>(() => new()) });
            Presenter = new NavigationTabPanelUnityPresenter(panels, options, new PageNavigatorUnityFactory(Navigator),
                assets ?? new FakeAssets(new TabOnPictures(), new TabOffPictures(), new TabOnIcons(), new TabOffIcons()));
            Present(ids);
            client.Game.Step();
        }

        public Row Bar { get; }

        public ScrollView Scroll { get; }

        public UnityPageNavigator Navigator { get; }

        public NavigationTabPanelUnityPresenter Presenter { get; }

        /// <summary>
        /// A new list on each read, in the order of the presenter's option views.
        /// </summary>
        public List<TabOptionUnityView> Tabs => [.. Presenter.OptionViews.Values.Cast<TabOptionUnityView>()];

        public void Present(int[] ids)
        {
            Presenter.Present(new NavigationModelImplementation(ids.Select(id => new NavigationTabImplementation(id,
                new NavigationTabOptionImplementation(new NavigationTabOptionVisualImplementation(
                    $"بخش {Persian.Number(id)}", $"on-{id}", $"off-{id}", $"icon-on-{id}", $"icon-off-{id}"))))));
            // Runs after Present because the panels must exist before they can be filled. A panel
            // takes its height from this one child.
            foreach (var id in ids)
                ((Kessik.Client.Ui.Views.ViewTransformPlacement)Presenter.GetPanelContentViewPlacement(id)).container.Add(new Node().Sized(1080, PanelHeight));
        }

        /// <summary>
        /// Indexed by position on the page and not by id: after presenting 5 and 6, the panel of 5
        /// is at index 0.
        /// </summary>
        public List<NavigationTabPanelUnityView> Panels => [.. Scroll.Content.Children.Select(node => node.Get<NavigationTabPanelUnityView>()!)];
    }
}
