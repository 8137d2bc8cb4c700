/*
 * Sets up avatar items: ownership is checked against the avatar kind, and pictures come from
 * ShippedGroupArt.Avatar.
 */
using Kessik.Client.Content;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupItem_GroupShopAvatarService : PicturedItemSetup
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Avatar;

    protected override Sprite? Picture(string imageId) => ShippedGroupArt.Avatar(imageId);
}
