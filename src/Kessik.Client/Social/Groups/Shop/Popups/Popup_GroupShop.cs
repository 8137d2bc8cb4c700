using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// The group shop: the group's gems above, a tab for each kind of item, and the button that saves the chosen avatar and
/// banner. Its owner and admins buy with the group's gems; everyone sees what the group has.
/// </summary>
public sealed class Popup_GroupShop : Popup_Donation
{
    public SetupShopComponent Wallet { get; } = new();

    public SaveComponent Save { get; } = new();

    public SetupShopPanelComponent AvatarPanel { get; } = new(Identifiers.SetupShopPanel.Avatar);

    public SetupShopPanelComponent BannerPanel { get; } = new(Identifiers.SetupShopPanel.Banner);

    public HandleItemSelectionComponent AvatarSelection { get; } = new(Identifiers.HandleItemSelection.GroupAvatarPanel);

    public HandleItemSelectionComponent BannerSelection { get; } = new(Identifiers.HandleItemSelection.GroupBannerPanel);

    protected override string Title => "فروشگاه گروه";

    /// <summary>Opens the shop of the group on screen, from its profile.</summary>
    public static void Open() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_GroupShop>();

    protected override IEnumerable<(string Caption, Node Panel)> Panels() =>
    [
        ("نشان‌ها", Selecting(AvatarPanel, AvatarSelection)),
        ("پرچم‌ها", Selecting(BannerPanel, BannerSelection)),
        ("برچسب‌ها", new SetupShopPanelComponent(Identifiers.SetupShopPanel.Sticker).Node),
        ("ویژه", new SetupShopPanelComponent(Identifiers.SetupShopPanel.VIP).Node),
    ];

    protected override Node? Header() => new Row(Gap.Medium) { Wallet.Node.Grow(), Save.Node }.FillWidth();

    /// <summary>A panel with its selection handler, which is active while the panel's tab is shown.</summary>
    private static Node Selecting(SetupShopPanelComponent panel, HandleItemSelectionComponent selection)
    {
        panel.Node.Attach(selection);
        return panel.Node;
    }
}
