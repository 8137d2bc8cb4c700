using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Navigation;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Turns the shop's sections into its tab bar: a tab for each, in the list's order, its id the section's place.</summary>
public sealed class SectionDataToNavigationDataAdapter
{
    public NavigationModel Convert(ShopSectionData? sectionData) => new NavigationModelImplementation(
        (sectionData?.Sections ?? []).Select((section, index) => new NavigationTabImplementation(index,
            new NavigationTabOptionImplementation(new NavigationTabOptionVisualImplementation(section.Title, section.BackgroundImage,
                section.DeactiveBackgroundImage, section.Icon, section.DeactiveIcon)))));
}
