namespace Kessik.Client.Social.Supporters.Model;

public sealed class SupporterNameAttribute(string name, string? profileTheme) : SupportBannerAttribute
{
    public readonly string Name = name;

    /// <summary>The supporter's golden-name theme; none or empty for a plain name.</summary>
    public readonly string? ProfileTheme = profileTheme;
}
