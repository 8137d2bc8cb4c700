using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Popups;

/// <summary>Opens the popup that shows the banner a reply answers; the caller puts the banner in.</summary>
public interface RepliedSupportBannerPopupOpener
{
    RepliedSupportBannerPopupView OpenRepliedSupportBannerPopup();
}
