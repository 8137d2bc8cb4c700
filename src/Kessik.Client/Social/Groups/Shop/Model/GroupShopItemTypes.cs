using Features.LayerThree.Group;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The kind of an asset in the group's inventory; its numbers are not those of <see cref="ShopPackageType"/>.</summary>
public enum GroupShopItemTypes
{
    Avatar = 0,
    Sticker = 1,
    Frame = 2,
    Banner = 3,
    Vip = 4,
}
