/*
 * Checks in which order PlayerSpeakInitializer.GetInventoryStickerIds returns the three sticker
 * ids put into DataStore, given the saved priorities that the Order sorter registered in
 * ServiceLocator hands out.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

public class StickerInventoryOrderTests
{
    private sealed class Order(Dictionary<string, int> priorities) : InventoryDataSorterService
    {
        public void InitializeAsync()
        {
        }

        public Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug) => Task.CompletedTask;

        public Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug) => Task.CompletedTask;

        /// <summary>
        /// Priorities are handed out for Sticker alone; a lookup for another type gets an empty
        /// map.
        /// </summary>
        public Dictionary<string, int> LoadSortedData<T>() => typeof(T) == typeof(Sticker) ? priorities : [];
    }

    [Theory]
    [InlineData(true, "b a c")]
    [InlineData(false, "a b c")]
    public void The_players_stickers_follow_the_saved_order_with_the_unplaced_ones_last(bool saved, string order)
    {
        using var client = new TestClient();
        DataStore.Set<StickerInventory>(new List<string> { "a", "b", "c" });
        // Lower numbers come first: b has 1, a has 2, and c has no entry and goes last. With an
        // empty map the stored order a, b, c stays.
        ServiceLocator.Register(new Order(saved ? new() { ["b"] = 1, ["a"] = 2 } : []));

        Assert.Equal(order.Split(' '), PlayerSpeakInitializer.GetInventoryStickerIds());
    }
}
