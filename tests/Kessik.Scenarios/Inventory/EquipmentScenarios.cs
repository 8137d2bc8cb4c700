/*
 * Equips, places and rearranges items by taps and drags on the inventory's pages, then closes the
 * panel and reads what was kept. Closing is the step that saves, so the checks on the backend come
 * after Close and not after the tap. A test goes on either through Reopen, on the same screen with
 * its state in memory, or through OpenInventory, which loads the stored state into a new game.
 * Pages found before a new game must be looked up again after it.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Drawing;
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
        // Counts as equipped with at least one selection in the backend. The player must own the
        // item, or the lookup has nothing to return.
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
        // Index 0 again, but now it is the wooden chair: the worn one is not in the list, so
        // putting on the velvet chair moved the wooden one there.
        Wear(game, index: 0);
        game.TapTab(TableItems);
        Unplace(game);
        Close(game, scenario);
        Assert.True(Equipped("chair_wooden"));
        Assert.False(Equipped("chair_velvet"));
        Assert.Empty(Slots("table_tea_glass"));

        game = scenario.OpenInventory();
        game.TapTab(TableItems);
        // The removal has survived: the page starts with no pin.
        Assert.Empty(Stage.Find<TableItemPageUnityView>()!.activePinViews);
        Place(game, index: 0);
        Close(game, scenario);
        // Opened and closed without a change, which must not lose or double the item in slot 1.
        Reopen(game);
        Close(game, scenario);
        Assert.Equal([1], Slots("table_tea_glass"));

        game = scenario.OpenInventory();
        game.TapTab(TableItems);
        Assert.Single(Stage.Find<TableItemPageUnityView>()!.activePinViews);
        game.TapTab(Decoratives);
        // Changing the chair must leave the table item alone, though both are saved by the same
        // closing.
        Wear(game, index: 0);
        Close(game, scenario);
        Assert.True(Equipped("chair_velvet"));
        Assert.Equal([1], Slots("table_tea_glass"));
    }

    /// <summary>
    /// Swaps the first sticker of the list with the first pin, saves, and swaps them back.
    /// Comparing with the saved state of the first opening alone would miss the second change; the
    /// restart shows whether it was stored.
    /// </summary>
    [Fact]
    public void A_sticker_order_saved_and_then_undone_on_the_same_screen_is_undone_after_a_restart()
    {
        using var scenario = new Scenario();
        var game = scenario.OpenInventory();
        var page = Stage.Find<StickerPageUnityView>()!;
        // Pictures identify the stickers, as the views may show other items after a swap. The
        // comparison is by instance, so a sticker's sprite must be the same object after the
        // restart.
        var (pinned, unpinned) = (Picture(page.activePinViews[0]), Picture(page.activeItemViews[0]));

        Carry(game, page, item: 0, pin: 0);
        Close(game, scenario);
        Reopen(game);
        Assert.Same(unpinned, Picture(page.activePinViews[0]));
        // The sticker taken off need not land at index 0. If it were missing, the index would be
        // -1 and the next step would throw.
        var back = page.activeItemViews.Select(Picture).ToList().IndexOf(pinned);
        Carry(game, page, item: back, pin: 0);
        Close(game, scenario);

        game = scenario.OpenInventory();
        page = Stage.Find<StickerPageUnityView>()!;
        Assert.Same(pinned, Picture(page.activePinViews[0]));
        Assert.Same(unpinned, Picture(page.activeItemViews[0]));
    }

    /// <summary>
    /// Choosing to use an item brings up a ghost of it, which is then dragged to the pin. The pause
    /// before the drag gives it time to appear.
    /// </summary>
    private static void Carry(HeadlessGame game, StickerPageUnityView page, int item, int pin)
    {
        game.Click(page.activeItemViews[item].Node.WorldPosition);
        game.Tap("استفاده");
        game.Advance(0.6);
        game.CarryGhost(page.ghostView.dragGhost, page.activePinViews[pin].Node.WorldPosition);
        game.Advance(1);
    }

    private static Sprite? Picture(Component view) => view.Node.Find<ItemPicture>()!.ShownSprite;

    // The list of the first sub-type, the chairs, holds the chairs that are not worn.
    private static void Wear(HeadlessGame game, int index)
    {
        var page = Stage.Find<DecorativePageUnityView>()!;
        // Inactive views stay in the collection, so they are filtered out before the index is
        // applied.
        var chair = page.activeItemViews.Where(item => item.Node.ActiveInTree).ElementAt(index);
        game.Tap(chair.toggle);
        game.Tap("بپوش");
        game.Advance(1);
    }

    /// <summary>
    /// The plus slot opens the choice of items, and the placed item goes to the slot it offers.
    /// </summary>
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
        // Makes sure that the pin removed is the one the test placed.
        Assert.Single(page.activePinViews);
        game.Tap(page.activePinViews[0].removeButton);
        game.Advance(1);
    }

    private static void Reopen(HeadlessGame game)
    {
        game.Tap(InventorySteps.Button);
        // Being open is not enough: while the panel slides, its buttons move and a tap could miss.
        game.Until(() => Panel is { IsOpen: true, IsSliding: false });
        game.Advance(1);
    }

    private static void Close(HeadlessGame game, Scenario scenario)
    {
        game.Press(Key.Escape);
        // The panel is inactive once it has left. Settling after that lets the save reach the
        // backend before the caller reads it.
        game.Until(() => !Panel.panel.Active);
        scenario.Settle();
    }
}
