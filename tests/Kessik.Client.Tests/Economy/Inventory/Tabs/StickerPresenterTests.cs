/*
 * Runs the sticker page's presenter through ordering, saving and the end of loans. The tests share
 * one propagator with the presenter and announce an ended loan by propagating an event, as the
 * loan watcher does in play. The presenter then removes that sticker, fills a freed pin and
 * rebuilds the page, while Save goes on comparing the order with the last accepted one. It follows
 * loans from Initialize until it is disposed or its view is destroyed.
 */
using Core.EventPropagators;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Inventory.Tabs;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.Inventory.Tabs;

public sealed class StickerPresenterTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the page and the
    /// propagator start empty each time.
    /// </summary>
    private readonly FakePageView<StickerViewData> page = new();
    private readonly EventPropagatorImplementation expiries = new();

    /// <summary>
    /// Priorities 1, 2 and 7 put s4, s1 and s3 in front, and the zeros s2 and s5 follow as given.
    /// With four pins, priority 7 is past the limit, so s3 stays unpinned and the two zeros take
    /// the pins left.
    /// </summary>
    [Fact]
    public async Task Stickers_come_in_the_players_order_and_fill_the_pins_from_the_front()
    {
        var (_, presenter) = Build(4, Sticker(1, 2), Sticker(2, 0), Sticker(3, 7), Sticker(4, 1), Sticker(5, 0));
        await presenter.Initialize();
        presenter.Activate();

        var shown = page.Shown.OrderBy(view => view.ViewIndex).ToList();
        Assert.Equal(["s4", "s1", "s3", "s2", "s5"], shown.Select(view => (string)view.Visual!));
        Assert.Equal([true, true, false, true, true], shown.Select(view => view.IsPinned));
    }

    /// <summary>
    /// Sticker 10 ends on the third place, outside the two pins, yet it is sent with priority 3.
    /// Pin events still cover only the pins: 12 and 11 for the first order, 10 and 11 for the
    /// second. The Save between them finds nothing new and sends neither.
    /// </summary>
    [Fact]
    public async Task Closing_sends_the_whole_order_and_a_later_close_measures_against_what_was_saved()
    {
        var (repository, presenter) = Build(2, Sticker(10, 1), Sticker(11, 2), Sticker(12, 3));
        await presenter.Initialize();
        page.Swap!(0, 2);
        await presenter.Save();
        await presenter.Save();
        page.Swap!(2, 0);
        await presenter.Save();

        Assert.Equal(
            [
                new Dictionary<int, int> { [12] = 1, [11] = 2, [10] = 3 },
                new Dictionary<int, int> { [10] = 1, [11] = 2, [12] = 3 },
            ],
            repository.Sent);
        Assert.Equal(["12", "11", "10", "11"], repository.PinEvents);
    }

    [Fact]
    public async Task A_refused_order_is_sent_again_and_an_unchanged_one_never()
    {
        var (repository, presenter) = Build(2, Sticker(10, 1), Sticker(11, 2));
        await presenter.Initialize();
        await presenter.Save();
        // Set after the first Save, which had no change to send; the two requests counted at the
        // end are thus both refused tries with the same swap.
        repository.Refuses = true;
        page.Swap!(0, 1);
        await presenter.Save();
        await presenter.Save();

        Assert.Equal(2, repository.Sent.Count);
    }

    [Fact]
    public async Task A_pinned_sticker_whose_loan_ends_leaves_and_the_first_unpinned_one_takes_its_pin()
    {
        var (_, presenter) = Build(2, Sticker(1, 1), Sticker(2, 2), Sticker(3, 0), Sticker(4, 0));
        await presenter.Initialize();

        // The event carries a separate sticker object with the same values, so the presenter
        // cannot find the sticker on the page by reference.
        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(1, 1)));

        // Sticker 1 leaves the first pin, s2 moves to index 0 with its pin, and s3, the first
        // without one, gets the second. The indexes close up to 0, 1 and 2, all in a single
        // rebuild.
        Assert.Equal(1, page.Recreated);
        Assert.Equal([(0, "s2", true), (1, "s3", true), (2, "s4", false)],
            page.Shown.OrderBy(view => view.ViewIndex).Select(view => (view.ViewIndex, (string)view.Visual!, view.IsPinned)));
    }

    [Fact]
    public async Task An_unpinned_sticker_leaves_alone_and_a_sticker_not_on_the_page_changes_nothing()
    {
        var (_, presenter) = Build(1, Sticker(1, 1), Sticker(2, 0), Sticker(3, 0));
        await presenter.Initialize();

        // Sticker 9 is not on the page. The coupon after it shares id 2 and slug "s2" with a
        // sticker that is, so only the type of the event keeps that sticker from being removed.
        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(9, 0)));
        expiries.Propagate(new LoanItemExpiredEvent<Coupon>(new Coupon(2, 3, "s2", 0, 1, null)));
        Assert.Equal(0, page.Recreated);

        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(2, 0)));
        // The only pin is still held by s1, so s3 moves up in the list but gains no pin.
        Assert.Equal([("s1", true), ("s3", false)], page.Shown.Select(view => ((string)view.Visual!, view.IsPinned)));
    }

    /// <summary>
    /// Losing the last sticker leaves the others at 1 and 2, so there is nothing to send. Losing
    /// the first moves sticker 2 from 2 to 1, and that order is sent without the stickers that
    /// ended.
    /// </summary>
    [Fact]
    public async Task A_loan_that_ends_sends_the_order_only_when_the_stickers_left_have_moved()
    {
        var (repository, presenter) = Build(2, Sticker(1, 1), Sticker(2, 2), Sticker(3, 3));
        await presenter.Initialize();

        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(3, 3)));
        await presenter.Save();
        Assert.Empty(repository.Sent);

        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(1, 1)));
        await presenter.Save();
        Assert.Equal([new Dictionary<int, int> { [2] = 1 }], repository.Sent);
    }

    /// <summary>
    /// The propagator outlives the presenter here, so Dispose must take the presenter off it or the
    /// event would rebuild the page.
    /// </summary>
    [Fact]
    public async Task A_disposed_page_no_longer_follows_loans()
    {
        var (_, presenter) = Build(1, Sticker(1, 1));
        await presenter.Initialize();
        presenter.Dispose();

        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(1, 1)));

        Assert.Equal(0, page.Recreated);
    }

    [Fact]
    public async Task A_page_whose_view_has_gone_stops_following_loans()
    {
        using var client = new TestClient();
        var view = new ClosingPage();
        // The view hangs on a node that the game shows, so DestroyNow on the screen destroys the
        // view as well. The presenter itself is not disposed.
        var screen = client.Game.Show(new Node { view });
        var repository = new FakeRepository(new(2, 8, null, null));
        repository.Hold(Sticker(1, 1));
        var presenter = new StickerPresenter(new StickerTab(2, "استیکرها", 0, "", false), view, new FakeTabView(), repository,
            new FakeAssets(), expiries);
        await presenter.Initialize();
        screen.DestroyNow();

        // Sent twice, so that both the first event after the view has gone and a later one must
        // pass without a rebuild or an exception.
        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(1, 1)));
        expiries.Propagate(new LoanItemExpiredEvent<Sticker>(Sticker(1, 1)));

        Assert.Equal(0, view.Recreated);
    }

    /// <summary>
    /// The id and the second value differ by 100, so an order keyed by the wrong one of them would
    /// not match what the tests expect. The "s" text is what appears as the visual.
    /// </summary>
    private static Sticker Sticker(int id, int priority) => new(id, 100 + id, $"sticker_{id}", $"s{id}", 2, priority, null);

    private (FakeRepository, StickerPresenter) Build(int pinLimit, params Sticker[] stickers)
    {
        // A sticker missing from the accepted order keeps its old priority. After an order that
        // holds only sticker 2, sticker 1 is still read back with the priority it had.
        var repository = new FakeRepository(new(pinLimit, 8, null, null))
        {
            Apply = (request, held) => [.. held.Cast<Sticker>().Select(sticker =>
                sticker with { Priority = ((Dictionary<int, int>)request).GetValueOrDefault(sticker.Id, sticker.Priority) })],
        };
        repository.Hold(stickers);
        var tab = new StickerTab(2, "استیکرها", 0, "sticker-tab", false);
        return (repository, new StickerPresenter(tab, page, new FakeTabView(), repository, new FakeAssets(), expiries));
    }

    /// <summary>
    /// A page that is also an engine component, so it can be destroyed with its node. It records
    /// nothing but rebuilds, since that is where a late event would show.
    /// </summary>
    private sealed class ClosingPage : Component, PinnablePageView<StickerViewData>
    {
        public int Recreated { get; private set; }

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void Swapped(Action<int, int> swap)
        {
        }

        public ItemView<StickerViewData> CreatePin() => new FakeItemView<StickerViewData>(true);

        public ItemView<StickerViewData> CreateItem() => new FakeItemView<StickerViewData>(false);

        /// <summary>
        /// Counts the call and returns an empty map, so no views are made.
        /// </summary>
        public Dictionary<int, ItemView<StickerViewData>> Recreate(IReadOnlyList<StickerViewData> viewData)
        {
            Recreated++;
            return [];
        }
    }
}
