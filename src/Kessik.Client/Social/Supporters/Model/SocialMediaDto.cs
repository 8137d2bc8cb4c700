namespace Kessik.Client.Social.Supporters.Model;

public sealed class SocialMediaDto
{
    public SocialMediaType Type;

    /// <summary>The whole address of the profile, as the banner keeps it.</summary>
    public string Link = "";
}
