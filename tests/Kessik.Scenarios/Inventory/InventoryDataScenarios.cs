/*
 * Runs client and backend together, changes the player's chair, table item and coupon order, stops
 * both sides and checks that the changes come back. The test drives a PlayerRepository directly,
 * without the inventory screen, and waits for its answers through the running game. Both helpers
 * resolve the order service from the locator, so they are called only after a launch, and again
 * after the second one.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Core.Services;

namespace Kessik.Scenarios.Inventory;

public sealed class InventoryDataScenarios
{
    [Fact]
    public void The_orders_load_at_start_and_what_is_equipped_placed_and_ordered_outlives_a_restart_of_both_sides()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        Assert.Equal(8, Orders().LoadSortedData<Coupon>().Count);
        var repository = Repository();
        var tabs = game.Await(repository.GetSections());
        var chairs = game.Await(repository.GetSectionItems<Decorative>(tabs[2].Id, 0)).Items.Where(item => item.SubType == "chair").ToList();
        var (wooden, velvet) = (chairs.Single(chair => chair.IsSelected), chairs.Single(chair => chair.Slug == "chair_velvet"));
        var rose = game.Await(repository.GetSectionItems<TableItem>(tabs[3].Id, 0)).Items.Single(item => item.Slug == "table_rose");

        // The velvet chair is given the wooden one's selection id, so it takes over that
        // selection; the check after the restart expects the same id.
        Assert.True(game.Await(repository.SelectSectionItems<Decorative>([(velvet.Id, wooden.SelectionId, 0)])));
        Assert.True(game.Await(repository.SelectSectionItems<TableItem>([(rose.Id, -1, 2)])));
        game.Await(repository.SortSectionItems<Coupon>(new Dictionary<string, int> { ["Bomb"] = 1, ["egg"] = 2 }));
        scenario.Quit();
        scenario.StopBackend();
        scenario.StartBackend();
        game = scenario.LaunchToHome();

        // The saved map stands in place of the eight entries counted at launch, and the key saved
        // as "Bomb" comes back in lower case, like the coupon's slug.
        Assert.Equal(new Dictionary<string, int> { ["bomb"] = 1, ["egg"] = 2 }, Orders().LoadSortedData<Coupon>());
        repository = Repository();
        tabs = game.Await(repository.GetSections());
        var coupons = game.Await(repository.GetSectionItems<Coupon>(tabs[1].Id, 0)).Items;
        // A coupon's priority is the number saved under its slug: 1 for bomb, 2 for egg.
        Assert.Equal((1, 2), (coupons.Single(coupon => coupon.Slug == "bomb").Priority, coupons.Single(coupon => coupon.Slug == "egg").Priority));
        var chair = game.Await(repository.GetSectionItems<Decorative>(tabs[2].Id, 0)).Items.Single(item => item.SubType == "chair" && item.IsSelected);
        Assert.Equal(("chair_velvet", wooden.SelectionId), (chair.Slug, chair.SelectionId));
        // An item that is not on the table has -1 as its first index, so only the rose passes,
        // with its single index 2.
        var placed = game.Await(repository.GetSectionItems<TableItem>(tabs[3].Id, 0)).Items.Where(item => item.Indexes[0] != -1);
        Assert.Equal([("table_rose", 2)], placed.Select(item => (item.Slug, item.Indexes.Single())));
    }

    private static InventoryDataSorterService Orders() => ServiceLocator.Find<InventoryDataSorterService>();

    /// <summary>The repository as the inventory screen makes it, over the services of the running game.</summary>
    private static PlayerRepository Repository() => new(
        new PlayerInventoryDataRetriever(new InventorySectionRequesterImplementation(), new InventorySectionItemRequesterImplementation(),
            new InventorySubSectionItemRequesterImplementation()),
        Orders(),
        new PlayerInventoryItemSelector(new DecorativeItemSelectorImplementation(), new TableItemItemSelectorImplementation()),
        new InventoryConfigProviderImplementation());
}
