using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The page's way to the supporter feature's ribbon and writing panel. The page is made with the meta scene, before the
/// supporter feature has put itself together, so the ribbon's setuper is made at the first supporter package the page shows,
/// with the feature's pictures by then.
/// </summary>
public sealed class ShopSupporterPorts : SupportSectionViewSetuper, SupporterPanelOpener
{
    private readonly SupporterPanelOpener opener = new SupporterPanelOpenerImplementation();
    private SupportSectionViewSetuper? setuper;

    public void Setup(string supportType, ViewPlacement purchaseTypeAttributeViewPlacement, ViewPlacement supportTypeAttributeViewPlacement)
    {
        setuper ??= new SupportSectionViewSetuperImplementation(
            new UnityViewConfigContainerProvider([SupportSectionTemplates.Standard()]), ShopSupporterPictures.Find());
        setuper.Setup(supportType, purchaseTypeAttributeViewPlacement, supportTypeAttributeViewPlacement);
    }

    public void OpenSupporterPanel() => opener.OpenSupporterPanel();
}
