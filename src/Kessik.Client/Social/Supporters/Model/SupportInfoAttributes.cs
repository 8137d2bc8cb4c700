/*
 * Holds the attributes that make up a row of the tiers' popup: one pairs a support type with its
 * image address, the other carries its description text.
 */
namespace Kessik.Client.Social.Supporters.Model;

public interface SupportInfoBannerAttribute;

public sealed class SupportInfoBannerTypeAttribute(string supportType, string imageUrl) : SupportInfoBannerAttribute
{
    public string SupportType { get; } = supportType;

    public string ImageUrl { get; } = imageUrl;
}

public sealed class SupportInfoBannerDescriptionAttribute(string supportInfoDescription) : SupportInfoBannerAttribute
{
    public string SupportInfoDescription { get; } = supportInfoDescription;
}

public interface SupportInfoPopupAttribute;
