/*
 * Numbers the kinds of package; ShopPackageAttributeAdapter compares a package's type with them to
 * choose its model, theme and item class, so they must equal the catalogue's numbers.
 */
namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>The values of a package's "type".</summary>
public static class PackageTypes
{
    public const int SHOP = 0;
    public const int AVATAR = 1;
    public const int STICKER = 2;
    public const int SPECIAL_OFFER = 3;
    public const int LIMITED_ASSET = 4;
    public const int STARTER_PACK = 5;
    public const int SEASON_PASS = 6;
    public const int ADVANCED_OFFER = 7;
    public const int TOKEN = 8;
    public const int IN_GAME = 9;
    public const int DECORATIVE = 10;
    public const int TABLE_ITEM = 11;
}
