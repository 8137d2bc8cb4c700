/*
 * Lets a presenter fill a purchase button and switch its price, currency icon, currency name and
 * pre-discount price separately, with the texts already formatted by the caller.
 */
using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Views;

public interface PurchaseButtonAttributeView : ShopPackageAttributeView
{
    void SetMainPurchaseButtonText(string costAmount);

    void SetBackgroundAsset(ImageAsset? imageAsset);

    void SetCurrencyImage(ImageAsset? currencyImageAsset);

    void SetCurrencyText(string currencyText);

    void ShowCurrencyText();

    void HideCurrencyImage();

    void ShowCurrencyImage();

    void HideCurrencyText();

    /// <summary>
    /// Replaces the action set before; null removes it.
    /// </summary>
    void SetButtonAction(Action? OnButtonClickedAction);

    void SetPurchaseButtonInteractable(bool isInteractable);

    void SetDiscountedCostAmountText(string discountedAmount);

    void ShowDiscountPrice();

    void HideDiscountPrice();
}
