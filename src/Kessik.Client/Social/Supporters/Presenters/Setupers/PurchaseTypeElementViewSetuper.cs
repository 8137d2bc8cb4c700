/*
 * Labels how the support was obtained and puts the tier's ribbon on that label. The text comes
 * from the translations in the reference data, the ribbon from the asset provider.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class PurchaseTypeElementViewSetuper(AssetProvider assetProvider, SupportBaseDataContainer supportBaseDataContainer)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var purchaseType = model.RequireAttribute<SupportPurchaseTypeAttribute>().PurchaseType;
        var element = view.RequireAttributeView<SupportPurchaseTypeAttributeView>();
        element.SetActivationState(true);
        // Missing translations and an unknown purchase type both end in the else branch, which
        // hides the element again.
        if (supportBaseDataContainer.GetPurchaseTypesTranslates()?.TryGetValue(purchaseType, out var label) == true)
            element.SetText(label);
        else
            element.SetActivationState(false);
        // The ribbon goes by the tier, not by the purchase type, and is looked up even when the
        // label was hidden.
        var ribbon = await Pictures.Get<PurchaseTypeRibbonAssetContainer, PurchaseTypeRibbonAsset, string>(
            assetProvider, model.GetAttribute<SupportTypeAttribute>()?.SupportType!);
        if (ribbon is not null)
            element.SetRibbonAsset(ribbon);
    }
}
