/*
 * Builds the shop's package cards and pairs each one's template with the package class it serves.
 * A template's delegate makes new part views, lists them in an array and hands that array to a
 * ShopPackageUnityView together with a delegate that lays them out. The array drives lookup, reset
 * and entrance, while the layout delegate alone decides where a part stands, so a new part belongs
 * in both. Configs ties the templates to class names, which ShopPackageModelTypes must be able to
 * resolve.
 */
namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// The package's own cards, one for each package class: a coin or gem package, a daily one and a limited offer. Each lists its
/// parts in the order its presenters are bound.
/// </summary>
public static class ShopPackageTemplates
{
    /// <summary>
    /// The daily card has no size of its own here: it takes the currency width and adds Gap.Huge to
    /// the currency height.
    /// </summary>
    public const float CurrencyWidth = 480, CurrencyHeight = 640, LimitedWidth = 1000, LimitedHeight = 760;

    /// <summary>
    /// nameof keeps just the last part, "CurrencyShopPackageModel", so Resolve finds the class by
    /// its short name after the full-name search fails.
    /// </summary>
    public static Template<ShopPackageUnityView> Currency { get; } = new(() => Card(nameof(Model.CurrencyShopPackageModel), daily: false), "CurrencyPackage");

    public static Template<ShopPackageUnityView> Daily { get; } = new(() => Card(nameof(Model.DailyShopPackageModel), daily: true), "DailyPackage");

    public static Template<ShopPackageUnityView> Limited { get; } = new(LimitedCard, "LimitedPackage");

    /// <summary>The cards' configurations, for a package view factory.</summary>
    public static ShopPackageUnityViewConfigContainer Configs() => new(
    [
        new() { viewConfigIdentifier = nameof(Model.CurrencyShopPackageModel), ViewPrefab = Currency },
        new() { viewConfigIdentifier = nameof(Model.DailyShopPackageModel), ViewPrefab = Daily },
        new() { viewConfigIdentifier = nameof(Model.LimitedShopPackageModel), ViewPrefab = Limited },
    ]);

    private static ShopPackageUnityView Card(string modelType, bool daily)
    {
        var background = new ShopPackageBackgroundUnityViewAttribute();
        var badge = new BadgeUnityViewAttribute();
        var notification = new NotificationBadgeUnityViewAttribute();
        var discount = new DiscountBadgeUnityViewAttribute();
        var name = new ShopPackageNameUnityViewAttribute();
        var items = new ShopPackageItemsSectionUnityViewAttribute();
        var amount = new ItemAmountUnityViewAttribute();
        var support = new SupportUnityViewAttribute();
        var button = new PurchaseButtonUnityViewAttribute();
        // The animation sits on the badge's content node, the one SetActivationState switches, and
        // also has that node as its target.
        if (!daily)
            badge.content.Attach(new CurrencyBadgeAnimation { animationTarget = badge.content });
        // Resets and entrances run in this order, and RetrieveAttributeView returns the first part
        // that fits the type asked for. A part laid out below but missing here would be neither
        // found nor reset.
        ShopAttributeUnityView[] parts = [background, badge, notification, discount, name, items, amount, support, button];
        return new ShopPackageUnityView(modelType, parts, _ => new Stack
        {
            background.Node.Fill().Floating(),
            new Column(Gap.Small)
            {
                new Spacer(Gap.Medium),
                name.Node,
                items.Node.Grow(),
                amount.Node,
                support.Node,
                button.Node,
            }.Padded(Gap.Medium, Gap.Medium).Fill(),
            badge.Node.At(Anchor.Top, 0, Gap.Tiny).Floating(),
            discount.Node.At(Anchor.TopLeft, Gap.Small, -(Gap.Huge + Gap.Large)).Floating(),
            notification.Node.At(Anchor.TopRight, -Gap.Small, -Gap.Small).Floating(),
        }.Sized(CurrencyWidth, daily ? CurrencyHeight + Gap.Huge : CurrencyHeight));
    }

    /// <summary>
    /// Has no ItemAmountUnityViewAttribute, so asking this card for one by that type gives null.
    /// </summary>
    private static ShopPackageUnityView LimitedCard()
    {
        var soldOut = new SoldOutBannerUnityView();
        var badge = new BadgeUnityViewAttribute();
        var notification = new NotificationBadgeUnityViewAttribute();
        var background = new ShopPackageBackgroundUnityViewAttribute();
        var name = new ShopPackageNameUnityViewAttribute();
        var info = new ShopPackageInfoUnityViewAttribute();
        var timer = new LimitedOfferTimerUnityView();
        var turn = new ShopPackageRotationCountUnityAttributeView();
        // Decreasing brings the last item in first: with three items and the default delay of
        // 0.08, the third starts at 0, the second at 0.08 and the first at 0.16 seconds.
        var items = new ShopPackageItemsSectionUnityViewAttribute { iterationDirection = IterationDirection.Decreasing };
        var discount = new DiscountBadgeUnityViewAttribute();
        var support = new SupportUnityViewAttribute();
        var button = new PurchaseButtonUnityViewAttribute();
        // The sold-out banner leads this list yet comes last in the stack below, since the two
        // orders are independent; the background likewise is fourth here but first there, to lie
        // behind the rest.
        ShopAttributeUnityView[] parts = [soldOut, badge, notification, background, name, info, timer, turn, items, discount, support, button];
        return new ShopPackageUnityView(nameof(Model.LimitedShopPackageModel), parts, _ => new Stack
        {
            background.Node.Fill().Floating(),
            new Column(Gap.Small)
            {
                new Spacer(Gap.Medium),
                new Row(Gap.Small) { name.Node.Grow(), info.Node }.FillWidth(),
                new OfferStatusRow(Gap.Small) { timer.Node, turn.Node },
                items.Node.Grow(),
                new Row(Gap.Medium) { support.Node, button.Node },
            }.Padded(Gap.Large, Gap.Medium).Fill(),
            badge.Node.At(Anchor.Top, 0, Gap.Tiny).Floating(),
            discount.Node.At(Anchor.BottomLeft, Gap.Large, Gap.Large).Floating(),
            notification.Node.At(Anchor.TopRight, -Gap.Small, -Gap.Small).Floating(),
            soldOut.Node.Floating(),
        }.Sized(LimitedWidth, LimitedHeight));
    }
}
