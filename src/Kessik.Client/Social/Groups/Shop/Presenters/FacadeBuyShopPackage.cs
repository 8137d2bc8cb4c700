/*
 * Gives callers the group shop's direct-buy service, obtained through the facade's Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeBuyShopPackage : FacadeAbstract<FacadeBuyShopPackage>
{
    public BuyShopPackage_GroupShopService GroupShop => Kept<BuyShopPackage_GroupShopService>();
}
