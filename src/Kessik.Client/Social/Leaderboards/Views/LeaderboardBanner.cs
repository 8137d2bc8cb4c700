/*
 * Shows a leaderboard's promotion as a card that can be tapped. Setup copies the banner's data
 * into plain fields and starts loading its picture; a tap later hands those fields to the popup.
 * The picture arrives through a callback, so the card can be on screen before its image is.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>A leaderboard's promotion; a tap opens its popup.</summary>
public sealed class LeaderboardBanner : Component
{
    private readonly Picture BannerRawImage = new Picture(Scenery.Flourish).Wide(380).Tall(110);

    /// <summary>
    /// Empty text stands for a missing value, since Setup turns each null into "".
    /// </summary>
    public string BannerUrl = "", BannerPopupDescription = "", BannerPopupTitle = "", BannerPopupButtonText = "", BannerImageUrl = "", BannerPopupImageUrl = "";

    public LeaderboardBanner Setup(LeaderBoardBannerData banner)
    {
        (BannerUrl, BannerPopupDescription, BannerPopupTitle, BannerPopupButtonText, BannerImageUrl, BannerPopupImageUrl) = (
            banner.bannerUrl ?? "", banner.bannerPopupDescText ?? "", banner.bannerPopupTitleText ?? "",
            banner.bannerPopupButtonText ?? "", banner.bannerImageUrl ?? "", banner.bannerPopupImageUrl ?? "");
        // With no image address nothing is loaded and the placeholder picture stays.
        if (BannerImageUrl != "")
        {
            ServiceLocator.Find<ImageLoadManager>().SetImage(BannerImageUrl, sprite =>
            {
                try
                {
                    // The image may come after the card is gone; IfAlive then gives null and the
                    // assignment is skipped.
                    BannerRawImage.IfAlive()?.Sprite = sprite;
                }
                catch (Exception error)
                {
                    Log.Info($"The banner's image was not applied: {error.Message}");
                }
            });
        }

        return this;
    }

    public void OpenBannerPopup() => PopupAndStateManagerInstance.OpenPopup<Popup_Banner>()
        .Setup(BannerPopupTitle, BannerPopupDescription, BannerPopupButtonText, BannerPopupImageUrl, BannerUrl);

    protected override Node Layout() => new KitButton(OpenBannerPopup)
    {
        new Card(Tone.Special) { BannerRawImage, new Subheading(LeaderboardStaticTexts.BannerTitle) },
    }.FillWidth().Named("LeaderboardBanner");
}
