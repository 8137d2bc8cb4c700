/*
 * Checks the package timer as an offer waits for its start, runs, ends, sells out or waits for
 * another turn. Timing builds the presenter on a mocked clock and listens for the events it sends.
 * Its Present puts attributes on a new FakeTimer and waits until they are shown. Tests then
 * advance the game and read the timer's texts, its number of ticks and the recorded events.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Timers;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class PackageTimerTests
{
    /// <summary>
    /// As the tests show, the titles are in order: the one left when the offer has finished, the
    /// one while it runs, the one for the next turn or a sold-out offer, and the one before the
    /// start.
    /// </summary>
    private static readonly TimerTitlesAttribute Titles = new("تا بعد", "پایان پیشنهاد", "تا نوبت بعد", "شروع پیشنهاد");

    [Fact]
    public void Before_its_window_an_offer_counts_to_the_start_then_to_the_end_and_says_it_started()
    {
        using var client = new TestClient();
        var timing = new Timing(client);
        var timer = timing.Present(new OfferTimeWindowAttribute(timing.Now.AddSeconds(2), timing.Now.AddHours(1)),
            new RemainingOfferCountAttribute(3), Looks(Titles, new TimerBackgroundConfig("bg"), new LimitedTimerFontColorAttribute(new(1, 2, 3))));
        // The time reads as days, hours, minutes and seconds, two Persian digits each, so two
        // seconds give ۰۰:۰۰:۰۰:۰۲.
        Assert.Equal(("شروع پیشنهاد", "۰۰:۰۰:۰۰:۰۲", true, true), (timer.Title, timer.RemainingTime, timer.CountdownShown, timer.Active));
        Assert.Equal(("bg", new PackageColor(1, 2, 3)), (timer.Background, timer.Color));

        // Just past the two-second wait, so the presenter must change state by itself, without
        // being presented again.
        client.Game.Advance(2.1);
        Assert.Equal(TimerVisualState.DuringStartOffer, timing.Presenter.State);
        Assert.Equal("پایان پیشنهاد", timer.Title);
        Assert.Single(timing.Events.OfType<OfferStartedEvent>());
        client.Game.Advance(1);
        // About 3.1 seconds of the hour are gone, leaving some 59 minutes and 56 seconds. The last
        // digit is left open because it depends on when the tick falls.
        Assert.StartsWith("۰۰:۰۰:۵۹:۵", timer.RemainingTime, StringComparison.Ordinal);
    }

    [Fact]
    public void At_the_window_end_the_offer_finishes_waits_for_its_next_turn_or_holds_at_zero()
    {
        using var client = new TestClient();

        // No turn left: the countdown goes, the text shown until the next state comes, and the offer says it finished.
        var last = new Timing(client);
        // An item is still in stock but no turn is given, so the end of the window is the end of
        // the offer.
        var finished = last.Present(Window(last, seconds: 1), new RemainingOfferCountAttribute(2), Looks(Titles));
        client.Game.Advance(1.1);
        Assert.Equal((false, "تا بعد"), (finished.CountdownShown, finished.VisibleUntil));
        Assert.Single(last.Events.OfType<OfferFinishedEvent>());

        // A turn left and its time known: counting to it, and nothing said.
        var turns = new Timing(client);
        // The next start is 2 days, 3 hours, 4 minutes and 6 seconds away. After 1.1 seconds a
        // little under 5 seconds remain of the last part, which fits the prefix checked below.
        var next = turns.Present(Window(turns, seconds: 1), new RemainingOfferCountAttribute(2), new OfferTurnAttribute(1, 3),
            new NextOfferStartTimeAttribute(turns.Now.AddDays(2).AddHours(3).AddMinutes(4).AddSeconds(6)), Looks(Titles));
        client.Game.Advance(1.1);
        Assert.Equal("تا نوبت بعد", next.Title);
        Assert.StartsWith("۰۲:۰۳:۰۴:۰", next.RemainingTime, StringComparison.Ordinal);
        Assert.Empty(turns.Events);

        // Its time unknown: zero, and it stays.
        var unknown = new Timing(client);
        var held = unknown.Present(Window(unknown, seconds: 1), new RemainingOfferCountAttribute(2), new OfferTurnAttribute(1, 3));
        client.Game.Advance(1.1);
        // Counted once the timer has reached zero; three more seconds must not add to it, which
        // shows that the countdown has stopped.
        var ticks = held.Ticks.Count;
        client.Game.Advance(3);
        Assert.Equal(("۰۰:۰۰:۰۰:۰۰", ticks), (held.RemainingTime, held.Ticks.Count));
    }

    [Fact]
    public void A_next_turn_already_due_holds_the_timer_at_zero_instead_of_counting_from_zero_again_and_again()
    {
        using var client = new TestClient();
        var timing = new Timing(client);
        // Both the window's end and the next start lie in the past, so there is no time left to
        // count. Zero is written once, and three seconds later there is still one tick.
        var timer = timing.Present(new OfferTimeWindowAttribute(timing.Now.AddHours(-2), timing.Now.AddHours(-1)), new OfferTurnAttribute(1, 3),
            new NextOfferStartTimeAttribute(timing.Now.AddMinutes(-5)), Looks(Titles));
        client.Game.Advance(3);
        Assert.Equal(("۰۰:۰۰:۰۰:۰۰", "تا نوبت بعد", 1), (timer.RemainingTime, timer.Title, timer.Ticks.Count));
        Assert.Empty(timing.Events);
    }

    [Fact]
    public void A_sold_out_window_a_hidden_timer_and_a_package_without_a_window_show_no_countdown()
    {
        using var client = new TestClient();
        var soldOut = new Timing(client);
        // The window runs for another minute, but with nothing left to buy a fixed title replaces
        // the countdown.
        var fixedTitle = soldOut.Present(Window(soldOut, seconds: 60), new RemainingOfferCountAttribute(0), Looks(Titles));
        Assert.Equal((false, "تا نوبت بعد", TimerVisualState.DurationSoldOutOffer), (fixedTitle.CountdownShown, fixedTitle.VisibleUntil, soldOut.Presenter.State));

        var hidden = new Timing(client);
        // Sold out with a turn left, no known time for it and the timer set to hidden: a single
        // "?" is written and no ticks follow.
        var unknown = hidden.Present(Window(hidden, seconds: 60), new RemainingOfferCountAttribute(0), new OfferTurnAttribute(1, 2),
            new TimerVisibilityAttribute(false), Looks(Titles));
        client.Game.Advance(2);
        Assert.Equal(("?", 1), (unknown.RemainingTime, unknown.Ticks.Count));

        var none = new Timing(client);
        var absent = none.Present();
        Assert.Equal(false, absent.Active);
        Assert.Throws<ArgumentNullException>(() => new ShopPackageTimerPresenter(null!, new DelayExecutorImplementation(), new EventPropagatorImplementation(), new FakeAssets()));
    }

    [Fact]
    public void Presenting_again_or_disposing_stops_the_running_countdown()
    {
        using var client = new TestClient();
        var timing = new Timing(client);
        var first = timing.Present(Window(timing, seconds: 120), new RemainingOfferCountAttribute(1));
        // Same presenter, different card: the first timer would go on ticking if presenting again
        // did not stop its countdown.
        var second = new FakeTimer();
        client.Game.Await(timing.Presenter.Present(With<LimitedShopPackageModel>(Window(timing, seconds: 60), new RemainingOfferCountAttribute(1)), new FakeCard(second)));
        var firstTicks = first.Ticks.Count;
        client.Game.Advance(2.1);
        Assert.Equal(firstTicks, first.Ticks.Count);
        // One tick when presented and one after each full second: three within 2.1 seconds.
        Assert.Equal(3, second.Ticks.Count);

        timing.Presenter.Dispose();
        client.Game.Advance(2);
        Assert.Equal(3, second.Ticks.Count);
        // Two digits are the least and not a limit, so 120 days take three.
        Assert.Equal("۱۲۰:۰۰:۰۰:۰۰", ShopPackageTimerPresenter.Format(TimeSpan.FromDays(120)));
    }

    /// <summary>
    /// The window opened an hour ago, so a presentation falls inside it at once and only the end is
    /// left to wait for.
    /// </summary>
    private static OfferTimeWindowAttribute Window(Timing timing, int seconds) => new(timing.Now.AddHours(-1), timing.Now.AddSeconds(seconds));

    private sealed class Timing : EventListener
    {
        private readonly TestClient client;

        public Timing(TestClient client)
        {
            this.client = client;
            var propagator = new EventPropagatorImplementation();
            // Registered before the presenter is built, so that no event it sends is missed.
            propagator.RegisterListener(this);
            Presenter = new(Clock, new DelayExecutorImplementation(), propagator, new ShopPictures().Provider);
        }

        public MockedTimerProvider Clock { get; } = new();

        /// <summary>
        /// Taken from the presenter's own clock, so windows built from it agree with what the
        /// presenter measures.
        /// </summary>
        public DateTime Now => Clock.GetCurrenctTime();

        public ShopPackageTimerPresenter Presenter { get; }

        public List<Event> Events { get; } = [];

        public void OnEvent(Event propagatedEvent) => Events.Add(propagatedEvent);

        public FakeTimer Present(params ShopPackageAttribute[] attributes)
        {
            var timer = new FakeTimer();
            // The pictures answer at once, so awaiting does not hang on them, and the first text
            // is set when the timer is returned.
            client.Game.Await(Presenter.Present(With<LimitedShopPackageModel>(attributes), new FakeCard(timer)));
            return timer;
        }
    }
}
