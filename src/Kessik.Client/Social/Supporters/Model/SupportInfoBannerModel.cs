namespace Kessik.Client.Social.Supporters.Model;

/// <summary>One support type's row in the popup that explains the tiers.</summary>
public sealed class SupportInfoBannerModel(List<SupportInfoBannerAttribute> supportInfoBannerAttributes)
{
    private readonly List<SupportInfoBannerAttribute> supportInfoBannerAttributes = supportInfoBannerAttributes;

    public T? GetAttribute<T>() where T : class, SupportInfoBannerAttribute => supportInfoBannerAttributes.OfType<T>().FirstOrDefault();

    public List<SupportInfoBannerAttribute> GetAllAttributes() => supportInfoBannerAttributes;
}
