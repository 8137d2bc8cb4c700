/*
 * Returns a package's banner values and theme unchanged; an empty banner image makes
 * Popup_StarterPack skip its message before a purchase.
 */
namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackPackageVisualImplementation(
    string bannerText, string interAppBannerUrlImage, string bannerUrlRedirectionLink, StarterPackColorTheme colorTheme)
    : StarterPackPackageVisual
{
    public string GetBannerText() => bannerText;

    public string GetInterAppBannerUrlImage() => interAppBannerUrlImage;

    public string GetBannerUrlRedirectionLink() => bannerUrlRedirectionLink;

    public StarterPackColorTheme GetColorTheme() => colorTheme;
}
