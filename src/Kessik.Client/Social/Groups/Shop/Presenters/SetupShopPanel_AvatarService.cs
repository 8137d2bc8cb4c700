/*
 * Directs the shared panel filling to avatar packages and the avatar panel's selection handler.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupShopPanel_AvatarService : StockedShopPanel
{
    /// <summary>
    /// Stays "" until Fill stores the group's image name through Current.
    /// </summary>
    public string currentAvatar { get; private set; } = "";

    protected override ShopPackageType Kind => ShopPackageType.Avatar;

    protected override Identifiers.HandleItemSelection Handler => Identifiers.HandleItemSelection.GroupAvatarPanel;

    protected override string Current { get => currentAvatar; set => currentAvatar = value; }
}
