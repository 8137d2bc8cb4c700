/*
 * Checks how PlayerInventoryDataSorterService loads, keeps and saves the coupon and sticker
 * orders, and which kinds PlayerInventoryItemSelector refuses. Orders plays both sorting
 * repositories and Selectors both item selectors, and they count the calls that reach them. A
 * sorter test opens a TestClient, calls InitializeAsync, then steps the client's game until the
 * load shows, because the fake read yields before it answers. Saves go through Game.Await, and the
 * assertions compare the order the sorter holds with the counters of the fakes.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Economy.Inventory;

/// <summary>The coupon and sticker orders, over repositories that answer as they are told.</summary>
public sealed class InventoryOrderTests
{
    [Fact]
    public void Before_its_load_the_order_is_empty_and_after_a_load_without_one_coupons_get_the_default()
    {
        using var client = new TestClient();
        var (coupons, stickers) = (new Orders(), new Orders());
        var sorter = new PlayerInventoryDataSorterService(coupons, stickers);

        Assert.Empty(sorter.LoadSortedData<Coupon>());
        // Until a load has finished, two calls return two different empty dictionaries; after it
        // the same instance comes back, as the Assert.Same below shows.
        Assert.NotSame(sorter.LoadSortedData<Coupon>(), sorter.LoadSortedData<Coupon>());
        sorter.InitializeAsync();
        // Reads goes up before the fake yields, so Reads == 1 alone would not prove that the
        // answer has arrived; a coupon count above zero does.
        client.Game.Until(() => sorter.LoadSortedData<Sticker>() is not null && coupons.Reads == 1 && sorter.LoadSortedData<Coupon>().Count > 0);

        var order = sorter.LoadSortedData<Coupon>();
        // The fake has nothing saved, so these eight slugs come from the sorter's default. Sorting
        // by value checks the priorities themselves and not the dictionary's own order.
        Assert.Equal(["tomato", "egg", "axe", "soda", "boxing", "heart", "bomb", "slipper"], order.OrderBy(entry => entry.Value).Select(e => e.Key));
        Assert.Same(order, sorter.LoadSortedData<Coupon>());
        Assert.Same(sorter, ServiceLocator.Find<InventoryDataSorterService>());
        Assert.Throws<NotSupportedException>(() => sorter.LoadSortedData<Decorative>());
    }

    [Fact]
    public void A_failed_load_leaves_both_orders_empty_and_gives_no_default()
    {
        using var client = new TestClient();
        // Only the coupon read fails. The sticker read would give one entry, so the empty sticker
        // order below shows that one failure costs both orders.
        var sorter = new PlayerInventoryDataSorterService(new Orders { Fails = true }, new Orders { Saved = { ["a"] = 1 } });

        sorter.InitializeAsync();
        client.Game.Step(3);

        Assert.Empty(sorter.LoadSortedData<Coupon>());
        Assert.Empty(sorter.LoadSortedData<Sticker>());
    }

    [Fact]
    public void A_saved_order_is_kept_only_once_the_server_takes_it_and_coupon_keys_are_lower_cased()
    {
        using var client = new TestClient();
        var (coupons, stickers) = (new Orders { Saved = { ["bomb"] = 1 } }, new Orders());
        var sorter = new PlayerInventoryDataSorterService(coupons, stickers);
        sorter.InitializeAsync();
        client.Game.Until(() => sorter.LoadSortedData<Coupon>().Count == 1);

        client.Game.Await(sorter.SortSectionItems<Coupon>(new Dictionary<string, int> { ["Egg"] = 1, ["TOMATO"] = 2 }));
        Assert.Equal(new Dictionary<string, int> { ["egg"] = 1, ["tomato"] = 2 }, sorter.LoadSortedData<Coupon>());

        coupons.Refuses = true;
        client.Game.Await(sorter.SortSectionItems<Coupon>(new Dictionary<string, int> { ["heart"] = 1 }));
        // Lower-casing turns both keys into egg, and the duplicate raises ArgumentException. It
        // comes out when the task is awaited, not from the call itself, and no save is sent.
        var twins = sorter.SortSectionItems<Coupon>(new Dictionary<string, int> { ["Egg"] = 1, ["egg"] = 2 });
        Assert.Throws<ArgumentException>(() => client.Game.Await(twins));
        Assert.Equal(new Dictionary<string, int> { ["egg"] = 1, ["tomato"] = 2 }, sorter.LoadSortedData<Coupon>());

        // A kind with no order of its own, and a coupon order keyed by number, are both dropped
        // without an error and without a save.
        client.Game.Await(sorter.SortSectionItems<Decorative>(new Dictionary<string, int> { ["chair"] = 1 }));
        client.Game.Await(sorter.SortSectionItems<Coupon>(new Dictionary<int, int> { [4] = 1 }));
        // The two coupon saves are the accepted egg and tomato order and the refused heart order.
        Assert.Equal((2, 0), (coupons.Saves, stickers.Saves));
    }

    [Fact]
    public void A_sticker_order_by_item_id_is_read_back_from_the_server_when_it_is_taken()
    {
        using var client = new TestClient();
        var stickers = new Orders();
        var sorter = new PlayerInventoryDataSorterService(new Orders(), stickers);
        sorter.InitializeAsync();
        client.Game.Until(() => stickers.Reads == 1);

        stickers.Refuses = true;
        client.Game.Await(sorter.SortSectionItems<Sticker>(new Dictionary<int, int> { [7] = 1 }));
        client.Game.Step(2);
        Assert.Equal(1, stickers.Reads);

        (stickers.Refuses, stickers.Saved["wave"]) = (false, 3);
        // The order is sent by id 7, but Save never writes into Saved, so the wave entry can reach
        // the sorter only through a second read.
        client.Game.Await(sorter.SortSectionItems<Sticker>(new Dictionary<int, int> { [7] = 3 }));
        client.Game.Until(() => sorter.LoadSortedData<Sticker>().Count == 1);
        Assert.Equal((2, 3), (stickers.Reads, sorter.LoadSortedData<Sticker>()["wave"]));
    }

    [Theory]
    [InlineData("select", "sticker", "Stickers are not Selectable.")]
    [InlineData("select", "coupon", "Coupons are not Selectable.")]
    [InlineData("deselect", "sticker", "Stickers are not Deselectable.")]
    [InlineData("deselect", "coupon", "Coupons are not Deselectable.")]
    [InlineData("deselect", "decorative", "Decorative are not Deselectable.")]
    [InlineData("select", "tab", "CouponTab is not Supported.")]
    public void Only_decorative_and_table_items_can_be_placed(string operation, string kind, string message)
    {
        var selectors = new Selectors();
        var selector = new PlayerInventoryItemSelector(selectors, selectors);

        // The item type is a type argument, so the row's text must be mapped to a separate call.
        // The last arm is reached only by the deselect row for decorative.
        var task = (operation, kind) switch
        {
            ("select", "sticker") => selector.SelectSectionItems<Sticker>([(1, -1, 0)]),
            ("select", "coupon") => selector.SelectSectionItems<Coupon>([(1, -1, 0)]),
            ("select", _) => selector.SelectSectionItems<CouponTab>([(1, -1, 0)]),
            (_, "sticker") => selector.DeselectSectionItems<Sticker>([1]),
            (_, "coupon") => selector.DeselectSectionItems<Coupon>([1]),
            _ => selector.DeselectSectionItems<Decorative>([1]),
        };

        // Nothing awaits the task, so it must have failed already when the call returned;
        // Task.Exception wraps the cause, hence InnerException.
        Assert.Equal(message, Assert.IsType<InvalidOperationException>(task.Exception?.InnerException).Message);
        Assert.Equal(0, selectors.Calls);
    }

    private sealed class Orders : CouponSortingRepository, StickerSortingRepository
    {
        public Dictionary<string, int> Saved { get; } = [];

        public bool Fails { get; init; }

        public bool Refuses { get; set; }

        public int Reads { get; private set; }

        public int Saves { get; private set; }

        public Task<Dictionary<string, int>> GetCouponPrioritiesAsync() => Read();

        public Task<Dictionary<string, int>> GetStickerPrioritiesAsync() => Read();

        public Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug) => Save();

        public Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug) => Save();

        public Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug) => Save();

        private async Task<Dictionary<string, int>> Read()
        {
            Reads++;
            await Task.Yield();
            // The copy keeps the sorter's dictionary apart from Saved, so neither side can change
            // the other.
            return Fails ? throw new InvalidOperationException("unreachable") : new(Saved);
        }

        private Task<bool> Save()
        {
            Saves++;
            return Task.FromResult(!Refuses);
        }
    }

    private sealed class Selectors : DecorativeItemSelector, TableItemItemSelector
    {
        public int Calls { get; private set; }

        public Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect) => Call();

        public Task<bool> DeselectItems(List<int> selectionIds) => Call();

        private Task<bool> Call()
        {
            Calls++;
            return Task.FromResult(true);
        }
    }
}
