/*
 * Colours a card's panel and bottom section by the banner's tier, which must be present. Either
 * both backgrounds are set or neither is.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The card's tier-coloured panel and its bottom section, the latter looked up first.</summary>
public sealed class SupportTypeElementViewSetuper(
    SupportBannerBackgroundAssetContainer? bannerBackgrounds, BottomSectionBackgroundAssetContainer? bottomBackgrounds)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var supportType = model.RequireAttribute<SupportTypeAttribute>().SupportType;
        if (bottomBackgrounds is null || await bottomBackgrounds.GetAsset(supportType) is not { } bottom)
            return;
        if (bannerBackgrounds is null || await bannerBackgrounds.GetAsset(supportType) is not { } banner)
            return;
        // Both pictures are in hand before the view is touched, so a failed lookup cannot leave
        // the card with only one part in its tier's colours.
        view.SetBannerBackgroundAsset(banner);
        view.SetBottomSectionBackgroundAsset(bottom);
    }
}
