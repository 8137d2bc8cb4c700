using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The page's way to the supporter feature's ribbon and writing panel: it forwards to those the supporter feature hands it.
/// Until they are handed over, a supporter package shows no ribbon and its purchase opens no panel (the home page offers
/// the panel for an unwritten package), which is logged once.
/// </summary>
public sealed class ShopSupporterPorts : SupportSectionViewSetuper, SupporterPanelOpener
{
    private bool isMissingLogged;

    public SupportSectionViewSetuper? Setuper { get; set; }

    public SupporterPanelOpener? Opener { get; set; }

    public void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement)
    {
        if (Setuper is { } setuper)
            setuper.Setup(supportType, purchaseTypeAttributeViewPlacement, supportTypeAttributeViewPlacement);
        else
            LogMissing();
    }

    public void OpenSupporterPanel()
    {
        if (Opener is { } opener)
            opener.OpenSupporterPanel();
        else
            LogMissing();
    }

    private void LogMissing()
    {
        if (isMissingLogged)
            return;
        isMissingLogged = true;
        Log.Warning("[Shop Feature] The supporter section is not wired: supporter packages show no ribbon and open no panel.");
    }
}
