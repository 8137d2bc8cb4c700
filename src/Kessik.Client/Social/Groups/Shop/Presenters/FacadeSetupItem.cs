/*
 * Gives callers the item setup services of the group shop through Kept, with a separate service
 * for each kind of item: avatar, banner, VIP and sticker.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSetupItem : FacadeAbstract<FacadeSetupItem>
{
    public SetupItem_GroupShopAvatarService GroupShopAvatar => Kept<SetupItem_GroupShopAvatarService>();
    public SetupItem_GroupShopBannerService GroupShopBanner => Kept<SetupItem_GroupShopBannerService>();
    public SetupItem_GroupShopVIPService GroupShopVIP => Kept<SetupItem_GroupShopVIPService>();
    public SetupItem_GroupShopStickerService GroupShopSticker => Kept<SetupItem_GroupShopStickerService>();
}
