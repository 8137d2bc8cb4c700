/*
 * Opens the replied banner's popup through the shared popup manager and returns it as its view
 * interface.
 */
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Popups;

public sealed class RepliedSupportBannerPopupOpenerImplementation : RepliedSupportBannerPopupOpener
{
    public RepliedSupportBannerPopupView OpenRepliedSupportBannerPopup() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RepliedSupportBanner>();
}
