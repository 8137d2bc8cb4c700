/*
 * Holds the wallet caption that BuyShopPackageComponent exposes as its whole layout.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class BuyShopPackage_GroupShopFields
{
    public Caption GroupWalletText { get; } = new();
}
