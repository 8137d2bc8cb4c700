/*
 * Contract for showing the shop's tabs from a model and for reaching a panel by its id.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Navigation;

public interface NavigationTabPresenter
{
    void Present(NavigationModel model);

    void NavigateToPanel(int panelId);

    /// <exception cref="KeyNotFoundException">No panel has that id.</exception>
    ViewPlacement GetPanelContentViewPlacement(int panelId);
}
