/*
 * Sets up banner items: ownership is checked against the banner kind, and pictures come from
 * ShippedGroupArt.Banner.
 */
using Kessik.Client.Content;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupItem_GroupShopBannerService : PicturedItemSetup
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Banner;

    protected override Sprite? Picture(string imageId) => ShippedGroupArt.Banner(imageId);
}
