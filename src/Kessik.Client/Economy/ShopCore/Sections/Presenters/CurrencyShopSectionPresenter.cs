using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The coin and gem section: each call adds a sub-section, such as the gems', and fills it.</summary>
public sealed class CurrencyShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider) : ShopSectionPresenter
{
    private readonly SectionViewSlot<CurrencyShopSectionView> section = new();

    /// <summary>A view destroyed from outside is made again.</summary>
    public Task Present(List<CurrencyShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        var view = section.For(sectionData.SectionId, sectionViewFactory, panelViewPlacementProvider);
        var subSection = sectionViewFactory.CreateSubSection<CurrencyShopSubSectionView>(view.GetSubSectionsViewPlacement());
        return SectionPackages.Present(shopPackageModels, subSection.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation() => section.Reset(sectionViewFactory);
}
