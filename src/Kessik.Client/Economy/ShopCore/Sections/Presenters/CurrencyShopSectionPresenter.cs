using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The coin and gem section: each call adds a sub-section, such as the gems', and fills it.</summary>
public sealed class CurrencyShopSectionPresenter(
    SectionViewFactory sectionViewFactory,
    ShopPresentersOrchestrator shopPresentersOrchestrator,
    PanelViewPlacementProvider panelViewPlacementProvider) : ShopSectionPresenter
{
    private CurrencyShopSectionView? currencyShopSectionView;

    /// <summary>A view destroyed from outside is made again.</summary>
    public Task Present(List<CurrencyShopPackageModel> shopPackageModels, ShopSectionControllerData sectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.Available)
            return Task.CompletedTask;
        if (currencyShopSectionView is null || !sectionViewFactory.IsViewInstanceValid(currencyShopSectionView))
            currencyShopSectionView = sectionViewFactory.CreateSection<CurrencyShopSectionView>(
                panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        var subSection = sectionViewFactory.CreateSubSection<CurrencyShopSubSectionView>(currencyShopSectionView.GetSubSectionsViewPlacement());
        return SectionPackages.Present(shopPackageModels, subSection.GetPackagesViewPlacement(), shopPresentersOrchestrator, sectionViewFactory);
    }

    public void ResetPresentation()
    {
        if (currencyShopSectionView is null)
            return;
        sectionViewFactory.ResetView(currencyShopSectionView);
        currencyShopSectionView = null;
    }
}
