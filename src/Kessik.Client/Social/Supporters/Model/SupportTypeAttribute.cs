namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The slug of the support type: the tier, its theme and its badge.</summary>
public sealed class SupportTypeAttribute(string supportType) : SupportBannerAttribute
{
    public readonly string SupportType = supportType;
}
