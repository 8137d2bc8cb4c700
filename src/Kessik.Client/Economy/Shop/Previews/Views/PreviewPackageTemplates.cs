using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The packages inside the purchase previews: larger than their cards, each part where the preview's presenters look.</summary>
public static class PreviewPackageTemplates
{
    public const float DailyWidth = 560, DailyHeight = 700, LimitedWideWidth = 800, LimitedNarrowWidth = 640, LimitedHeight = 640;

    /// <summary>How much larger a daily package's item shows in its preview than on its card.</summary>
    public const float DailyItemScale = 1.7f;

    /// <summary>A daily package's name, items, amount, what it is for, its discount and its button.</summary>
    public static ShopPackageUnityView Daily()
    {
        var discount = new DiscountBadgeUnityViewAttribute();
        var name = new ShopPackageNameUnityViewAttribute();
        var items = new ShopPackageItemsSectionUnityViewAttribute();
        // The item is what the preview is for: larger than on the card, in the room the popup gives it.
        items.Node.Scale = new(DailyItemScale);
        var amount = new ItemAmountUnityViewAttribute();
        var description = new PreviewPackageDescriptionUnityView();
        var button = new PurchaseButtonUnityViewAttribute();
        ShopAttributeUnityView[] parts = [button, discount, name, items, amount, description];
        return new ShopPackageUnityView(nameof(DailyShopPackageModel), parts, _ => new Stack
        {
            new Column(Gap.Small)
            {
                name.Node, items.Node.Grow(), amount.Node, description.Node.FillWidth(), new Spacer(Gap.Small), button.Node,
            }.Padded(Gap.Medium, Gap.Medium).Fill(),
            discount.Node.At(Anchor.TopLeft, Gap.Small, Gap.Small).Floating(),
        }.Sized(DailyWidth, DailyHeight));
    }

    /// <summary>A limited offer whole: its picture, badges, name, counter, countdown, items, supporter and button.</summary>
    public static ShopPackageUnityView Limited(bool wide)
    {
        var background = new ShopPackageBackgroundUnityViewAttribute();
        var badge = new BadgeUnityViewAttribute();
        var discount = new DiscountBadgeUnityViewAttribute();
        var button = new PurchaseButtonUnityViewAttribute();
        var support = new SupportUnityViewAttribute();
        var items = new ShopPackageItemsSectionUnityViewAttribute();
        var name = new ShopPackageNameUnityViewAttribute();
        var turn = new ShopPackageRotationCountUnityAttributeView();
        var timer = new PreviewLimitedOfferTimerUnityView();
        ShopAttributeUnityView[] parts = [background, badge, discount, button, support, items, name, turn, timer];
        return new ShopPackageUnityView(nameof(LimitedShopPackageModel), parts, _ => new Stack
        {
            background.Node.Fill().Floating(),
            new Column(Gap.Small)
            {
                new Spacer(Gap.Medium),
                name.Node,
                new OfferStatusRow(Gap.Small) { timer.Node, turn.Node },
                items.Node.Grow(),
                new Row(Gap.Medium) { support.Node, button.Node },
            }.Padded(Gap.Large, Gap.Medium).Fill(),
            badge.Node.At(Anchor.Top, 0, Gap.Tiny).Floating(),
            discount.Node.At(Anchor.TopLeft, Gap.Small, Gap.Small).Floating(),
        }.Sized(wide ? LimitedWideWidth : LimitedNarrowWidth, LimitedHeight));
    }
}
