/*
 * Puts the tier's badge on a card and makes a tap on it open the popup about the tiers, through
 * SupportInfo.Open. The banner must carry a tier.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupportBadgeElementViewSetuper(
    AssetProvider assetProvider, SupportInfoModelDataGetter supportInfoModelDataGetter, SupportInfoViewManager infoViewManager)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var supportType = model.RequireAttribute<SupportTypeAttribute>().SupportType;
        var element = view.RequireAttributeView<SupportTypeAttributeView>();
        element.SetActivationState(true);
        // Without a badge picture the element stays active, but neither the picture nor the tap is
        // set.
        if (await Pictures.Get<SupportTypeBadgeAssetContainer, SupportTypeBadgeAsset, string>(assetProvider, supportType) is not { } badge)
            return;
        element.SetSupportTypeBadgeAsset(badge);
        element.SetOnButtonClickedAction(() => SupportInfo.Open(supportInfoModelDataGetter, infoViewManager));
    }
}
