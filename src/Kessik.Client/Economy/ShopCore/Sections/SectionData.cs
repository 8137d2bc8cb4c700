using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

public enum SectionStatus
{
    Available = 0,
    Unavailable = 1,
    ComingSoon = 2,
}

/// <summary>A section as the shop's controllers hand it to its presenter.</summary>
public sealed class ShopSectionControllerData(int sectionId, SectionStatus sectionStatus, List<ShopPackageModel>? adsShopPackages = null)
{
    /// <summary>Chooses the tab panel that the section is built in.</summary>
    public int SectionId { get; } = sectionId;

    public SectionStatus SectionStatus { get; } = sectionStatus;

    /// <summary>The section's advert packages, which the shop's pages read.</summary>
    public List<ShopPackageModel> AdsShopPackages { get; } = adsShopPackages ?? [];
}

/// <summary>What a daily sub-section shows above its packages.</summary>
public interface ShopDailySectionData
{
    /// <summary>The time left until the packages rotate.</summary>
    TimeSpan GetRemainingTimeSpan();

    string GetSubSectionTitle();
}

/// <summary>A section that is not open yet: its title, icon and background.</summary>
public sealed class ComingSoonSectionData(string title, string iconSlug, string backgroundSlug)
{
    public string Title { get; } = title;

    public string IconSlug { get; } = iconSlug;

    public string BackgroundSlug { get; } = backgroundSlug;
}

/// <summary>Where a section's content goes: its tab panel.</summary>
public interface PanelViewPlacementProvider
{
    ViewPlacement GetPanelViewPlacement(int sectionId);
}
