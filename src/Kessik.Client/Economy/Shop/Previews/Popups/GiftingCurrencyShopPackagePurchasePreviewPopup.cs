namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The same, for a gift. Nothing opens it.</summary>
public sealed class GiftingCurrencyShopPackagePurchasePreviewPopup : CurrencyShopPackagePurchasePreviewPopup
{
    protected override string Title => "هدیه";
}
