namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The links that are set, Instagram, Telegram and Rubika in that order.</summary>
public sealed class SupporterSocialMediaAttribute(List<SocialMediaDto> socialsData) : SupportBannerAttribute
{
    public readonly List<SocialMediaDto> SocialsData = socialsData;
}
