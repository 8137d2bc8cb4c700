/*
 * Fills the gifting panel with a player and a cancel action, and decides whether it shows. The
 * panel starts hidden; Present fills it and shows it only in gift mode, so the mode must be
 * switched before Present is called. Hide only deactivates the panel, which keeps the player view
 * for the next Present.
 */
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.ShopCore.Modes;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Presents the friend a gift is bought for, and hides itself when the shop buys for the player again.</summary>
public sealed class GiftedPlayerPanelPresenter
{
    private readonly GiftedPlayerPanelView panel;
    private readonly PlayerInfoViewManagerImplementation playerInfoViewManager;
    private readonly SwitchShopModeServiceImplementation switchShopModeService;
    private PlayerInfoView? playerInfoView;

    public GiftedPlayerPanelPresenter(GiftedPlayerPanelView panel, TextProvider textProvider, PlayerInfoViewManagerImplementation playerInfoViewManager,
        SwitchShopModeServiceImplementation switchShopModeService)
    {
        (this.panel, this.textProvider, this.playerInfoViewManager, this.switchShopModeService) = (panel, textProvider, playerInfoViewManager, switchShopModeService);
        panel.SetActive(false);
    }

    public TextProvider textProvider { get; set; }

    public bool IsShown => panel.Node.Active;

    public void Present(PlayerInfoModel player, Action onCancelGifting)
    {
        // Show runs for the first player only; the call below refills that same view for a later
        // one.
        playerInfoView ??= playerInfoViewManager.Show(panel.PlayerPlace, player);
        playerInfoViewManager.Present(playerInfoView, player);
        panel.Cancel.SetClicked(onCancelGifting);
        // The mode is read just here, so a later switch leaves the panel as it is until Present or
        // Hide runs.
        panel.SetActive(switchShopModeService.IsInGiftMode());
    }

    public void Hide() => panel.SetActive(false);
}
