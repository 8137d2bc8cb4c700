using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>One tier's row: its picture, then its text. A row of no tier is left as it is.</summary>
public sealed class SupportInfoBannerViewSetuper(AssetProvider assetProvider)
{
    public async Task SetupElementView(SupportInfoBannerModel model, SupportInfoBannerView view)
    {
        var supportType = model.GetAttribute<SupportInfoBannerTypeAttribute>()?.SupportType;
        var description = model.GetAttribute<SupportInfoBannerDescriptionAttribute>()?.SupportInfoDescription;
        if (supportType is null)
            return;
        if (await Pictures.Get<SupportInfoTypeBannerAssetContainer, SupportInfoTypeAsset, string>(assetProvider, supportType) is not { } picture)
            return;
        view.SetSupportInfoTypeAsset(picture);
        view.SetDescription(description ?? "");
    }
}
