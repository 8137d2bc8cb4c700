/*
 * Runs the coupon page's presenter against an in-memory repository, page and tab. Initialize loads
 * the coupons and hands the page its swap handler, so it has to come before Activate, Swap or
 * Save. Swaps change only the page's own order; Save compares that with the last accepted order
 * and sends the pinned slugs if something moved. The tests then read the repository's Sent and
 * PinEvents lists and the views that the page recorded.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Tabs;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Tests.Economy.Inventory.Tabs;

public sealed class CouponPresenterTests
{
    private readonly FakePageView<CouponViewData> page = new();
    private readonly FakeTabView tabView = new();

    /// <summary>
    /// Set priorities come first, in rising order: d 1, a 2, c 5; then the zeros b and e as they
    /// were given. With three pins, d and a are pinned, c is not because 5 is past the limit, b
    /// takes the pin left over, and e finds none.
    /// </summary>
    [Fact]
    public async Task Coupons_come_in_the_players_order_and_fill_the_pins_from_the_front()
    {
        var (repository, presenter) = Build(3, Coupon(1, "a", 2), Coupon(2, "b", 0), Coupon(3, "c", 5), Coupon(4, "d", 1),
            Coupon(5, "e", 0));
        await presenter.Initialize();
        presenter.Activate();

        // The visuals are the slugs, because FakeAssets returns the identifier it was asked for.
        Assert.Equal(["d", "a", "c", "b", "e"], page.Shown.OrderBy(view => view.ViewIndex).Select(view => (string)view.Visual!));
        Assert.Equal([true, true, false, true, false], page.Shown.OrderBy(view => view.ViewIndex).Select(view => view.IsPinned));
        Assert.Equal(new TabViewData("کوپن‌ها", null, true), tabView.Rendered);
        Assert.True(tabView.IsShown && page.IsShown);
        Assert.Empty(repository.Sent);
    }

    /// <summary>
    /// Loading "gone" fails with an exception, which the presenter must turn into a request for the
    /// default picture, here number 3.
    /// </summary>
    [Fact]
    public async Task A_coupon_without_a_picture_shows_the_default_of_its_type()
    {
        var repository = new FakeRepository(new(2, 8, null, null));
        repository.Hold(Coupon(1, "gone", 1));
        var presenter = new CouponPresenter(Tab, page, tabView, repository, new FakeAssets("gone"));
        await presenter.Initialize();
        presenter.Activate();

        Assert.Equal("default 3", page.Shown.Single().Visual);
    }

    [Fact]
    public async Task Closing_sends_the_coupons_on_the_pins_by_slug()
    {
        var (repository, presenter) = Build(2, Coupon(1, "a", 1), Coupon(2, "b", 2), Coupon(3, "c", 3));
        await presenter.Initialize();
        // Positions count from 0 and priorities from 1: c moves to position 0 and a to 2, so c is
        // sent as 1 and b as 2. Coupon a has left the pins and is not in the order. A pin event is
        // sent for b too, although it did not move.
        page.Swap!(0, 2);
        await presenter.Save();

        Assert.Equal([new Dictionary<string, int> { ["c"] = 1, ["b"] = 2 }], repository.Sent);
        Assert.Equal(["c", "b"], repository.PinEvents);
    }

    /// <summary>
    /// Both b and c have id 0, so comparing the order by id would see no difference after the swap.
    /// The slugs do tell them apart, and c must be sent in b's place.
    /// </summary>
    [Fact]
    public async Task Swaps_between_coupons_that_nobody_owns_are_sent()
    {
        var (repository, presenter) = Build(2, Coupon(7, "a", 1), Coupon(0, "b", 0), Coupon(0, "c", 0));
        await presenter.Initialize();
        page.Swap!(1, 2);
        await presenter.Save();

        Assert.Equal([new Dictionary<string, int> { ["a"] = 1, ["c"] = 2 }], repository.Sent);
    }

    /// <summary>
    /// The first Save has nothing to send and the third finds the order just saved. The last one
    /// restores the order of the start, yet it must be sent, because it differs from what the
    /// repository now holds.
    /// </summary>
    [Fact]
    public async Task A_saved_order_is_the_one_that_later_closes_measure_against()
    {
        var (repository, presenter) = Build(2, Coupon(1, "a", 1), Coupon(2, "b", 2), Coupon(3, "c", 0));
        await presenter.Initialize();

        await presenter.Save();
        page.Swap!(0, 2);
        await presenter.Save();
        await presenter.Save();
        page.Swap!(0, 2);
        await presenter.Save();

        Assert.Equal(
            [new Dictionary<string, int> { ["c"] = 1, ["b"] = 2 }, new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }],
            repository.Sent);
    }

    /// <summary>
    /// The refusal stays on for both calls. The swap must be kept and the baseline left where it
    /// was, so the second Save sees the same difference again.
    /// </summary>
    [Fact]
    public async Task A_refused_order_is_sent_again_at_the_next_close()
    {
        var (repository, presenter) = Build(1, Coupon(1, "a", 1), Coupon(2, "b", 0));
        await presenter.Initialize();
        repository.Refuses = true;
        page.Swap!(0, 1);

        await presenter.Save();
        await presenter.Save();

        Assert.Equal(2, repository.Sent.Count);
    }

    /// <summary>
    /// A limit of 0 and a negative one must behave alike: even priority 1 earns no pin. The swap
    /// still counts as a change, so an order is sent, but with no entries and no pin events.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public async Task Without_pins_nothing_is_pinned_and_a_swap_sends_an_empty_order(int pinLimit)
    {
        var (repository, presenter) = Build(pinLimit, Coupon(1, "a", 1), Coupon(2, "b", 0));
        await presenter.Initialize();
        page.Swap!(0, 1);
        await presenter.Save();

        Assert.All(page.Views, view => Assert.False(view.IsPin));
        Assert.Equal([new Dictionary<string, int>()], repository.Sent);
        Assert.Empty(repository.PinEvents);
    }

    /// <summary>
    /// The page has three coupons, so 3 is one past the end and -1 is before the start; 0 with 0 is
    /// a swap with itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(-1, 1)]
    public async Task A_swap_out_of_range_changes_nothing(int indexA, int indexB)
    {
        var (repository, presenter) = Build(2, Coupon(1, "a", 1), Coupon(2, "b", 2), Coupon(3, "c", 0));
        await presenter.Initialize();
        page.Swap!(indexA, indexB);
        await presenter.Save();

        // Activate is not called here, so an empty Rendered list means that neither Initialize nor
        // the swap drew the view.
        Assert.All(page.Views, view => Assert.Empty(view.Rendered));
        Assert.Empty(repository.Sent);
    }

    [Fact]
    public async Task Swapping_back_before_closing_sends_nothing_and_neither_does_an_empty_page()
    {
        var (repository, presenter) = Build(2, Coupon(1, "a", 1), Coupon(2, "b", 2));
        await presenter.Initialize();
        page.Swap!(0, 1);
        page.Swap!(1, 0);
        await presenter.Save();

        // The second presenter shares the page with the first but has its own repository, so what
        // each of them sent is checked apart.
        var (emptyRepository, emptyPresenter) = Build(2);
        await emptyPresenter.Initialize();
        await emptyPresenter.Save();

        Assert.Empty(repository.Sent);
        Assert.Empty(emptyRepository.Sent);
    }

    private static CouponTab Tab => new(3, "کوپن‌ها", 1, "coupon-tab", true);

    /// <summary>
    /// Id 0 marks a coupon of which none are owned: its count is 0, where the others have 2.
    /// </summary>
    private static Coupon Coupon(int id, string slug, int priority) => new(id, 3, slug, priority, id == 0 ? 0 : 2, null);

    // The coupons take their priorities from the order the server keeps.
    private (FakeRepository, CouponPresenter) Build(int pinLimit, params Coupon[] coupons)
    {
        // A slug missing from the accepted order falls back to priority 0. After c 1 and b 2 are
        // sent, a is therefore read back with 0 and sorts behind them.
        var repository = new FakeRepository(new(pinLimit, 8, null, null))
        {
            Apply = (request, held) => [.. held.Cast<Coupon>().Select(coupon =>
                coupon with { Priority = ((Dictionary<string, int>)request).GetValueOrDefault(coupon.Slug) })],
        };
        repository.Hold(coupons);
        return (repository, new CouponPresenter(Tab, page, tabView, repository, new FakeAssets()));
    }
}
