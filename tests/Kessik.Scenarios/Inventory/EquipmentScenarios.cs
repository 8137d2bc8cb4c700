using Features.Core.DataManagement;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Inventory;

/// <summary>A chair equipped and a table item placed through the screens, kept over restarts, and both undone.</summary>
public sealed class EquipmentScenarios
{
    private const string Decoratives = "تزئینات", TableItems = "وسایل میز";

    private static InventoryPanelUnityView Panel => Stage.Find<InventoryPanelUnityView>()!;

    [Fact]
    public void A_chair_equipped_and_a_table_item_placed_are_kept_and_so_is_undoing_them()
    {
        using var scenario = new Scenario();
        var game = scenario.OpenInventory();
        var player = int.Parse(DataStore.Field<ID>().Text);
        bool Equipped(string slug) => scenario.Backend.Inventories.Find(player, slug)!.Selections.Count > 0;
        int?[] Slots(string slug) => [.. scenario.Backend.Inventories.Find(player, slug)!.Selections.Select(selection => selection.Slot)];

        game.TapTab(Decoratives);
        Wear(game, index: 0);
        game.TapTab(TableItems);
        Place(game, index: 0);
        Close(game, scenario);
        Assert.True(Equipped("chair_velvet"));
        Assert.False(Equipped("chair_wooden"));
        Assert.Equal([1], Slots("table_tea_glass"));

        // Undone on the same screen, which has just saved the change.
        Reopen(game);
        game.TapTab(Decoratives);
        Wear(game, index: 0);
        game.TapTab(TableItems);
        Unplace(game);
        Close(game, scenario);
        Assert.True(Equipped("chair_wooden"));
        Assert.False(Equipped("chair_velvet"));
        Assert.Empty(Slots("table_tea_glass"));

        game = scenario.OpenInventory();
        game.TapTab(TableItems);
        Assert.Empty(Stage.Find<TableItemPageUnityView>()!.activePinViews);
        Place(game, index: 0);
        Close(game, scenario);
        Reopen(game);
        Close(game, scenario);
        Assert.Equal([1], Slots("table_tea_glass"));

        game = scenario.OpenInventory();
        game.TapTab(TableItems);
        Assert.Single(Stage.Find<TableItemPageUnityView>()!.activePinViews);
        game.TapTab(Decoratives);
        Wear(game, index: 0);
        Close(game, scenario);
        Assert.True(Equipped("chair_velvet"));
        Assert.Equal([1], Slots("table_tea_glass"));
    }

    // The list of the first sub-type, the chairs, holds the chairs that are not worn.
    private static void Wear(HeadlessGame game, int index)
    {
        var page = Stage.Find<DecorativePageUnityView>()!;
        var chair = page.activeItemViews.Where(item => item.Node.ActiveInTree).ElementAt(index);
        game.Tap(chair.toggle);
        game.Tap("بپوش");
        game.Advance(1);
    }

    private static void Place(HeadlessGame game, int index)
    {
        var page = Stage.Find<TableItemPageUnityView>()!;
        game.Tap(page.plusSlotView!.addToggle);
        game.Advance(1.5);
        game.Tap(page.activeItemViews[index].toggle);
        game.Tap("بگذار");
        game.Advance(1);
    }

    private static void Unplace(HeadlessGame game)
    {
        var page = Stage.Find<TableItemPageUnityView>()!;
        Assert.Single(page.activePinViews);
        game.Tap(page.activePinViews[0].removeButton);
        game.Advance(1);
    }

    private static void Reopen(HeadlessGame game)
    {
        game.Tap(InventorySteps.Button);
        game.Until(() => Panel is { IsOpen: true, IsSliding: false });
        game.Advance(1);
    }

    private static void Close(HeadlessGame game, Scenario scenario)
    {
        game.Press(Key.Escape);
        game.Until(() => !Panel.panel.Active);
        scenario.Settle();
    }
}
