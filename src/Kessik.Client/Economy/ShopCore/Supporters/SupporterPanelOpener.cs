namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>Opens the panel where a supporter writes the banner that the package just bought.</summary>
public interface SupporterPanelOpener
{
    void OpenSupporterPanel();
}
