namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The supporter's clan tag, and whether the supporter owns the clan.</summary>
public sealed class SupporterTagAttribute(string tag, bool isOwner) : SupportBannerAttribute
{
    public readonly string Tag = tag;
    public readonly bool IsOwner = isOwner;
}
