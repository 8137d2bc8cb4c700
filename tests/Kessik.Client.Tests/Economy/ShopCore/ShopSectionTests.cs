/*
 * Checks the presenters that fill the shop page's currency, daily, limited and coming-soon
 * sections. The Page fixture joins real presenters and a real view factory to four empty panels,
 * and a presenter places its section in the panel whose index is the section's id. Packages go to
 * a recording orchestrator that builds no cards, so tests read which model was sent to which
 * container. Presenting may be asynchronous, so tests await it through the game. The daily
 * countdown depends on two things a test moves separately: the game's time and an offset on the
 * shop's clock.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Layouts;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class ShopSectionTests
{
    [Fact]
    public void A_section_that_is_not_available_builds_nothing_and_an_empty_one_still_gets_its_views()
    {
        using var client = new TestClient();
        var page = new Page(client);
        foreach (var status in new[] { SectionStatus.Unavailable, SectionStatus.ComingSoon })
        {
            // The task must be complete on return, without a frame passing, because there is
            // nothing to build for these states.
            Assert.True(page.Currency.Present([], new(0, status)).IsCompleted);
            Assert.True(page.Daily.Present([], new(1, status), new Rotation(TimeSpan.FromHours(1))).IsCompleted);
            Assert.True(page.Limited.Present([], new(2, status)).IsCompleted);
        }

        Assert.Empty(page.Panel(0).Children);
        client.Game.Await(page.Currency.Present([], new(0, SectionStatus.Available)));
        var section = Assert.Single(page.Panel(0).Children);
        // Even without packages the section gets one sub-section, so its frame is there to be
        // seen.
        Assert.Single(section.FindAll<CurrencyShopSubSectionUnityView>());
        // Presenting only asks for a layout rebuild; the next step carries it out and clears the
        // flag.
        Assert.True(page.Factory.isRebuilding);
        client.Game.Step();
        Assert.False(page.Factory.isRebuilding);
    }

    [Fact]
    public void Calls_add_sub_sections_in_order_and_a_section_destroyed_from_outside_is_made_again()
    {
        using var client = new TestClient();
        var page = new Page(client);
        var (gems, coins) = (With<CurrencyShopPackageModel>(), With<CurrencyShopPackageModel>());
        // Both calls begin before either is awaited, so the order checked below is the order of
        // the calls and not an effect of waiting between them.
        client.Game.Await(Task.WhenAll(page.Currency.Present([gems], new(0, SectionStatus.Available)),
            page.Currency.Present([coins], new(0, SectionStatus.Available))));
        var subSections = page.Panel(0).FindAll<CurrencyShopSubSectionUnityView>().ToList();
        Assert.Equal(2, subSections.Count);
        Assert.Equal([gems, coins], page.Orchestrator.Presented.Select(presented => presented.Model));
        // Pairs each sub-section's own container with the one its package was sent to: a package
        // in its neighbour's sub-section would fail here.
        Assert.Equal(subSections.Select(PackagesOf), page.Orchestrator.Presented.Select(presented => presented.Container));

        // Destroys the view behind the presenter's back. The next call has to notice, log it and
        // build a new section instead of adding to the dead one.
        page.Panel(0).Children[0].DestroyNow();
        client.Game.Await(page.Currency.Present([gems], new(0, SectionStatus.Available)));
        Assert.Contains(client.Game.Lines, line => line.Message == "View instance is destroyed");
        Assert.Single(page.Panel(0).Children);

        // So are the daily and limited sections, whose panels go when the page's tabs are made again.
        Func<Task>[] others =
        [
            () => page.Daily.Present([], new(1, SectionStatus.Available), new Rotation(TimeSpan.FromHours(1), "آواتارها")),
            () => page.Limited.Present([], new(2, SectionStatus.Available)),
        ];
        // Pairs each call with its panel, 1 for daily and 2 for limited, matching the section ids
        // passed in the calls.
        foreach (var (present, panel) in others.Zip([1, 2]))
        {
            client.Game.Await(present());
            page.Panel(panel).Children[0].DestroyNow();
            client.Game.Await(present());
            Assert.Single(page.Panel(panel).Children);
            // The one child left has to be the rebuilt view, not the remains of the destroyed one.
            Assert.False(page.Panel(panel).Children[0].IsDestroyed);
        }
    }

    [Fact]
    public void A_failing_package_fails_the_call_and_asks_no_layout()
    {
        using var client = new TestClient();
        var page = new Page(client);
        page.Orchestrator.Fails = true;
        var call = page.Limited.Present([With<LimitedShopPackageModel>()], new(2, SectionStatus.Available));
        // The orchestrator returns a task that has already failed, so the fault is visible without
        // advancing the game.
        Assert.True(call.IsFaulted);
        // The rebuild is asked for only once the packages have succeeded, yet the section's view,
        // made before them, stays in its panel.
        Assert.False(page.Factory.isRebuilding);
        Assert.Single(page.Panel(2).FindAll<LimitedShopSectionUnityView>());
    }

    [Fact]
    public void The_daily_countdown_shows_the_time_to_the_rotation_by_the_clock_and_ends_at_zero()
    {
        using var client = new TestClient();
        var page = new Page(client);
        client.Game.Await(page.Daily.Present([], new(1, SectionStatus.Available), new Rotation(new(1, 2, 3, 4), "آواتارها")));
        var sub = Assert.Single(page.Panel(1).FindAll<DailyShopSubSectionUnityView>());
        // The span is 1 day, 2 hours, 3 minutes and 4 seconds, shown in that order with two
        // Persian digits each.
        Assert.Equal(("آواتارها", "۰۱:۰۲:۰۳:۰۴"), (sub.Title, sub.RemainingTime));
        client.Game.Advance(1);
        Assert.Equal("۰۱:۰۲:۰۳:۰۳", sub.RemainingTime);

        // The shop's clock moves on by more than the ticks counted, as after a correction from the server: the time shown follows.
        page.Clock.Offset += TimeSpan.FromMinutes(3);
        client.Game.Advance(1);
        // From 01:02:03:03, the 3 minutes of the clock's jump and the 1 second advanced leave
        // 01:02:00:02.
        Assert.Equal("۰۱:۰۲:۰۰:۰۲", sub.RemainingTime);

        client.Game.Await(page.Daily.Present([], new(1, SectionStatus.Available), new Rotation(TimeSpan.FromSeconds(-5))));
        var ended = page.Panel(1).FindAll<DailyShopSubSectionUnityView>().Last();
        // A rotation already 5 seconds past shows zeros, not a negative time, and starts no
        // countdown: the one still running belongs to the first call.
        Assert.Equal("۰۰:۰۰:۰۰:۰۰", ended.RemainingTime);
        Assert.Equal(1, page.Daily.RunningCountdowns);
    }

    [Fact]
    public void Taking_a_section_down_sends_its_cards_to_their_pools_stops_its_countdowns_and_a_second_time_does_nothing()
    {
        using var client = new TestClient();
        var page = new Page(client);
        var returned = new List<IReadOnlyList<ShopPackageUnityView>>();
        page.Events.RegisterListener(new Listener(heard =>
        {
            if (heard is ResetShopPackageViewEvent reset)
                returned.Add(reset.GetData());
        }));
        client.Game.Await(page.Daily.Present([With<DailyShopPackageModel>()], new(1, SectionStatus.Available), new Rotation(TimeSpan.FromHours(2))));
        var sub = page.Panel(1).FindAll<DailyShopSubSectionUnityView>().Single();
        // The recording orchestrator makes no cards, so one is put into the sub-section by hand
        // for the reset to find.
        var card = SceneObject.Instantiate(new Template<ShopPackageUnityView>(() => new("DailyShopPackageModel", [], _ => new Node())), PackagesOf(sub));
        client.Game.Step();

        page.Daily.ResetPresentation();
        // One event carries the section's card, which is how a card gets back to its pool.
        Assert.Same(card, Assert.Single(Assert.Single(returned)));
        Assert.Equal(0, page.Daily.RunningCountdowns);
        // Read after the reset and compared two seconds later: a countdown left running would go
        // on writing to the destroyed view.
        var shown = sub.RemainingTime;
        client.Game.Advance(2);
        Assert.True(sub.IsDestroyed);
        Assert.Equal(shown, sub.RemainingTime);

        page.Daily.ResetPresentation();
        // The second reset has no cards to give back and raises no further event, not even an
        // empty one.
        Assert.Single(returned);
        // Null is logged and let pass, while an object that is not a view the factory knows is
        // refused with an exception.
        page.Factory.ResetView(null);
        Assert.Contains(client.Game.Lines, line => line.Message == "Attempted to reset a null view instance.");
        Assert.Throws<InvalidOperationException>(() => page.Factory.ResetView(new object()));
    }

    [Fact]
    public void A_coming_soon_section_is_shown_once_for_its_id_with_its_pictures()
    {
        using var client = new TestClient();
        var page = new Page(client);
        page.ComingSoon.Present(new(3, SectionStatus.ComingSoon), new("فصل تازه", "icon", "bg"));
        // The same id again changes nothing, and the third call is ignored for its status.
        page.ComingSoon.Present(new(3, SectionStatus.ComingSoon), new("دیگر", "icon2", "bg2"));
        page.ComingSoon.Present(new(3, SectionStatus.Available), new("نه", "", ""));
        client.Game.Step();
        var view = Assert.Single(page.Panel(3).FindAll<ShopComingSoonSectionUnityView>());
        Assert.Equal("فصل تازه", view.Title);
        Assert.NotNull(view.Icon);
        Assert.NotNull(view.Background);
        // The repeated call must not even ask for its picture; otherwise icon2 would be listed
        // too.
        Assert.Equal(["icon"], page.Pictures.ComingSoonIcons.Asked);

        page.ComingSoon.ResetPresentation();
        client.Game.Step();
        Assert.Empty(page.Panel(3).Children);
    }

    /// <summary>
    /// Finds the node that holds a sub-section's packages. Only currency and daily sub-sections are
    /// handled, so a test that passes another view fails with a clear exception.
    /// </summary>
    private static Node PackagesOf(Component view) => ((ViewTransformPlacement)(view switch
    {
        CurrencyShopSubSectionView currency => currency.GetPackagesViewPlacement(),
        DailyShopSubSectionView daily => daily.GetPackagesViewPlacement(),
        _ => throw new ArgumentException("Not a sub-section.", nameof(view)),
    })).container;

    /// <summary>A page of four panels, its section presenters, and an orchestrator that only records.</summary>
    private sealed class Page : PanelViewPlacementProvider
    {
        private readonly Column root = new(0);

        public Page(TestClient client)
        {
            client.Game.Show(root.Sized(1080, 1920));
            // The panels have to exist before anything is presented, because a section id is used
            // as an index into these children.
            for (var i = 0; i < 4; i++)
                root.Add(new Column(0).FillWidth());
            Factory = root.Attach(new SectionUnityViewFactory(root));
            // The factory needs its view configurations and its propagator before a presenter uses
            // it. Events can be passed on here because property initializers run before the
            // constructor's body.
            Factory.SetViewConfigProvider(new UnityViewConfigContainerProvider([ShopSectionViewConfigs.Sections(), ShopSectionViewConfigs.SubSections()]));
            Factory.SetEventPropagator(Events);
            Currency = new(Factory, Orchestrator, this);
            Daily = new(Factory, Orchestrator, this, Clock, new DelayExecutorImplementation());
            Limited = new(Factory, Orchestrator, this);
            ComingSoon = new(Factory, this, Pictures.Provider);
        }

        public EventPropagatorImplementation Events { get; } = new();
        public RecordingOrchestrator Orchestrator { get; } = new();
        public ShiftedClock Clock { get; } = new();
        public ShopPictures Pictures { get; } = new();
        public SectionUnityViewFactory Factory { get; }
        public CurrencyShopSectionPresenter Currency { get; }
        public DailyShopSectionPresenter Daily { get; }
        public LimitedShopSectionPresenter Limited { get; }
        public ComingSoonSectionPresenter ComingSoon { get; }

        /// <summary>
        /// Ids run from 0 to 3, one for each panel added in the constructor.
        /// </summary>
        public Node Panel(int id) => root.Children[id];

        public ViewPlacement GetPanelViewPlacement(int sectionId) => new ViewTransformPlacement(Panel(sectionId));
    }

    private sealed class RecordingOrchestrator : ShopPresentersOrchestrator
    {
        public List<(ShopPackageModel Model, Node Container)> Presented { get; } = [];

        public bool Fails { get; set; }

        public Task Present(ShopPackageModel model, ViewPlacement viewPlacement)
        {
            // Recorded before the outcome is chosen, so a package that fails is listed as well.
            Presented.Add((model, ((ViewTransformPlacement)viewPlacement).container));
            return Fails ? Task.FromException(new InvalidOperationException("no card")) : Task.CompletedTask;
        }
    }

    private sealed class Rotation(TimeSpan left, string title = "") : ShopDailySectionData
    {
        /// <summary>
        /// The answer stays the same however much time passes, so a falling countdown has to come
        /// from the presenter's own reading of the clock.
        /// </summary>
        public TimeSpan GetRemainingTimeSpan() => left;

        public string GetSubSectionTitle() => title;
    }

    private sealed class ShiftedClock : ShopClock
    {
        public TimeSpan Offset { get; set; }

        /// <summary>
        /// Follows the engine's clock, and changing Offset makes it jump without a frame passing,
        /// which is how a test parts the clock from the counted ticks.
        /// </summary>
        public DateTime GetCurrenctTime() => Kessik.Engine.Clock.UtcNow + Offset;
    }

    private sealed class Listener(Action<Event> heard) : EventListener
    {
        public void OnEvent(Event propagatedEvent) => heard(propagatedEvent);
    }
}
