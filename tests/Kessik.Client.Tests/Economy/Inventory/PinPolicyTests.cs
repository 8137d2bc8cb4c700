/*
 * Checks the rules that decide whether an inventory item is drawn on a pin, and the value equality
 * of the view data and tabs. Each policy is built with its limit or its known sub-tabs and then
 * asked about one item at a time. The standard policy is asked several times on one instance,
 * because its answers depend on what it has already pinned.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Player.Inventory;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class PinPolicyTests
{
    /// <summary>
    /// With a limit of 3, four zero priorities take the three pins in turn and the fourth gets
    /// none. Priority 3 is still within that limit, while 4 and -1 are not. With a limit of 2,
    /// priorities 1 and 2 use up both pins, so the zero after them is refused.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 0, 2 }, new[] { false, false, false })]
    [InlineData(3, new[] { 0, 0, 0, 0 }, new[] { true, true, true, false })]
    [InlineData(3, new[] { 3, 4, -1 }, new[] { true, false, false })]
    [InlineData(2, new[] { 1, 2, 0 }, new[] { true, true, false })]
    public void The_standard_policy_pins_up_to_its_limit_in_the_order_asked(int pinCount, int[] priorities, bool[] expected)
    {
        var policy = new StandardPinPolicy(pinCount);
        Assert.Equal(expected, priorities.Select(policy.ShouldPin));
    }

    [Fact]
    public void The_selection_policy_pins_only_what_is_equipped_in_a_known_sub_tab()
    {
        var policy = new SelectionPinPolicy([new ChairSubTab("chair", 0, "صندلی"), new FrameSubTab("frame", 1, "قاب")]);
        Decorative Item(string subType, bool selected) => new(1, 4, subType, "x", selected, 7, null);

        Assert.True(policy.ShouldPin(Item("chair", true)));
        Assert.False(policy.ShouldPin(Item("chair", false)));
        // "grave" is equipped but has no sub-tab here, and "Chair" differs from "chair" only in
        // case; both must be refused.
        Assert.False(policy.ShouldPin(Item("grave", true)));
        Assert.False(policy.ShouldPin(Item("Chair", true)));
    }

    /// <summary>
    /// Slots count from 1 to 3 here. One index in range is enough, so the 4 beside the ones does no
    /// harm, while 0 and 5 both fall outside.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 4 }, true)]
    [InlineData(new[] { 0, 5 }, false)]
    [InlineData(new int[0], false)]
    public void A_table_item_is_pinned_when_it_stands_on_a_slot_in_range(int[] indexes, bool expected) =>
        Assert.Equal(expected, new TableItemPinPolicy(3).ShouldPin(new TableItem(1, 5, "x", [.. indexes], [], null)));

    [Fact]
    public void Values_are_equal_only_within_one_class()
    {
        var expiry = new NormalItemExpiry();
        var coupon = new CouponViewData(0, null, 3, true, expiry, null);
        // WithIndex must give a changed copy; the next checks look at the old index again to show
        // that the source was left alone.
        var moved = coupon.WithIndex(3);

        Assert.Equal(coupon with { ViewIndex = 3 }, moved);
        Assert.Equal(0, coupon.ViewIndex);
        Assert.Equal(new CouponViewData(0, null, 3, true, new NormalItemExpiry(), null), coupon);
        Assert.NotEqual<object>(new StickerViewData(0, null, true, expiry, null), coupon);
        // Both tabs hold the same five values, so only their class can tell them apart. Comparing
        // them as Tab makes the test go through the base type's equality.
        Assert.NotEqual<Tab>(new CouponTab(1, "کوپن", 0, "c", false), new StickerTab(1, "کوپن", 0, "c", false));
        Assert.Equal("CouponTab { Id = 1, DisplayName = کوپن, Priority = 0, Slug = c, Selected = False }",
            new CouponTab(1, "کوپن", 0, "c", false).ToString());
        // Called through the base type, WithIndex must still return the derived class with its own
        // values kept.
        Assert.Equal(moved, Assert.IsType<CouponViewData>(((PinnableViewData)coupon).WithIndex(3)));
    }
}
