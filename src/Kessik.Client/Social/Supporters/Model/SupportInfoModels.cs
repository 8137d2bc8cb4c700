/*
 * Models the popup that explains the support tiers. A popup model holds its general text and a
 * list of rows, and each row is a bag of attributes read by type, so a row may lack an image or a
 * description and the reader has to allow for that.
 */
namespace Kessik.Client.Social.Supporters.Model;

public interface SupportInfoBannerAttribute;

/// <summary>One support type's row in the popup that explains the tiers.</summary>
public sealed class SupportInfoBannerModel(List<SupportInfoBannerAttribute> supportInfoBannerAttributes)
{
    private readonly List<SupportInfoBannerAttribute> supportInfoBannerAttributes = supportInfoBannerAttributes;

    /// <summary>
    /// Gives the first attribute of type T in list order, or null when the row has none; of two
    /// descriptions, only the first is ever found here.
    /// </summary>
    public T? GetAttribute<T>() where T : class, SupportInfoBannerAttribute
    {
        foreach (var attribute in supportInfoBannerAttributes)
        {
            if (attribute is T found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Hands out the row's own list, not a copy, so a change to it changes what GetAttribute finds.
    /// </summary>
    public List<SupportInfoBannerAttribute> GetAllAttributes() => supportInfoBannerAttributes;
}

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

/// <summary>The tiers' popup: its general text and a row per tier.</summary>
public sealed class SupportInfoPopupModel(List<SupportInfoBannerModel> supportInfoBannerModels, string description)
{
    private readonly string description = description;
    private readonly List<SupportInfoBannerModel> supportInfoBannerModels = supportInfoBannerModels;

    public List<SupportInfoBannerModel> GetAllModels() => supportInfoBannerModels;

    public string GetDescription() => description;
}
