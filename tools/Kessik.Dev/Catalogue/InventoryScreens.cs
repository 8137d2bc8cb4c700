/*
 * Shows the inventory page in its tabs and states by playing a player's steps in a live scenario.
 * Entries get to the page through OpenInventory, whose optional callback empties the inventory or
 * lends items, and then go on with taps, clicks and drags; inventory-opening taps the button
 * itself. Views are looked up on the stage, so each script first waits or advances until the view
 * it needs is there.
 */
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class InventoryScreens : CatalogueSection
{
    private const int Cool = 1003, Heart = 1102;

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("inventory", scenario => scenario.OpenInventory()),
        Live("inventory-opening", scenario =>
        {
            // The tap is the last step and the entry asks for only 0.12 seconds, which catches the
            // page partway through opening. Waiting for the pages beforehand keeps their loading
            // out of that short time.
            var game = scenario.LaunchToOwnProfile();
            game.WaitForInventoryPages();
            game.Tap(InventorySteps.Button);
        }, 0.12),
        Tab("inventory-coupons", "کوپن‌ها"),
        Tab("inventory-decoratives", "تزئینات"),
        Tab("inventory-table-items", "وسایل میز"),
        Live("inventory-chosen", scenario =>
        {
            var game = scenario.OpenInventory();
            // Find gives null while no sticker view is on the stage, and the next line
            // dereferences its result, so the stickers must be there first.
            game.WaitForStickers();
            game.Click(Stage.Find<StickerItemUnityView>()!.Node.WorldPosition);
        }),
        Live("inventory-drag", scenario =>
        {
            var game = scenario.OpenInventory();
            var page = game.WaitForStickers();
            page.activeItemViews[0].Use();
            game.Advance(0.6);
            // The rectangle is read after the advance because the drag target is worked out from
            // it once and does not follow a pin that moves later.
            var pin = page.activePinViews[1].Node.WorldRect;
            // Aims a little off the pin's centre: a centre of (400, 300) gives (430, 260). With
            // release false the ghost stays held, so the entry shows the drag and not the drop.
            game.CarryGhost(page.ghostView.dragGhost, new Vector2(pin.Center.X + 30, pin.Center.Y - 40), release: false);
        }),
        Live("inventory-drag-near", scenario =>
        {
            var game = scenario.OpenInventory();
            var page = game.WaitForStickers();
            page.activeItemViews[0].Use();
            game.Advance(0.6);
            var pin = page.activePinViews[4].Node.WorldRect;
            // Aims outside the pin, 110 units beyond its Min.Y edge and level with its centre in
            // X. A Min.Y of 500 puts the ghost at 390, near the pin but not on it.
            game.CarryGhost(page.ghostView.dragGhost, new Vector2(pin.Center.X, pin.Min.Y - 110), release: false);
        }),
        Live("inventory-decorative-preview", scenario =>
        {
            var game = scenario.OpenInventory();
            game.TapTab("تزئینات");
            game.Click(Stage.Find<DecorativeItemUnityView>()!.Node.WorldPosition);
        }),
        Live("inventory-table-pick", scenario =>
        {
            var game = scenario.OpenInventory();
            game.TapTab("وسایل میز");
            game.Tap(Stage.Find<TableItemPageUnityView>()!.plusSlotView!.addToggle);
            // The table items are looked up only after this time, since the tap on the plus slot
            // has to bring them up first.
            game.Advance(1.2);
            game.Click(Stage.Find<TableItemUnityView>()!.Node.WorldPosition);
        }),
        Live("inventory-table-placed", scenario =>
        {
            var game = scenario.OpenInventory();
            game.TapTab("وسایل میز");
            game.Tap(Stage.Find<TableItemPageUnityView>()!.plusSlotView!.addToggle);
            game.Advance(1.2);
            game.Click(Stage.Find<TableItemUnityView>()!.Node.WorldPosition);
            game.Advance(0.5);
            // Confirms the chosen item by the button's visible text, which takes the steps of
            // inventory-table-pick on to a placed item.
            game.Tap("بگذار");
            game.Advance(1.2);
        }),
        Live("inventory-empty", scenario => scenario.OpenInventory(it => it.EmptyInventory())),
        Live("inventory-empty-decoratives", scenario =>
        {
            scenario.OpenInventory(it => it.EmptyInventory()).TapTab("تزئینات");
        }),
        Live("inventory-empty-table-items", scenario =>
        {
            scenario.OpenInventory(it => it.EmptyInventory()).TapTab("وسایل میز");
        }),
        Live("inventory-loans", scenario =>
        {
            var game = scenario.OpenInventory(it =>
            {
                // One loan has less than a day left and the other more than two, so remaining
                // times of both sizes stand on one page.
                it.Lend(Cool, TimeSpan.FromHours(5.5));
                it.Lend(Heart, TimeSpan.FromDays(2.2));
            });
        }),
        Live("inventory-loan-coupon", scenario =>
        {
            scenario.OpenInventory(it => it.Lend(Heart, TimeSpan.FromDays(2.2))).TapTab("کوپن‌ها");
        }),
    ];

    /// <summary>
    /// The tab is tapped by the label the player reads, so a change to that label must be repeated
    /// here.
    /// </summary>
    private static CatalogueEntry Tab(string name, string tab) => Live(name, scenario =>
    {
        scenario.OpenInventory().TapTab(tab);
    });
}
