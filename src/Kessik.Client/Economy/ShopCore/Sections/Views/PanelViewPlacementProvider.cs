using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>Where a section's content goes: its tab panel.</summary>
public interface PanelViewPlacementProvider
{
    ViewPlacement GetPanelViewPlacement(int sectionId);
}
