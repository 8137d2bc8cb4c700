namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The look a banner is drawn in.</summary>
public enum SupportBannerStyle
{
    SupportTab = 0,
    MainMenu = 1,
    MatchMaking = 2,
}
