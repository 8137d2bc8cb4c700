/*
 * Gives callers the selection handlers of the group shop, one for the avatar panel and one for the
 * banner panel, through Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeHandleItemSelection : FacadeAbstract<FacadeHandleItemSelection>
{
    public HandleItemSelection_GroupAvatarPanelService GroupAvatarPanel => Kept<HandleItemSelection_GroupAvatarPanelService>();
    public HandleItemSelection_GroupBannerPanelService GroupBannerPanel => Kept<HandleItemSelection_GroupBannerPanelService>();
}
