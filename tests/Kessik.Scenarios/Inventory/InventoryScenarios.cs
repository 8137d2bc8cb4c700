/*
 * Plays the inventory screen by mouse, key and tap in a headless game, and checks the sticker pins
 * and the sliding panel. One scenario swaps a sticker with the one on a pin, leaves the inventory
 * and opens it again; the other closes the panel during its slide and then opens it fully. Views
 * are looked up on the stage, and the page is looked up again after the inventory is reopened.
 */
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Popups;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Inventory;

public sealed class InventoryScenarios
{
    private static InventoryPanelUnityView Panel => Stage.Find<InventoryPanelUnityView>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sticker_carried_onto_a_pin_with_the_mouse_is_still_there_after_a_restart(bool closesTheGameOverIt)
    {
        using var scenario = new Scenario();
        var game = scenario.OpenInventory();
        var page = Stage.Find<StickerPageUnityView>()!;
        Assert.True(page.IsShown);
        Assert.Equal(["استیکرها", "کوپن‌ها", "تزئینات", "وسایل میز"], Stage.Root.FindAll<TabViewUnity>().Select(tab => tab.Label));
        // Both sprites are noted before the drag, because afterwards the same two positions show
        // each other's picture.
        var carried = Picture(page.activeItemViews[0]);
        var displaced = Picture(page.activePinViews[0]);

        game.Click(page.activeItemViews[0].Node.WorldPosition);
        game.Tap("استفاده");
        game.Advance(0.6);
        game.CarryGhost(page.ghostView.dragGhost, page.activePinViews[0].Node.WorldPosition);
        Assert.Same(carried, Picture(page.activePinViews[0]));
        Assert.Same(displaced, Picture(page.activeItemViews[0]));

        // True quits with the inventory still open; false closes it with Escape, which must lead
        // back to the profile popup.
        if (closesTheGameOverIt)
            scenario.Quit();
        else
        {
            game.Press(Key.Escape);
            game.Until(() => !Panel.panel.Active);
            scenario.Settle();
            Assert.IsType<Popup_Profile>(PrimitiveGameManager.PopupAndStateManagerInstance.CurrentPopup);
        }

        game = scenario.OpenInventory();
        page = Stage.Find<StickerPageUnityView>()!;
        Assert.Same(carried, Picture(page.activePinViews[0]));
        // The displaced sticker may stand anywhere in the list after reopening, so its position is
        // not checked.
        Assert.Contains(displaced, page.activeItemViews.Select(Picture));
    }

    [Fact]
    public void Closed_while_it_slides_in_the_inventory_goes_and_opens_again()
    {
        using var scenario = new Scenario();
        var game = scenario.OpenInventory();
        game.Tap(Panel.closeButton);
        game.Until(() => !Panel.panel.Active);

        game.Tap(InventorySteps.Button);
        // Two steps begin the slide without finishing it, so the close button is tapped while
        // IsSliding still holds.
        game.Step(2);
        Assert.True(Panel.IsSliding);
        game.Tap(Panel.closeButton);
        game.Advance(1);
        Assert.False(Panel.panel.Active || Panel.darkBackground.Active);

        game.Tap(InventorySteps.Button);
        game.Until(() => Panel is { IsOpen: true, IsSliding: false });
        game.TapTab("وسایل میز");
        Assert.True(Stage.Find<TableItemPageUnityView>()!.IsShown);
        // A hidden page can be inactive, and a search without includeInactive would then find
        // nothing to ask.
        Assert.False(Stage.Find<StickerPageUnityView>(includeInactive: true)!.IsShown);
    }

    private static Sprite? Picture(Component view) => view.Node.Find<ItemPicture>()!.ShownSprite;
}
