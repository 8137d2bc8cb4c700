/*
 * Shows a banner's picture, texts and one button. Setup fills the controls, puts default texts in
 * place of empty ones and decides whether the button opens the link or merely closes the popup.
 * The link itself is checked only on the click, in OpenLink.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Services.Links;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>The banner's popup. Its button opens the banner's link only when that is a web address.</summary>
public sealed class Popup_Banner() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly Heading title = new();
    private readonly Paragraph description = new();
    private readonly Picture bannerImage = new Picture(Scenery.Flourish).Wide(380).Tall(130);
    private readonly GameButton Button = new(Tone.Confirm);
    private string bannerUrl = "";

    /// <summary>Whether a link may be opened from a banner: the server's word, so only http and https.</summary>
    public static bool IsWebLink(string? link) => WebLinks.IsWebLink(link);

    public Popup_Banner Setup(string? title, string? description, string? buttonText, string? popupBannerUrl, string? url)
    {
        this.title.Text = string.IsNullOrEmpty(title) ? LeaderboardStaticTexts.BannerTitle : title;
        this.description.Text = string.IsNullOrEmpty(description) ? LeaderboardStaticTexts.BannerDescription : description;
        Button.Text = string.IsNullOrEmpty(buttonText) ? LeaderboardStaticTexts.BannerPopupButtonText : buttonText;
        // The flourish stays until the picture arrives. The download may outlast the popup, so
        // IfAlive makes a late callback skip the assignment.
        if (!string.IsNullOrEmpty(popupBannerUrl))
            ServiceLocator.Find<ImageLoadManager>().SetImage(popupBannerUrl, sprite => bannerImage.IfAlive()?.Sprite = sprite);
        bannerUrl = string.IsNullOrEmpty(url) ? "" : url;
        // Only an empty link makes this a close button. A link with another scheme, such as ftp,
        // still leads to OpenLink, which logs a warning and opens nothing.
        Button.SetClicked(bannerUrl != "" ? OpenLink : ClosePopup);
        return this;
    }

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout() => new DialogFrame(title, ClosePopup) { bannerImage, description, Button };

    private void OpenLink()
    {
        if (IsWebLink(bannerUrl))
            Device.OpenLink(bannerUrl);
        else
            Log.Warning("[Popup_Banner]: refused a banner link that is not a web address");
    }
}
