namespace Features.LayerThree.Group;

/// <summary>The package kinds of the group shop.</summary>
public enum ShopPackageType
{
    Avatar = 0,
    Sticker = 1,
    Banner = 2,
    Frame = 3,
}
