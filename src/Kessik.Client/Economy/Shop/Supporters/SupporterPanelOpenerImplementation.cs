using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Supporters;

/// <summary>Opens the panel in which a player who has just bought a supporter package writes its banner.</summary>
public sealed class SupporterPanelOpenerImplementation : SupporterPanelOpener
{
    public void OpenSupporterPanel() =>
        ServiceLocator.FindOrNull<SupporterPanels>()?.OpenSubmitPanel();
}
