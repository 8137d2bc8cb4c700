namespace Kessik.Client.Social.Supporters;

/// <summary>Opens a supporter's profile on a network, with the system.</summary>
public interface SocialMediaLinkOpener
{
    void OpenSocialMediaLink(string url);
}
