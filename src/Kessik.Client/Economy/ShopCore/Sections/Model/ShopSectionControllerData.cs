using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>A section as the shop's controllers hand it to its presenter.</summary>
public sealed class ShopSectionControllerData(int sectionId, SectionStatus sectionStatus, List<ShopPackageModel>? adsShopPackages = null)
{
    /// <summary>Chooses the tab panel that the section is built in.</summary>
    public int SectionId { get; } = sectionId;

    public SectionStatus SectionStatus { get; } = sectionStatus;

    /// <summary>The section's advert packages, which the shop's pages read.</summary>
    public List<ShopPackageModel> AdsShopPackages { get; } = adsShopPackages ?? [];
}
