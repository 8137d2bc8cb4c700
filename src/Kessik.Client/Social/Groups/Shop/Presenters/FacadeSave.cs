/*
 * Gives callers the group shop's save service through the facade's Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSave : FacadeAbstract<FacadeSave>
{
    public Save_GroupShopService GroupShop => Kept<Save_GroupShopService>();
}
