/*
 * Requests the pictures of a Popup_Mail whenever this component is enabled, and puts each texture
 * into the popup's icon or logo when it arrives.
 */
using Kessik.Client.Net.Images;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

/// <summary>Asks again for the message's pictures each time the popup is shown.</summary>
public sealed class Popup_MailController(Popup_Mail presenter) : Component
{
    public Popup_Mail presenter { get; } = presenter;

    protected override void OnEnable()
    {
        var images = ServiceLocator.Find<ImageLoadManager>();
        if (presenter.inboxData.icon_link is [_, ..] iconLink && presenter.icon.Active)
            images.SetImage(iconLink, texture => ImageSetUtilities.SetImageFromTexture(presenter.icon, texture));
        // Without a logo link the icon link fills the logo, as in Popup_Mail.Setup; with neither,
        // nothing is requested.
        if ((presenter.inboxData.logo_link is [_, ..] ? presenter.inboxData.logo_link : presenter.inboxData.icon_link) is [_, ..] logoLink)
            images.SetImage(logoLink, texture => ImageSetUtilities.SetImageFromTexture(presenter.logo, texture));
    }
}
