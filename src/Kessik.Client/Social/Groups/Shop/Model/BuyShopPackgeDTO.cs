/*
 * Carries a direct purchase; BuyShopPackageComponent.Execute fills in group, wallet and right to
 * buy.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class BuyShopPackgeDTO
{
    public int ItemId { get; set; }

    public int GroupId { get; set; }

    public int ItemPrice { get; set; }

    public int GroupWallet { get; set; }

    public bool CanBuy { get; set; }
}
