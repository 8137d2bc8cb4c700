/*
 * Gives callers the services that select a group banner or a group avatar in the shop, through
 * Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSelectItem : FacadeAbstract<FacadeSelectItem>
{
    public SelectItem_GroupBannerInShopService GroupBannerInShop => Kept<SelectItem_GroupBannerInShopService>();
    public SelectItem_GroupAvatarInShopService GroupAvatarInShop => Kept<SelectItem_GroupAvatarInShopService>();
}
