using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The limited offers, straight into the section.</summary>
public sealed class LimitedShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider) : ShopSectionPresenter
{
    private LimitedShopSectionView? limitedShopSectionView;

    public Task Present(List<LimitedShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        if (limitedShopSectionView is not null && !sectionViewFactory.IsViewInstanceValid(limitedShopSectionView))
            limitedShopSectionView = null;
        limitedShopSectionView ??= sectionViewFactory.CreateSection<LimitedShopSectionView>(
            panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        return SectionPackages.Present(shopPackageModels, limitedShopSectionView.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation()
    {
        if (limitedShopSectionView is null)
            return;
        sectionViewFactory.ResetView(limitedShopSectionView);
        limitedShopSectionView = null;
    }
}
