/*
 * Makes two empty named stacks, lays them side by side with the SupportType one first, and hands
 * each out wrapped as a placement, so that views created elsewhere can be put inside this card
 * without knowing its layout.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Where the supporter section puts its ribbon and its badge.</summary>
public sealed class SupportUnityViewAttribute : ShopAttributeUnityView, SupportViewAttribute
{
    public Node purchaseTypeViewPlacement { get; } = new Stack().Named("PurchaseType");

    public Node supportTypeViewPlacement { get; } = new Stack().Named("SupportType");

    public ViewPlacement GetViewPlacementSupportType() => new ViewTransformPlacement(supportTypeViewPlacement);

    public ViewPlacement GetViewPlacementPurchaseType() => new ViewTransformPlacement(purchaseTypeViewPlacement);

    protected override Node Arrange() => new Row(Gap.Tiny) { supportTypeViewPlacement, purchaseTypeViewPlacement };
}
