namespace Kessik.Client.Social.Supporters;

/// <summary>Opens a supporter's page on a network with the system, and nothing else.</summary>
public sealed class SocialMediaLinkOpenerImplementation(Func<string, bool> open) : SocialMediaLinkOpener
{
    public SocialMediaLinkOpenerImplementation() : this(Device.OpenLink)
    {
    }

    public void OpenSocialMediaLink(string url)
    {
        if (SocialMediaLinks.IsSafe(url.Trim()))
            open(url.Trim());
        else
            Log.Warning("[SocialMediaLinkOpener]: refused a banner's link that is not a network's own https address");
    }
}
