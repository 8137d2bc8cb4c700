using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The page's way to the supporter feature's pictures and writing panel. The page is made with the meta scene, before the
/// supporter feature has put itself together, so the pictures are looked up when a supporter package first asks for one.
/// </summary>
public sealed class ShopSupporterPorts : AssetProvider, SupporterPanelOpener
{
    private readonly SupporterPanelOpener opener = new SupporterPanelOpenerImplementation();
    private AssetProvider? pictures;

    public T? GetAssetContainer<T>() where T : class => (pictures ??= ShopSupporters.Of.Pictures()).GetAssetContainer<T>();

    public void OpenSupporterPanel() => opener.OpenSupporterPanel();
}
