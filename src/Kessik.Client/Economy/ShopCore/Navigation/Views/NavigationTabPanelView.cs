using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>The empty panel of a section, which the section's content fills.</summary>
public interface NavigationTabPanelView
{
    ViewLayout GetViewLayout();

    ViewPlacement GetContentsViewPlacement();
}
