/*
 * Checks how the game moves between its pages: the bar, the slide, the order of the calls each
 * page gets, pages switched off, and the back key. A test builds a MetaScene, sends events or
 * taps, advances the clock, and then reads two things: the Story of what happened, in order, and
 * the pages Shown. The pages of the bar are TellingPages that write their calls into that Story.
 * The current page index and the arrival callback are static, so MetaScene sets them at the start
 * and resets them when disposed.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Input;
using Kessik.Engine.Rigs;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Navigation.GamePages;

namespace Kessik.Client.Tests.Ui.Navigation;

public sealed class NavigationTests
{
    [Fact]
    public void The_bar_opens_on_the_home_page_without_a_slide_and_a_tap_on_it_does_nothing()
    {
        using var meta = new MetaScene();
        // MetaScene starts at index 0, so opening on the home page first leaves SHOP. No "arrived"
        // follows, as there is no slide.
        Assert.Equal(["leave SHOP", "prepare HOME", nameof(PageWasChangedEvent), nameof(PageChangedEvent)], meta.Story);
        Assert.Equal([HOME], meta.Shown);
        Assert.False(meta.Holder.IsNavigationLocked());

        meta.Story.Clear();
        meta.Tap(HOME);
        Assert.Empty(meta.Story);
    }

    [Fact]
    public void A_slide_shows_the_pages_it_passes_blocks_taps_and_opens_the_section_on_the_way()
    {
        using var meta = new MetaScene();
        meta.Tap(LEADERBOARD);
        meta.Client.Game.Advance(2);
        meta.Story.Clear();

        var coins = new CoinSection();
        meta.Send(new GoToShopEvent(coins));
        // This tap comes during the slide to the shop and must be dropped: no line for HOME enters
        // the Story.
        meta.Tap(HOME);
        meta.Client.Game.Advance(1);
        Assert.Equal([SHOP, SOCIAL, HOME, CLAN, LEADERBOARD], meta.Shown);
        Assert.Equal(["leave LEADERBOARD", "prepare SHOP", nameof(PageWasChangedEvent), nameof(PageChangedEvent)], meta.Story);

        // At 2.1 seconds the section is open while navigation is still locked; by 2.2 the slide
        // has arrived. The section is thus set before the page comes to rest.
        meta.Client.Game.Advance(1.1);
        Assert.Equal("section SHOP", meta.Story[^1]);
        Assert.Same(coins, meta[SHOP].targetSectionType);
        Assert.True(meta.Holder.IsNavigationLocked());

        meta.Client.Game.Advance(0.1);
        Assert.Equal("arrived", meta.Story[^1]);
        Assert.Equal([SHOP], meta.Shown);
        Assert.Equal(0, meta[SHOP].Node.WorldRect.Center.X);
    }

    [Fact]
    public void A_slow_page_holds_the_slide_and_is_ignored_once_another_switch_has_overtaken_it()
    {
        using var meta = new MetaScene();
        // A slow page keeps its callback in Ready instead of calling it, so after three seconds
        // HOME still stands in the middle.
        meta[SHOP].IsSlow = true;
        meta.Tap(SHOP);
        meta.Client.Game.Advance(3);
        Assert.Equal(0, meta[HOME].Node.WorldRect.Center.X);

        meta.Send(new GoToLeaderboardEvent());
        // The overtaken shop reports ready only now. That must neither move the strip nor leave it
        // focused beside the leaderboard.
        meta[SHOP].Ready!();
        meta.Client.Game.Advance(3);
        Assert.Equal([LEADERBOARD], meta.Shown);
        Assert.Equal(meta[LEADERBOARD], Assert.Single(meta.Holder.pages, page => page.isFocused));
    }

    [Fact]
    public void A_second_switch_starts_from_where_the_strip_stands_and_keeps_that_page_drawn()
    {
        using var meta = new MetaScene();
        meta.Send(new GoToShopEvent());
        meta.Client.Game.Step();
        // Called on the bar directly because taps are blocked during a slide.
        meta.Bar.NavigateToPage(SOCIAL);
        // After one step the strip still stands at HOME, which therefore stays drawn, while the
        // abandoned SHOP does not.
        Assert.Equal([SOCIAL, HOME], meta.Shown);

        meta.Client.Game.Advance(3);
        // Two switches were begun, but only the one that was finished reports its arrival.
        Assert.Single(meta.Story, "arrived");
        Assert.Equal(0, meta[SOCIAL].Node.WorldRect.Center.X);
    }

    [Fact]
    public void The_way_to_a_searchs_page_and_back_shows_none_of_the_bars_pages_it_passes_and_never_the_backdrop_alone()
    {
        using var meta = new MetaScene();
        meta.Send(new ReturnToHomeEvent());
        meta.Client.Game.Advance(3);

        // There and back, and a way abandoned half-way for home.
        foreach (var (way, frames, end) in new (GameEvent, int, GamePages)[]
        {
            (new ChangePageEvent((int)SERVER_AUTHORITATIVE_MATCHMAKING), 240, SERVER_AUTHORITATIVE_MATCHMAKING),
            (new ReturnToHomeEvent(), 240, HOME),
            (new ChangePageEvent((int)SERVER_AUTHORITATIVE_MATCHMAKING), 12, SERVER_AUTHORITATIVE_MATCHMAKING),
            (new ReturnToHomeEvent(), 240, HOME),
        })
        {
            meta.Send(way);
            var seen = new HashSet<GamePages>();
            // Each frame is looked at, since a wrong page or a gap may show for only one. At 60
            // frames a second, 240 are four seconds and 12 a fifth of one, which breaks off the
            // third way.
            for (var frame = 0; frame < frames; frame++)
            {
                meta.Client.Game.Advance(1 / 60.0);
                seen.UnionWith(meta.Shown);
                Assert.True(meta.CoversTheStage(), $"frame {frame} on the way to {end} leaves the backdrop bare: {meta.Picture}");
            }
            // Sorted by their enum values, so HOME comes first whichever way the strip went.
            Assert.Equal([HOME, SERVER_AUTHORITATIVE_MATCHMAKING], seen.Order());
        }
        Assert.Equal([HOME], meta.Shown);
        Assert.Equal(0, meta[HOME].Node.WorldRect.Center.X);
    }

    [Fact]
    public void Match_making_hides_the_bar_and_leaves_its_selection_alone()
    {
        using var meta = new MetaScene();
        meta.Story.Clear();
        foreach (var (index, hud) in new[] { (6, false), (4, true), (8, false) })
        {
            meta.Send(new ChangePageEvent(index));
            // Both are read right after the event, with no step between: the index and the bar
            // change at once, not at the end of the slide.
            Assert.Equal((index, hud), (PagesHolderAndNavigator.currentPageIndex, meta.Bar.Node.ActiveInTree));
        }

        // The selection stays on HOME even after the change to index 4, a page whose item the bar
        // has.
        Assert.Equal(HOME, Assert.Single(meta.Bar.navItems, item => item.IsSelected).refrencePage);
        Assert.DoesNotContain(nameof(PageChangedEvent), meta.Story);
        meta.Send(new ReturnToHomeEvent());
        Assert.True(meta.Bar.Node.ActiveInTree);
    }

    [Fact]
    public void A_page_that_is_switched_off_has_no_item_and_cannot_be_reached()
    {
        // SHOP is missing below and SOCIAL is not, so the "fa" entry is the one applied here. CLAN
        // has no item either, though neither entry names it.
        using var meta = new MetaScene(
            new([new("en") { pages = [new(SOCIAL, false)] }, new("fa") { pages = [new(SHOP, false)] }]));
        var shown = meta.Bar.navItems.Where(item => item.Node.Active);
        Assert.Equal([SOCIAL, HOME, LEADERBOARD], shown.Select(item => item.refrencePage));
        meta.Story.Clear();
        meta.Send(new GoToShopEvent());
        // Index 0 is the shop again, so it is refused both by its own event and by number.
        meta.Send(new ChangePageEvent(0));
        Assert.Empty(meta.Story);

        // The state is looked up at the time of the switch, so turning the page on takes effect
        // without a new scene.
        ServiceLocator.Find<FeatureActivationService>().SetPageActivationState(SHOP, true);
        meta.Send(new GoToShopEvent());
        Assert.Contains("prepare SHOP", meta.Story);
    }

    [Fact]
    public void One_press_of_the_back_key_closes_a_popup_or_leaves_a_page_but_never_both()
    {
        using var meta = new MetaScene();
        var popups = SceneObject.Instantiate<PopupManager>();
        meta.Send(new GoToGroupPageEvent());
        popups.OpenPopup<Notice>();

        // The first press closes only the popup and GROUP stays. The second leads to HOME, which
        // must not take that same press as its own; only the third reaches it.
        meta.Client.Game.Send(new KeyPressed(Key.Escape));
        Assert.Equal((0, (int)GROUP), (popups.GetOpenPopupCount(), PagesHolderAndNavigator.currentPageIndex));
        meta.Client.Game.Send(new KeyPressed(Key.Escape));
        Assert.True(meta[HOME].isFocused);
        Assert.DoesNotContain("back HOME", meta.Story);
        meta.Client.Game.Send(new KeyPressed(Key.Escape));
        Assert.Contains("back HOME", meta.Story);
    }

    [Fact]
    public void The_rigs_of_a_page_stand_still_while_it_is_off_screen()
    {
        using var meta = new MetaScene();
        var rig = new RigView(new Rig(10, 10).Part("dot").Clip("turn", 5, clip => clip.Turn("dot", 0, 90)));
        meta[HOME].Node.Add(rig);
        meta.Tap(SOCIAL);
        // The second lets the slide finish, so the clip is started with HOME off screen.
        meta.Client.Game.Advance(1);
        rig.Play("turn");
        // Ten seconds would end the five-second clip twice over if the rig ran unseen. Back on
        // HOME, six seconds are enough to finish it.
        meta.Client.Game.Advance(10);
        Assert.True(rig.IsPlaying);

        meta.Tap(HOME);
        meta.Client.Game.Advance(6);
        Assert.False(rig.IsPlaying);
    }

    private sealed class CoinSection : SectionType;

    private sealed class PopupManager : AbstractGameSpecificPopupAndStateManager;

    private sealed class Notice() : Page(ClosedBy.Back);

    /// <summary>
    /// Writes each call it gets into the list shared with the scene. It reports ready at once
    /// unless IsSlow, in which case the test has to call Ready itself.
    /// </summary>
    private sealed class TellingPage(GamePages name, List<string> story) : SinglePageController
    {
        public bool IsSlow { get; set; }
        public Action? Ready { get; private set; }

        public override void PrepareState(Action PrepareDoneCallback)
        {
            story.Add($"prepare {name}");
            (isFocused, Ready) = (true, PrepareDoneCallback);
            if (!IsSlow)
                Ready();
        }

        public override void OnBeforeStateChange(Action ReadyToChangeCallback)
        {
            // Leaving never waits, so only preparing can hold up a slide.
            story.Add($"leave {name}");
            isFocused = false;
            ReadyToChangeCallback();
        }

        public override void OnBackButtonPressed() => story.Add($"back {name}");

        public override void GoToSection() => story.Add($"section {name}");
    }

    /// <summary>The five pages of the bar tell what happens to them; the others are coming soon.</summary>
    private sealed class MetaScene : IDisposable, EventListener
    {
        public MetaScene(FeatureActivationConfig? config = null)
        {
            ServiceLocator.Register(new FeatureActivationServiceImplementation(config ?? FeatureActivationConfig.Load()));
            new ClanActivationServiceInstaller().Install();
            // Registered before the holder is built, so the events sent while it opens are in the
            // Story too.
            Client.Bus.Register(this);
            (PagesHolderAndNavigator.currentPageIndex, PagesHolderAndNavigator.OnNavigatePage) = (0, () => Story.Add("arrived"));
            // The first five values of the enum are the bar's pages; only they become
            // TellingPages.
            Holder = new(Enum.GetValues<GamePages>()[..5]
                .ToDictionary(page => page, SinglePageController (page) => new TellingPage(page, Story)));
            Client.Game.Show(Holder.Node);
        }

        public TestClient Client { get; } = new();
        public List<string> Story { get; } = [];
        public PagesHolderAndNavigator Holder { get; }
        public NavigationController Bar => Holder.Navigation;
        /// <summary>
        /// A page counts as drawn when the parent of its node has any opacity; where it stands does
        /// not matter.
        /// </summary>
        public IEnumerable<GamePages> Shown =>
            Enum.GetValues<GamePages>().Where(page => Holder.pages[(int)page].Node.Parent!.Opacity > 0);

        /// <summary>
        /// The cast holds only for the five pages of the bar and throws for the others.
        /// </summary>
        public TellingPage this[GamePages page] => (TellingPage)Holder.pages[(int)page];

        /// <summary>Whether the pages drawn leave no strip of the stage to the backdrop.</summary>
        public bool CoversTheStage()
        {
            // Goes from the left edge and moves the covered end on while the next page starts no
            // more than 0.5 beyond it. On a stage 1080 wide, pages at -800 to 280 and 280 to 1360
            // carry it from -540 to 1360, past the right edge. Were the second to start at 300, it
            // would stay at 280 and the answer would be false.
            var covered = -Stage.Width / 2;
            foreach (var rect in Shown.Select(page => Holder.pages[(int)page].Node.WorldRect).OrderBy(rect => rect.Min.X))
                covered = rect.Min.X <= covered + 0.5f ? Math.Max(covered, rect.Max.X) : covered;
            return covered >= Stage.Width / 2 - 0.5f;
        }

        public string Picture => string.Join(", ", Shown.Select(page => $"{page} at {Holder.pages[(int)page].Node.WorldRect.Min.X:0}"));

        /// <summary>
        /// Finds the item by the page's number, so it works only for pages that the bar has an item
        /// for.
        /// </summary>
        public void Tap(GamePages page) => Client.Game.Click(Bar.navItems[(int)page].Node.WorldRect.Center);

        public void Send(GameEvent evt) => Client.Bus.Propagate(evt, null);

        public void OnEvent(GameEvent evt, object? sender)
        {
            // Other events also pass over the bus and are left out, so the Story can be compared
            // whole.
            if (evt is PageChangedEvent or PageWasChangedEvent)
                Story.Add(evt.GetType().Name);
        }

        /// <summary>
        /// Both fields are static and would carry this scene's page and callback into the next
        /// test.
        /// </summary>
        public void Dispose()
        {
            (PagesHolderAndNavigator.currentPageIndex, PagesHolderAndNavigator.OnNavigatePage) = (0, null);
            Client.Dispose();
        }
    }
}
