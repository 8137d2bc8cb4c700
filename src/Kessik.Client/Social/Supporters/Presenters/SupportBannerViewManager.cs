using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>Draws banners for the presenters.</summary>
public interface SupportBannerViewManager
{
    /// <summary>
    /// Draws the banner in that style under the placement and hands the card back at once; elements whose pictures are still
    /// coming fill in afterwards.
    /// </summary>
    Task<SupportBannerView> CreateSupportBannerView(SupportBannerModel model, SupportBannerStyle style, ViewPlacement viewPlacement);

    /// <summary>Whether the card is still on screen, not yet destroyed.</summary>
    bool IsViewAvailable(SupportBannerView currentBannerView);
}
