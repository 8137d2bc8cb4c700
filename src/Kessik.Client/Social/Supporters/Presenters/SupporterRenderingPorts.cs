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

/// <summary>Opens the popup that explains the tiers.</summary>
public interface SupportInfoViewManager
{
    Task CreateSupportInfoView(SupportInfoPopupModel popupModel);
}

/// <summary>Fills one element of a card from the banner, or hides it. Its work may go on after its first wait.</summary>
public interface SupportBannerElementViewSetuper
{
    Task SetupElementView(SupportBannerModel model, SupportBannerView view);
}
