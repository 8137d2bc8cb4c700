namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The place a list of banners is asked for.</summary>
public enum SupportBannerSection
{
    SupportTab = 0,
    MainMenu = 1,
    MatchMaking = 2,
}
