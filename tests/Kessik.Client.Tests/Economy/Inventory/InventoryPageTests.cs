/*
 * Drives the inventory pages through HeadlessGame, which sends pointer events and moves time on,
 * and checks what the pages, their views and their callbacks show afterwards. Most coupon tests
 * start from the CouponPage helper, which gives two pins, two items and a list that records swaps;
 * using an item starts a drag, and a drop, a Hide, a rebuild or an inactive parent must end it.
 * The table, decorative and sticker tests cover filling a slot, showing one kind at a time and
 * culling pictures on scroll.
 */
using System.Numerics;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class InventoryPageTests
{
    private static readonly ItemExpiry Owned = new NormalItemExpiry();

    [Fact]
    public void A_coupon_carried_into_a_pin_is_swapped_with_it()
    {
        using var game = new HeadlessGame();
        var (page, swaps) = CouponPage(game);
        // The helper's four models have indexes 0 to 3 with the first two pinned, so this item has
        // index 2 and the pin below has index 1.
        var item = page.activeItemViews[0];
        var pin = page.activePinViews[1];

        game.Click(item.Node.WorldPosition);
        Assert.True(item.IsSelected);
        game.Advance(0.3);
        Assert.True(page.dimOverlay.Alpha > 0.9f);
        // Clicking only selects; Use is what starts the drag, hides the list and puts the pins in
        // edit mode.
        item.Use();
        game.Advance(0.5);
        Assert.True(page.IsDragging && !page.ItemsShown && page.tipLabel.Active);
        Assert.All(page.activePinViews, view => Assert.True(view.IsInEditMode));

        game.Drag(page.ghostView.dragGhost.WorldPosition, pin.Node.WorldPosition, frames: 20);

        // The callback gets the item's index first and the pin's second: item 2 dropped on pin 1.
        Assert.Equal([(2, 1)], swaps);
        Assert.False(page.IsDragging);
        Assert.True(page.ItemsShown);
        Assert.All(page.activePinViews, view => Assert.Equal(PinHighlight.Off, view.Highlight));
        // The drag state is back at once after the drop, but the ghost and the overlay are checked
        // only after time to fade.
        game.Advance(0.3);
        Assert.False(page.ghostView.Node.Active);
        Assert.Equal(0, page.dimOverlay.Alpha);
    }

    [Fact]
    public void A_ghost_let_go_beside_the_pins_changes_nothing()
    {
        using var game = new HeadlessGame();
        var (page, swaps) = CouponPage(game);
        page.activeItemViews[1].Use();
        game.Advance(0.5);
        var ghost = page.ghostView.dragGhost.WorldPosition;

        // The events are sent one by one, not through game.Drag, so the pin's highlight can be
        // read before the pointer is released.
        game.Send(new PointerPressed(Stage.ToPixels(ghost)));
        var top = page.activePinViews[0].Node.WorldRect;
        game.Send(new PointerMoved(Stage.ToPixels(ghost + new Vector2(0, 30))));
        game.Advance(0.3);
        // This point is level with the pin's centre across and 100 below its lower edge: outside
        // its rectangle, yet close enough to light it as Near. Near is not a hit, so the release
        // there swaps nothing.
        var below = new Vector2(top.Center.X, top.Min.Y - 100);
        game.Send(new PointerMoved(Stage.ToPixels(below)));
        Assert.Equal(PinHighlight.Near, page.activePinViews[0].Highlight);
        game.Send(new PointerReleased(Stage.ToPixels(below)));

        Assert.Empty(swaps);
        Assert.False(page.IsDragging);
    }

    [Fact]
    public void Hiding_the_page_in_mid_drag_puts_everything_back()
    {
        using var game = new HeadlessGame();
        var (page, swaps) = CouponPage(game);
        page.activeItemViews[0].Use();
        game.Advance(0.5);

        // No frame runs between Hide and Show, so the drag must be undone without relying on one
        // in between.
        page.Hide();
        page.Show();
        game.Advance(0.5);

        Assert.False(page.IsDragging);
        Assert.True(page.ItemsShown);
        Assert.False(page.ghostView.Node.Active);
        Assert.Equal(0, page.dimOverlay.Alpha);
        Assert.Empty(swaps);
    }

    [Fact]
    public void Rebuilding_the_page_in_mid_drag_ends_the_drag_and_frees_the_list()
    {
        using var game = new HeadlessGame();
        var (page, swaps) = CouponPage(game);
        page.activeItemViews[0].Use();
        game.Advance(0.5);

        // The new models are the ones already on the page, pins first. They are gathered into a
        // list before Recreate runs, so clearing the views cannot disturb the sequence being read.
        // Concat needs the shared base type because pins and items are different view types.
        page.Recreate([.. page.activePinViews.Concat<ItemView<CouponViewData>>(page.activeItemViews).Select(view => view.Model!)]);
        game.Advance(0.5);

        Assert.False(page.IsDragging);
        Assert.True(page.ItemsShown && page.scrollRect.Interactable);
        Assert.False(page.tipLabel.Active);
        Assert.False(page.ghostView.Node.Active);
        Assert.All(page.activePinViews, pin => Assert.False(pin.IsInEditMode));
        Assert.Empty(swaps);

        // Nor is the list left dim behind an item chosen before the rebuild.
        game.Click(page.activeItemViews[0].Node.WorldPosition);
        game.Advance(0.3);
        page.Recreate([.. page.activePinViews.Concat<ItemView<CouponViewData>>(page.activeItemViews).Select(view => view.Model!)]);
        game.Advance(0.5);
        Assert.Equal(0, page.dimOverlay.Alpha);
        Assert.Null(page.toggleGroup.Selected);
    }

    [Fact]
    public void Putting_the_sheet_away_in_mid_drag_ends_the_drag()
    {
        using var game = new HeadlessGame();
        var (page, swaps) = CouponPage(game);
        var sheet = new Node();
        // The page hangs under a parent that is switched off, so the drag must end without a call
        // to page.Hide.
        page.Node.SetParent(sheet);
        SceneDirector.Active.Root.Add(sheet);
        page.activeItemViews[0].Use();
        game.Advance(0.5);

        sheet.Active = false;
        game.Advance(0.5);
        sheet.Active = true;
        game.Advance(0.5);

        Assert.False(page.IsDragging);
        Assert.True(page.ItemsShown);
        Assert.False(page.ghostView.Node.Active);
        Assert.Empty(swaps);
    }

    [Fact]
    public void Views_enter_in_a_wave_that_starts_again_after_twenty()
    {
        using var game = new HeadlessGame();
        var page = SceneObject.Instantiate<CouponPageUnityView>();
        var made = Enumerable.Range(0, 21).Select(_ => (CouponItemUnityView)page.CreateItem()).ToList();
        var pin = (CouponPinItemUnityView)page.CreatePin();

        // Nineteen views come before this one, and 19 times 0.05 gives 0.95; the twenty-first
        // starts at zero again. The last argument is the number of decimals compared.
        Assert.Equal(0.95f, made[19].EntryDelay, 3);
        Assert.Equal(0, made[20].EntryDelay);
        // The pin is made after 21 items yet has no delay, so it does not carry on the items'
        // count.
        Assert.Equal(0, pin.EntryDelay);
        Assert.Empty(page.Recreate([]));
        Assert.Empty(page.activeItemViews);
    }

    [Fact]
    public void The_table_page_asks_for_an_item_and_fills_a_slot_with_it()
    {
        using var game = new HeadlessGame();
        var page = SceneObject.Instantiate<TableItemPageUnityView>();
        page.Show();
        var filled = new List<TableItemViewData>();
        page.PinFilled(filled.Add);
        var slot = (TablePinItemUnityView)page.CreatePin();
        slot.Render(new TableItemViewData(0, null, true, false, Owned, null));
        page.SetPlusSlotVisible(true);
        var item = (TableItemUnityView)page.CreateItem();
        var data = new TableItemViewData(1, null, false, false, Owned, null);
        item.Render(data);
        game.Advance(0.5);
        Assert.Equal(["ناآگاهی", "روز ۱"], [slot.Label, page.plusSlotView!.Label]);

        // Switching the plus slot's toggle on makes the page ask for an item; Use then hands the
        // item's model to the PinFilled callback, and one answer ends the asking.
        page.plusSlotView.addToggle.IsOn = true;
        Assert.True(page.IsPicking && item.IsInEditMode);
        item.Use();

        Assert.Equal([data], filled);
        Assert.False(page.IsPicking || item.IsInEditMode);

        // Emptying a slot while an item is asked for rebuilds the page, and the page asks no more.
        page.plusSlotView.addToggle.IsOn = true;
        game.Advance(0.5);
        page.ClearAll();
        page.SetPlusSlotVisible(true);
        page.CreateItem().Render(data);
        game.Advance(0.5);
        Assert.False(page.IsPicking || page.plusSlotView.addToggle.IsOn);
        Assert.Equal(0, page.dimOverlay.Alpha);
    }

    [Fact]
    public void The_decorative_page_shows_one_kind_at_a_time_and_equips_on_its_pin()
    {
        using var game = new HeadlessGame();
        var page = SceneObject.Instantiate<DecorativePageUnityView>();
        var swaps = new List<(int, int)>();
        page.Swapped((a, b) => swaps.Add((a, b)));
        page.Recreate(
        [
            Decorative(0, "chair", true), Decorative(1, "frame", true),
            Decorative(2, "chair", false), Decorative(3, "chair", false), Decorative(4, "frame", false),
        ]);
        page.Show();
        game.Advance(1);
        Assert.Equal("chair", page.CurrentSubTab);
        // The frame item keeps its view but is inactive, which is why it can be taken at index 2
        // below after the switch.
        Assert.Equal([true, true, false], page.activeItemViews.Select(item => item.Node.Active));
        Assert.True(page.activePinViews[0].IsLit);

        game.Click(page.activePinViews[1].Node.WorldPosition);
        Assert.Equal("frame", page.CurrentSubTab);
        Assert.False(page.commingSoon.Active);
        var frame = page.activeItemViews[2];
        game.Advance(0.5);
        game.Click(frame.Node.WorldPosition);
        Assert.True(page.activePinViews[1].IsPreviewing);
        frame.Use();

        // Swapped gets item 4 and pin 1, the pin of the same kind; no drag is needed.
        Assert.Equal([(4, 1)], swaps);
        Assert.False(page.activePinViews[1].IsPreviewing);
        page.Hide();
        page.Show();
        Assert.Equal("chair", page.CurrentSubTab);

        static DecorativeViewData Decorative(int index, string kind, bool pinned) =>
            new(index, KitArt.Of(Emblem.Crown), kind, kind, pinned, Owned, null);
    }

    [Fact]
    public void Scrolling_past_the_threshold_ends_the_choice_and_a_small_scroll_does_not()
    {
        using var game = new HeadlessGame();
        var page = SceneObject.Instantiate<CouponPageUnityView>();
        page.Recreate([.. Enumerable.Range(0, 40).Select(index => new CouponViewData(index, null, 1, false, Owned, null))]);
        page.Show();
        game.Advance(1);
        var item = page.activeItemViews[0];
        item.toggle.IsOn = true;

        page.scrollRect.NormalizedPosition = 0.05f;
        game.Step();
        Assert.True(item.IsSelected);
        // The choice survives at 0.05 and ends at 0.15, so the threshold is crossed between these
        // two positions.
        page.scrollRect.NormalizedPosition = 0.15f;
        game.Step();
        Assert.False(item.IsSelected);
    }

    [Fact]
    public void Stickers_out_of_sight_switch_their_pictures_off_once_the_list_is_gathered_again()
    {
        using var game = new HeadlessGame();
        var page = SceneObject.Instantiate<StickerPageUnityView>();
        page.Show();
        var culling = page.stickerPanelViewOptimization!;
        page.Recreate([.. Enumerable.Range(0, 60).Select(index => new StickerViewData(index, null, false, Owned, null))]);
        Assert.True(culling.cacheInvalidated);

        page.scrollRect.NormalizedPosition = 0.5f;
        game.Step();
        // Rebuilding marked the cache stale, so this scroll switches no picture off. The list is
        // gathered again during the half second below, and only the next scroll culls.
        Assert.All(page.activeItemViews, item => Assert.True(item.PicturesShown));
        game.Advance(0.5);
        page.scrollRect.NormalizedPosition = 0.6f;
        game.Step();

        Assert.Contains(page.activeItemViews, item => item.PicturesShown);
        Assert.Contains(page.activeItemViews, item => !item.PicturesShown);
    }

    private static (CouponPageUnityView Page, List<(int, int)> Swaps) CouponPage(HeadlessGame game)
    {
        var page = SceneObject.Instantiate<CouponPageUnityView>();
        var swaps = new List<(int, int)>();
        page.Swapped((a, b) => swaps.Add((a, b)));
        page.Recreate([Coupon(0, true), Coupon(1, true), Coupon(2, false), Coupon(3, false)]);
        page.Show();
        // The entry animations get time to finish, so tests read settled positions for their
        // clicks and drags.
        game.Advance(1);
        return (page, swaps);

        static CouponViewData Coupon(int index, bool pinned) => new(index, null, index + 1, pinned, Owned, null);
    }
}
