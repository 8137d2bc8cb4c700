using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>
/// Dresses a purchase button from a package's price and looks: the amount and its currency's icon or word, a discount, free,
/// an advert's count, or bought. Amounts are written in Persian digits, with thousands grouped.
/// </summary>
public sealed class PurchaseButtonVisualApplier(AssetProvider assetProvider, TextProvider textProvider)
{
    public const string BoughtTextKey = "bought_package_text";

    /// <summary>What a package says whose one-off item the player has already, got by any road (a gift, a pack, a prize).</summary>
    public const string OwnedTextKey = "owned_package_text";

    /// <summary>The owned package's words where the shop's texts have none.</summary>
    public const string OwnedText = "در کوله‌پشتی";
    public const string TomanTextKey = "tooman_currency_type_text";
    public const string FreeTextKey = "free_currency_text";
    public const string WatchAdsTextKey = "watch_ads_currency_text";

    private TextProvider textProvider = textProvider;

    /// <summary>For every later text, as after the shop's texts are loaded again.</summary>
    public void UpdateTextProvider(TextProvider textProvider) => this.textProvider = textProvider;

    public async Task ApplyBackgroundImageAsync(PurchaseButtonAttributeView view, VisualConfigsAttribute? visualConfigsAttribute)
    {
        if (visualConfigsAttribute?.GetAttribute<PurchaseButtonBackgroundImageVisualAttribute>() is not { } background)
            return;
        view.SetBackgroundAsset(Picture(await assetProvider.RequireAssetContainer<PurchaseButtonBackgroundAssetContainer>().GetAsset(background.BackgroundImageUrl)));
    }

    /// <summary>Starts dressing the price, and does not wait for its pictures.</summary>
    public void ApplyCost(ShopPackageModel model, PurchaseButtonAttributeView view, VisualConfigsAttribute? visualConfigsAttribute,
        ShopPackagePurchaseButtonAttribute purchaseButtonAttribute)
    {
        if (model.GetAttribute<ShopPackageDiscountedCostAttribute>() is { } discounted)
        {
            ApplyCostVisualsAsync(view, discounted.Cost, visualConfigsAttribute).Forget("ShopPurchaseButton", "to dress a price");
            ApplyDiscountedCost(view, purchaseButtonAttribute.Cost);
            return;
        }

        view.HideDiscountPrice();
        ApplyCostVisualsAsync(view, purchaseButtonAttribute.Cost, visualConfigsAttribute).Forget("ShopPurchaseButton", "to dress a price");
    }

    /// <summary>The price before the discount, in the discount's own place.</summary>
    /// <exception cref="InvalidCastException">The price is not an amount of a currency.</exception>
    public void ApplyDiscountedCost(PurchaseButtonAttributeView view, Cost cost)
    {
        view.SetDiscountedCostAmountText(Persian.Number(((NormalCost)cost).Currency.Amount));
        view.ShowDiscountPrice();
    }

    public void ApplyBoughtButtonVisuals(PurchaseButtonAttributeView view) => ApplyClosed(view, textProvider.GetText(BoughtTextKey));

    /// <summary>As bought, in words that say the player has it rather than that they bought it.</summary>
    public void ApplyOwnedButtonVisuals(PurchaseButtonAttributeView view) =>
        ApplyClosed(view, textProvider.GetText(OwnedTextKey) is { Length: > 0 } owned ? owned : OwnedText);

    private static void ApplyClosed(PurchaseButtonAttributeView view, string text)
    {
        view.HideCurrencyImage();
        view.HideCurrencyText();
        view.HideDiscountPrice();
        view.SetPurchaseButtonInteractable(false);
        view.StopAllAnimations();
        view.SetMainPurchaseButtonText(text);
    }

    /// <summary>A price of a kind the button does not know, or none, leaves it as it is.</summary>
    public async Task ApplyCostVisualsAsync(PurchaseButtonAttributeView view, Cost? cost, VisualConfigsAttribute? visualConfigsAttribute)
    {
        switch (cost)
        {
            case NormalCost normal:
                await ApplyNormalCostVisualsAsync(view, normal.Currency, visualConfigsAttribute);
                break;
            case FreeCost:
                ApplyFreeCostVisuals(view);
                break;
            case WatchAdCost watchAd:
                await ApplyBasicWatchAdCostVisualsAsync(view, watchAd, visualConfigsAttribute);
                break;
        }
    }

    public async Task ApplyNormalCostVisualsAsync(PurchaseButtonAttributeView view, Currency currency, VisualConfigsAttribute? visualConfigsAttribute)
    {
        if (currency is Currency<VirtualCurrency>)
            await ApplyVirtualCurrencyVisualsAsync(view, currency, visualConfigsAttribute);
        else if (currency is Currency<RealCurrency>)
            ApplyRealCurrencyVisuals(view);
        view.SetMainPurchaseButtonText(Persian.Number(currency.Amount));
    }

    public async Task ApplyVirtualCurrencyVisualsAsync(PurchaseButtonAttributeView view, Currency currency, VisualConfigsAttribute? visualConfigsAttribute)
    {
        var icon = visualConfigsAttribute?.GetAttribute<CurrencyImageVisualAttribute>() is { } remote
            ? await LoadRemoteCurrencyImageAsync(remote)
            : await LoadLocalCurrencyImageAsync(currency);
        // A served icon that cannot be had leaves the game's own.
        if (icon is null or SpriteAsset { Icon: null })
            icon = await LoadLocalCurrencyImageAsync(currency);
        view.SetCurrencyImage(Picture(icon));
        view.ShowCurrencyImage();
        view.HideCurrencyText();
    }

    public void ApplyRealCurrencyVisuals(PurchaseButtonAttributeView view)
    {
        view.SetCurrencyText(textProvider.GetText(TomanTextKey));
        view.ShowCurrencyText();
        view.HideCurrencyImage();
    }

    public void ApplyFreeCostVisuals(PurchaseButtonAttributeView view)
    {
        view.SetMainPurchaseButtonText(textProvider.GetText(FreeTextKey));
        view.HideCurrencyText();
        view.HideCurrencyImage();
    }

    /// <summary>"Free: " and the adverts left, with the advert's icon. Whether the button takes presses is not touched.</summary>
    public Task ApplyBasicWatchAdCostVisualsAsync(PurchaseButtonAttributeView view, WatchAdCost watchAdCost, VisualConfigsAttribute? visualConfigsAttribute) =>
        ApplyWatchAdVisualsAsync(view, watchAdCost.Amount, visualConfigsAttribute);

    /// <summary>As an advert price with that many left, and the button takes presses.</summary>
    public async Task ApplyWatchAdAvailableVisualsAsync(PurchaseButtonAttributeView view, int adsCount, VisualConfigsAttribute? visualConfigsAttribute)
    {
        await ApplyWatchAdVisualsAsync(view, adsCount, visualConfigsAttribute);
        view.SetPurchaseButtonInteractable(true);
    }

    /// <summary>Without a configured address the container answers with its own picture.</summary>
    public Task<ImageAsset?> LoadRemoteCurrencyImageAsync(CurrencyImageVisualAttribute? config) =>
        assetProvider.RequireAssetContainer<CurrencyRemoteAssetContainer>().GetAsset(config?.CurrencyImageUrl!);

    public Task<ImageAsset?> LoadLocalCurrencyImageAsync(Currency currency) =>
        assetProvider.RequireAssetContainer<CurrencyLocalAssetContainer>().GetAsset(currency.Identifier);

    public Task<ImageAsset?> LoadRemoteAdsImageAsync(AdsImageVisualAttribute? config) =>
        assetProvider.RequireAssetContainer<AdsRemoteAssetContainer>().GetAsset(config?.AdsImageAsset!);

    private async Task ApplyWatchAdVisualsAsync(PurchaseButtonAttributeView view, int count, VisualConfigsAttribute? visualConfigsAttribute)
    {
        view.SetMainPurchaseButtonText(textProvider.GetText(WatchAdsTextKey) + Persian.Digits(count));
        view.SetCurrencyImage(Picture(await LoadRemoteAdsImageAsync(visualConfigsAttribute?.GetAttribute<AdsImageVisualAttribute>())));
        view.ShowCurrencyImage();
        view.HideCurrencyText();
    }

    /// <summary>A container gives none only when it has neither the picture nor a default of its own.</summary>
    private static ImageAsset Picture(ImageAsset? asset) => asset ?? throw new InvalidOperationException("The shop has no picture for a button.");
}
