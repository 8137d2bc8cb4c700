using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Places a section's views in its tab's panel; a section's id is its tab's.</summary>
public sealed class PanelViewPlacementProviderImplementation(NavigationTabPresenter navigationTabPresenter) : PanelViewPlacementProvider
{
    public ViewPlacement GetPanelViewPlacement(int sectionId) => navigationTabPresenter.GetPanelContentViewPlacement(sectionId);
}
