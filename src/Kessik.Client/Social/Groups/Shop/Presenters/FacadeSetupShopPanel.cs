/*
 * Gives callers the panel setup services of the group shop through Kept, with a separate service
 * for avatars, banners, stickers and VIP items.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSetupShopPanel : FacadeAbstract<FacadeSetupShopPanel>
{
    public SetupShopPanel_AvatarService Avatar => Kept<SetupShopPanel_AvatarService>();
    public SetupShopPanel_BannerService Banner => Kept<SetupShopPanel_BannerService>();
    public SetupShopPanel_StickerService Sticker => Kept<SetupShopPanel_StickerService>();
    public SetupShopPanel_VIPService VIP => Kept<SetupShopPanel_VIPService>();
}
