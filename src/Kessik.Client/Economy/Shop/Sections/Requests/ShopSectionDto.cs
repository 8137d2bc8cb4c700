/*
 * Carries a converted section, filled by ShopSectionModelAdapter, whose texts and addresses are
 * empty, not null, when the server gave none.
 */
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>One section as the server describes it; its pictures are addresses to download.</summary>
public sealed class ShopSectionDto
{
    public string Slug { get; set; } = "";
    public int Priority { get; set; }
    public string Title { get; set; } = "";
    public string DeactiveIcon { get; set; } = "";
    public string Icon { get; set; } = "";
    public string DeactiveBackgroundImage { get; set; } = "";
    public string BackgroundImage { get; set; } = "";
    public SectionStatus SectionStatus { get; set; }
    public int PackagesCount { get; set; }
    /// <summary>
    /// Null only until it is set; the adapter sets a list, empty when the section has no adverts.
    /// </summary>
    public List<ShopPackageModel>? AdsShopPackages { get; set; }
}
