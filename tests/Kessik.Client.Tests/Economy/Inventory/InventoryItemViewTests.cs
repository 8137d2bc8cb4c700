/*
 * Checks the inventory's item views without a server, in a headless game whose clock moves when it
 * is advanced. A view is instantiated and rendered from a view data record, then driven by
 * toggles, clicks and time. The kind of expiry in the data decides whether a countdown runs: a
 * loan has an end, an owned item has none. Sizes, positions and texts are read back after enough
 * game time for layout or animation.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class InventoryItemViewTests
{
    /// <summary>
    /// Without days the text has three parts; from one day on the days come first, unpadded, and
    /// the other parts keep two digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 9, "۰۰:۰۵:۰۹")]
    [InlineData(0, 23, 59, 59, "۲۳:۵۹:۵۹")]
    [InlineData(1, 0, 0, 0, "۱:۰۰:۰۰:۰۰")]
    [InlineData(1, 2, 3, 4, "۱:۰۲:۰۳:۰۴")]
    public void The_time_left_shows_days_only_when_there_are_some(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, ItemCountdownView.Format(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void A_lent_item_counts_down_hides_its_count_while_chosen_and_leaves_when_the_loan_ends()
    {
        using var game = new HeadlessGame();
        var item = SceneObject.Instantiate<StickerItemUnityView>();
        // The half second keeps the checks clear of a second's edge: 3.5 shows as 3, and after 1.1
        // seconds the 2.4 left shows as 2.
        var end = game.Time.GetUtcNow().AddSeconds(3.5);

        item.Render(new StickerViewData(0, null, false, new LoanItemExpiry(end), new TimerVisual(null, null)));
        // Drawn twice on purpose: a second render with the same loan must not upset the countdown.
        item.Render(new StickerViewData(0, null, false, new LoanItemExpiry(end), new TimerVisual(null, null)));
        Assert.Equal("۰۰:۰۰:۰۳", item.countdown.Text);
        // Choosing the item hides the count without stopping it, so it comes back with the right
        // time when the choice ends.
        item.toggle.IsOn = true;
        Assert.False(Shown(item.countdown));
        item.toggle.IsOn = false;
        Assert.True(Shown(item.countdown));

        game.Advance(1.1);
        Assert.Equal("۰۰:۰۰:۰۲", item.countdown.Text);
        // Now 4.1 seconds have passed and the loan is over: the countdown stops and the item's
        // node is switched off.
        game.Advance(3);
        Assert.False(item.countdown.isActive);
        Assert.False(item.Node.Active);
    }

    [Fact]
    public void A_loan_already_over_ends_at_once_and_an_owned_item_shows_no_count()
    {
        using var game = new HeadlessGame();
        var pin = SceneObject.Instantiate<CouponPinItemUnityView>();
        // The end lies a day back, so the countdown is over as soon as it is rendered, with no
        // game time needed.
        pin.Render(new CouponViewData(0, null, 0, true, new LoanItemExpiry(game.Time.GetUtcNow().AddDays(-1)), null));
        Assert.Equal("×۰", pin.Quantity);
        Assert.False(pin.countdown.isActive);

        // The same view is used again for an owned item, so nothing of the earlier loan may remain
        // on it.
        pin.Render(new CouponViewData(0, null, 3, true, new NormalItemExpiry(), null));
        Assert.Equal("×۳", pin.Quantity);
        Assert.False(Shown(pin.countdown));
    }

    [Fact]
    public void A_lent_pin_shows_its_banner_clear_of_the_pins_mark()
    {
        using var game = new HeadlessGame();
        var pin = SceneObject.Instantiate<StickerPinItemUnityView>();
        // More than a day, so the banner shows its longer text, the one with days, when its
        // overlap with the mark is tested.
        var loan = new LoanItemExpiry(game.Time.GetUtcNow().AddDays(2.2));

        pin.Render(new StickerViewData(0, null, true, loan, new TimerVisual(null, null)));
        // Rectangles are read only after some game time, once the layout has followed the render.
        game.Advance(0.1);
        Assert.True(Shown(pin.countdown));
        Assert.False(pin.countdown.Node.WorldRect.Overlaps(pin.pinMark.WorldRect));

        // Taken while the loan is still drawn; rendering an item without an end must then move the
        // mark.
        var owned = pin.pinMark.WorldRect;
        pin.Render(new StickerViewData(0, null, true, new NormalItemExpiry(), null));
        game.Advance(0.1);
        Assert.NotEqual(owned, pin.pinMark.WorldRect);
    }

    [Fact]
    public void Drawing_a_chosen_coupon_again_ends_the_choice_but_a_sticker_keeps_it()
    {
        using var game = new HeadlessGame();
        var coupon = SceneObject.Instantiate<CouponItemUnityView>();
        var sticker = SceneObject.Instantiate<StickerItemUnityView>();
        (coupon.toggle.IsOn, sticker.toggle.IsOn) = (true, true);

        // Both views are chosen beforehand and drawn with like data, so the difference lies in the
        // views: the coupon's render clears the choice, the sticker's does not.
        coupon.Render(new CouponViewData(0, null, 1, false, new NormalItemExpiry(), null));
        sticker.Render(new StickerViewData(0, null, false, new NormalItemExpiry(), null));

        Assert.False(coupon.IsSelected);
        Assert.True(sticker.IsSelected);
    }

    [Fact]
    public void A_table_item_can_be_chosen_only_while_the_page_asks_for_one()
    {
        using var game = new HeadlessGame();
        var item = SceneObject.Instantiate<TableItemUnityView>();
        var used = new List<TableItemViewData?>();
        item.UseRequested += used.Add;
        var data = new TableItemViewData(2, null, false, false, new NormalItemExpiry(), null);
        item.Render(data);
        // The click goes by screen position, so the item needs time to be laid out first.
        game.Advance(0.5);

        game.Click(item.toggle.WorldPosition);
        // Outside edit mode a click on the toggle changes nothing; the same click after
        // EditMode(true) chooses the item.
        Assert.False(item.IsSelected);
        item.EditMode(true, 0);
        game.Click(item.toggle.WorldPosition);
        Assert.True(item.IsSelected);
        item.Use();

        // Use raises the event with the very data last rendered, and once.
        Assert.Equal([data], used);
        // Leaving edit mode also drops the choice, so no item stays chosen on a page that no
        // longer asks for one.
        item.EditMode(false, 0);
        Assert.False(item.IsSelected || item.IsInEditMode);
    }

    /// <summary>
    /// Like wins even when it comes second; without it the first gesture's clip is taken, and with
    /// no gestures there is no clip.
    /// </summary>
    [Theory]
    [InlineData(new[] { HandGesture.Vote, HandGesture.Like }, "like")]
    [InlineData(new[] { HandGesture.Vote, HandGesture.Challenge }, "vote")]
    [InlineData(new HandGesture[0], null)]
    public void A_hand_is_previewed_by_its_like_or_else_its_first_gesture(HandGesture[] gestures, string? clip) =>
        Assert.Equal(clip, ItemPicture.PreviewClip(gestures.Select(kind => (kind, kind.ToString().ToLowerInvariant()))));

    [Fact]
    public void A_tab_drawn_as_chosen_grows_like_one_that_is_chosen()
    {
        using var game = new HeadlessGame();
        var drawn = SceneObject.Instantiate<TabViewUnity>();
        var chosen = SceneObject.Instantiate<TabViewUnity>();

        drawn.Render(new TabViewData("کوپن‌ها", null, Selected: true));
        chosen.Select();
        // The change of size takes time, so both tabs are given half a second before they are
        // compared.
        game.Advance(0.5);

        Assert.Equal("کوپن‌ها", drawn.Label);
        Assert.Equal(chosen.selectedState.tabSize, drawn.layout.Size);
        Assert.Equal(chosen.layout.Size, drawn.layout.Size);
        chosen.Deselect();
        game.Advance(0.1);
        // Destroyed a tenth of a second into shrinking: the animation must end with its node, so
        // the tab never reaches its deselected size.
        chosen.Node.Destroy();
        game.Advance(0.5);
        Assert.NotEqual(chosen.deselectedState.tabSize, chosen.layout.Size);
    }

    private static bool Shown(ItemCountdownView countdown) => countdown.IsShown;
}
