/*
 * Holds a leaderboard banner's settings in public fields that the constructor fills without
 * checking them. The strings may be null or empty, which Popup_Banner.Setup accepts for the title,
 * description, button text, picture and link it is given.
 */
namespace Kessik.Client.Social.Leaderboards;

/// <summary>The optional promotion banner of a leaderboard.</summary>
public sealed class LeaderBoardBannerData(
    bool bannerIsActive, string? bannerUrl, string? bannerImageUrl, string? bannerPopupButtonText, string? bannerPopupTitleText,
    string? bannerPopupDescText, string? bannerPopupImageUrl)
{
    public bool bannerIsActive = bannerIsActive;
    public string? bannerUrl = bannerUrl;
    public string? bannerImageUrl = bannerImageUrl;
    public string? bannerPopupButtonText = bannerPopupButtonText;
    public string? bannerPopupTitleText = bannerPopupTitleText;
    public string? bannerPopupDescText = bannerPopupDescText;
    public string? bannerPopupImageUrl = bannerPopupImageUrl;
}
