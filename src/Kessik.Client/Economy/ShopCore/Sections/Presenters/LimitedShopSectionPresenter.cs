/*
 * Shows the limited offers by getting the section's view from its slot and passing the packages to
 * SectionPackages, which presents them and updates the layout.
 */
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The limited offers, straight into the section.</summary>
public sealed class LimitedShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider) : ShopSectionPresenter
{
    private readonly SectionViewSlot<LimitedShopSectionView> section = new();

    public Task Present(List<LimitedShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData)
    {
        // Any other status returns before the slot is asked, so no view is made.
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        var view = section.For(sectionData.SectionId, sectionViewFactory, panelViewPlacementProvider);
        // A second call without a reset adds its cards to the same view.
        return SectionPackages.Present(shopPackageModels, view.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation() => section.Reset(sectionViewFactory);
}
