/*
 * Directs the shared panel filling to banner packages and the banner panel's selection handler.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupShopPanel_BannerService : StockedShopPanel
{
    /// <summary>
    /// Stays "" until Fill stores the group's banner name through Current.
    /// </summary>
    public string currentBanner { get; private set; } = "";

    protected override ShopPackageType Kind => ShopPackageType.Banner;

    protected override Identifiers.HandleItemSelection Handler => Identifiers.HandleItemSelection.GroupBannerPanel;

    protected override string Current { get => currentBanner; set => currentBanner = value; }
}
