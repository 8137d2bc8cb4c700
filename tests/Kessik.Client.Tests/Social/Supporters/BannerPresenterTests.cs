using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerPresenterTests
{
    /// <summary>Pages of banners by number; a page past the last is empty, a failed one none.</summary>
    private sealed class Pages(params int[] counts) : SupportBannersDataGetterRequester, SupportBannersPageDataGetterRequester
    {
        /// <summary>
        /// One entry per request, as section and page, in the order asked; repeats are kept, so a
        /// needless second request shows.
        /// </summary>
        public List<string> Asked { get; } = [];

        /// <summary>
        /// A page listed here answers null, which the paged interface turns into null results with
        /// HasNext false.
        /// </summary>
        public HashSet<int> Failing { get; } = [];

        /// <summary>
        /// A page with an entry here is answered only when the test completes its source, which
        /// lets a reply arrive late on purpose.
        /// </summary>
        public Dictionary<int, TaskCompletionSource> Held { get; } = [];

        public async Task<List<SupportBannerModel>?> Request(SupportBannerSection section, int page)
        {
            // Logged before any wait, so a held request already counts as asked.
            Asked.Add($"{section} {page}");
            if (Held.TryGetValue(page, out var held))
                await held.Task;
            return Failing.Contains(page) ? null : Of(page);
        }

        /// <summary>
        /// Implemented explicitly because the two interfaces differ only in return type. HasNext
        /// compares the page with the number of counts: for counts 2, 2, 1 it is true on pages 1
        /// and 2 and false on 3.
        /// </summary>
        async Task<PagedResult<SupportBannerModel>> SupportBannersPageDataGetterRequester.Request(SupportBannerSection section, int page)
        {
            var banners = await Request(section, page);
            return new PagedResult<SupportBannerModel> { Results = banners, HasNext = banners is not null && page < counts.Length };
        }

        /// <summary>
        /// Page numbers start at 1, hence the minus one. Ids are page times 100 plus the index, so
        /// page 2 with two banners gives 200 and 201.
        /// </summary>
        private List<SupportBannerModel> Of(int page) => page > counts.Length
            ? []
            : [.. Enumerable.Range(0, counts[page - 1]).Select(i => Banners.Bare(page * 100 + i))];
    }

    /// <summary>
    /// Stands for a drawn card: it has no elements and only notes its fades, so presenters can be
    /// tested without templates.
    /// </summary>
    private sealed class FakeCard(int id) : SupportBannerView
    {
        public int Id { get; } = id;

        public List<string> Done { get; } = [];

        public bool Gone { get; set; }

        public List<SupportBannerAttributeView> RetrieveAllAttributesView() => [];

        public TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class => null;

        public void SetBannerBackgroundAsset(Kessik.Client.Social.Supporters.Views.SupportTypeBannerAsset asset) { }

        public void SetBottomSectionBackgroundAsset(Kessik.Client.Social.Supporters.Views.BottomPanelBackgroundAsset asset) { }

        public void RebuildLayout() { }

        public void ResetElementsView() { }

        public void FadeIn() => Done.Add("in");

        /// <summary>
        /// Marks the card as gone at once, without a fade lasting some time, so the drawer reports
        /// it unavailable right after this call.
        /// </summary>
        public void FadeOut()
        {
            Done.Add("out");
            Gone = true;
        }
    }

    private sealed class Drawer : SupportBannerViewManager
    {
        public List<(FakeCard Card, SupportBannerStyle Style, ViewPlacement Place)> Drawn { get; } = [];

        /// <summary>
        /// Returns a finished task, so a presenter goes on without waiting. The model must carry an
        /// id attribute, since that id identifies the card in the checks.
        /// </summary>
        public Task<SupportBannerView> CreateSupportBannerView(SupportBannerModel model, SupportBannerStyle style, ViewPlacement viewPlacement)
        {
            var card = new FakeCard(model.GetAttribute<SupportIdAttribute>()!.Id);
            // A card's room in the list, so that the list scrolls as it would.
            if (viewPlacement is ViewTransformPlacement { container: { } list })
                list.Add(new Stack().Tall(700));
            Drawn.Add((card, style, viewPlacement));
            return Task.FromResult<SupportBannerView>(card);
        }

        public bool IsViewAvailable(SupportBannerView currentBannerView) => !((FakeCard)currentBannerView).Gone;

        public List<int> Ids => [.. Drawn.Select(drawn => drawn.Card.Id)];
    }

    /// <summary>
    /// Serves as both the factory and the view it returns, so the test holds the very object the
    /// presenter sets handlers and states on.
    /// </summary>
    private sealed class Buttons : NavigationOptionsView, NavigationOptionsViewFactory
    {
        /// <summary>
        /// Keeps the presenter's handler; a test presses the button by invoking it, which works
        /// regardless of NextOn.
        /// </summary>
        public Action? Next { get; private set; }

        public Action? Previous { get; private set; }

        public bool NextOn { get; private set; }

        public bool PreviousOn { get; private set; }

        public NavigationOptionsView GetOrCreateView(ViewConfig config, ViewPlacement viewPlacement) => this;

        public void SetOnGoToNextClick(Action? action) => Next = action;

        public void SetOnGoToPreviousClick(Action? action) => Previous = action;

        public void SetNextOptionIntractable(bool state) => NextOn = state;

        public void SetPreviousOptionIntractable(bool state) => PreviousOn = state;
    }

    /// <summary>
    /// Static, so the home and carousel tests share one stack and leave placeholder cards in it. No
    /// test here counts its children; they read Drawer's list instead.
    /// </summary>
    private static readonly ViewPlacement Place = new ViewTransformPlacement(new Stack());

    private static readonly UnityViewConfigProvider Configs = new(
    [
        new NavigationOptionsViewUnityViewConfig { ViewPrefab = Kessik.Engine.Template.Of<NavigationOptionsUnityView>() },
        new SupporterTabUnityViewConfig { ViewPrefab = Kessik.Engine.Template.Of<SupporterTabUnityView>() },
        new SupportersPageUnityViewConfig { ViewPrefab = Kessik.Engine.Template.Of<SupportersPageUnityView>() },
    ]);

    /// <summary>
    /// Five banners on one page, then an empty second page, which is what ends the round and sends
    /// the presenter back to 100.
    /// </summary>
    [Fact]
    public void Home_rotates_through_every_page_and_wraps_once_the_pages_end()
    {
        using var client = new TestClient();
        var pages = new Pages(5);
        var drawer = new Drawer();
        var heard = new Heard();
        var presenter = new MainMenuSupporterBannerPresenter(drawer, heard, pages, heard, new BaseData());
        presenter.Present(Place);
        client.Game.Advance(0.5);
        Assert.Equal([100], drawer.Ids);
        // The card is drawn within half a second but not yet faded in; the fade starts by 1.1
        // seconds.
        Assert.Empty(drawer.Drawn[0].Card.Done);

        client.Game.Advance(0.6);
        Assert.Equal(["in"], drawer.Drawn[0].Card.Done);
        client.Game.Advance(6 * 5);
        // Thirty more seconds allow at least six cards. Take(6) ignores any further ones, so the
        // check does not depend on the exact interval.
        Assert.Equal([100, 101, 102, 103, 104, 100], drawer.Ids.Take(6));
        // Wrapping asks for nothing new: the second round is drawn from banners already held.
        Assert.Equal(["MainMenu 1", "MainMenu 2"], pages.Asked);
        // Drawn[0] is the first card object. The later 100 is a different card, so its fades do
        // not appear here.
        Assert.Equal(["in", "out"], drawer.Drawn[0].Card.Done);
        Assert.All(drawer.Drawn, drawn => Assert.Equal(SupportBannerStyle.MainMenu, drawn.Style));
    }

    /// <summary>
    /// The count is both the number of banners on page 1 and the number of draws expected. Over
    /// twenty seconds neither case may ask for page 2, and a single card fades in without ever
    /// fading out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Home_shows_nothing_for_no_banners_and_holds_a_single_one(int count)
    {
        using var client = new TestClient();
        var pages = new Pages(count);
        var drawer = new Drawer();
        var heard = new Heard();
        new MainMenuSupporterBannerPresenter(drawer, heard, pages, heard, new BaseData()).Present(Place);
        client.Game.Advance(20);
        Assert.Equal(count, drawer.Drawn.Count);
        Assert.Equal(["MainMenu 1"], pages.Asked);
        if (count == 1)
            Assert.Equal(["in"], drawer.Drawn[0].Card.Done);
    }

    /// <summary>
    /// Pages of 2 and 1 give the sequence 100, 101, 200. The test goes forward by timer, forward
    /// and back by button, and finally past the end.
    /// </summary>
    [Fact]
    public void The_carousel_steps_by_itself_and_by_its_buttons_and_asks_for_the_next_page_at_its_end()
    {
        using var client = new TestClient();
        var pages = new Pages(2, 1);
        var drawer = new Drawer();
        var buttons = new Buttons();
        var presenter = new MatchMakingSupporterBannerPresenter(drawer, pages, buttons, Configs, new BaseData());
        presenter.Present(Place);
        client.Game.Advance(0.1);
        Assert.Equal([100], drawer.Ids);
        Assert.True(buttons.NextOn);
        // There is nothing before the first banner, so Previous stays off until a step has been
        // made.
        Assert.False(buttons.PreviousOn);

        // Just over five seconds brings one automatic step, while the 4.5 seconds used further
        // down must bring none.
        client.Game.Advance(5.1);
        Assert.Equal([100, 101], drawer.Ids);
        Assert.True(buttons.PreviousOn);
        Assert.Equal(["in", "out"], drawer.Drawn[0].Card.Done);

        buttons.Next!();
        client.Game.Advance(0.1);
        Assert.Equal([100, 101, 200], drawer.Ids);
        // Page 2 was asked for only when stepping past 101, the last banner of page 1.
        Assert.Equal(["MatchMaking 1", "MatchMaking 2"], pages.Asked);

        // A press starts the wait over: nothing moves until the full delay has passed again.
        buttons.Previous!();
        client.Game.Advance(4.5);
        Assert.Equal([100, 101, 200, 101], drawer.Ids);

        // The first press goes from 101 to 200; the second finds no banner held after it and asks
        // for page 3.
        buttons.Next!();
        buttons.Next!();
        client.Game.Advance(0.1);
        // Page 3 is empty: the banner stays, and the next step wraps to the first.
        Assert.Equal(200, drawer.Ids[^1]);
        client.Game.Advance(5.1);
        Assert.Equal(100, drawer.Ids[^1]);
    }

    /// <summary>
    /// Twelve seconds would cover two automatic steps, so one draw shows that a lone banner stops
    /// the timer's effect too.
    /// </summary>
    [Fact]
    public void A_carousel_of_one_banner_keeps_both_buttons_off_and_does_not_move()
    {
        using var client = new TestClient();
        var drawer = new Drawer();
        var buttons = new Buttons();
        new MatchMakingSupporterBannerPresenter(drawer, new Pages(1), buttons, Configs, new BaseData()).Present(Place);
        client.Game.Advance(12);
        Assert.Equal([100], drawer.Ids);
        Assert.False(buttons.NextOn);
        Assert.False(buttons.PreviousOn);
    }

    /// <summary>
    /// Builds the supporters page presenter with a recording drawer and the actual tab and page
    /// factories, and shows both containers in the game. The caller still has to call Present.
    /// </summary>
    private static (SupportersPagePresenter Presenter, Drawer Drawer, Pages Pages, Stack Tabs, Stack Page) Page(TestClient client, Pages pages)
    {
        var drawer = new Drawer();
        var heard = new Heard();
        var presenter = new SupportersPagePresenter(
            drawer, pages, Configs, new SupporterTabViewFactoryImplementation(), new SupportersPageViewFactoryImplementation(), heard, heard,
            new LoadingUnityViewFactory());
        _ = client.Popups;
        var tabs = new Stack();
        // A fixed height gives the list an edge to scroll against.
        var page = new Stack().Sized(900, 1600);
        client.Game.Show(new Column { tabs, page });
        return (presenter, drawer, pages, tabs, page);
    }

    [Fact]
    public void The_supporters_page_lists_page_by_page_as_it_is_scrolled_and_stops_at_the_last()
    {
        using var client = new TestClient();
        var (presenter, drawer, pages, tabs, page) = Page(client, new Pages(2, 2, 1));
        var switchedOff = 0;
        presenter.Present(new ViewTransformPlacement(tabs), new ViewTransformPlacement(page), () => switchedOff++);
        client.Game.Advance(0.1);
        // The callback passed to Present runs once on showing the page, not once per loaded page.
        Assert.Equal(1, switchedOff);
        Assert.Equal([100, 101], drawer.Ids);
        Assert.All(drawer.Drawn, drawn => Assert.Equal(SupportBannerStyle.SupportTab, drawn.Style));

        var view = (SupportersPageUnityView)presenter.GetSupportersPageView()!;
        // Two rounds are enough to load pages 2 and 3; the other two show that nothing more is
        // asked once HasNext is false. Going back to the start first makes each round reach the
        // end anew.
        for (var i = 0; i < 4; i++)
        {
            view.scrollRect.ScrollToStart();
            client.Game.Advance(0.1);
            view.scrollRect.ScrollToEnd();
            client.Game.Advance(0.1);
        }

        Assert.Equal(["SupportTab 1", "SupportTab 2", "SupportTab 3"], pages.Asked);
        Assert.Equal([100, 101, 200, 201, 300], drawer.Ids);
    }

    [Fact]
    public void A_reload_after_a_tap_on_the_tab_drops_what_an_earlier_showing_was_answered()
    {
        using var client = new TestClient();
        var (presenter, drawer, pages, tabs, page) = Page(client, new Pages(2, 2, 2));
        presenter.Present(new ViewTransformPlacement(tabs), new ViewTransformPlacement(page), null);
        client.Game.Advance(0.1);

        // Page 2 is on its way when the player taps the tab and the list starts again from page 1.
        var second = new TaskCompletionSource();
        // Set before scrolling, so the request for page 2 is caught and stays open across the tap
        // on the tab.
        pages.Held[2] = second;
        var view = (SupportersPageUnityView)presenter.GetSupportersPageView()!;
        view.scrollRect.ScrollToEnd();
        client.Game.Advance(0.1);
        ((SupporterTabUnityView)presenter.GetSupporterTab()!).Tap();
        client.Game.Advance(0.1);
        // The late answer arrives after the reload has drawn page 1. It belongs to the earlier
        // showing, so its 200 and 201 must not be added.
        second.SetResult();
        client.Game.Advance(0.1);

        Assert.Equal([100, 101, 100, 101], drawer.Ids);

        // The reload's own paging goes on from its first page.
        pages.Held.Clear();
        view.scrollRect.ScrollToStart();
        client.Game.Advance(0.1);
        view.scrollRect.ScrollToEnd();
        client.Game.Advance(0.1);
        // Page 2 is drawn once, after the reload's own first page, so dropping the stale answer
        // did not stop later paging.
        Assert.Equal([100, 101, 100, 101, 200, 201], drawer.Ids);
    }
}
