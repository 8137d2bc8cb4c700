/*
 * What a package looks like: banner text, image, link and colour theme.
 */
namespace Kessik.Client.Economy.Offers;

public interface StarterPackPackageVisual
{
    string GetBannerText();

    string GetInterAppBannerUrlImage();

    string GetBannerUrlRedirectionLink();

    StarterPackColorTheme GetColorTheme();
}
