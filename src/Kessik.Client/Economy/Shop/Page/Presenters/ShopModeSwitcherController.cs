using Core.EventPropagators;
using Features.Core.DataManagement;
using Kessik.Client.Economy.Gifting.Popups;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// Switches the shop's mode by the drop-down's choice. Gifting first asks which friend the gifts are for; once one is chosen
/// their public id, name and face are kept for the gift flow, the shop switches, and the drop-down gives way to the friend's
/// panel, whose button switches back.
/// </summary>
public sealed class ShopModeSwitcherController : EventListener
{
    private readonly RTLDropdown dropDown;
    private readonly SwitchShopModeServiceImplementation switchShopModeService;
    private readonly GiftedPlayerPanelPresenter giftedPlayerPanelPresenter;

    public ShopModeSwitcherController(RTLDropdown dropDown, SwitchShopModeServiceImplementation switchShopModeService,
        GiftedPlayerPanelPresenter giftedPlayerPanelPresenter)
    {
        (this.dropDown, this.switchShopModeService, this.giftedPlayerPanelPresenter) = (dropDown, switchShopModeService, giftedPlayerPanelPresenter);
        dropDown.OnOptionSelected += OnOptionSelected;
        dropDown.Active = ServiceLocator.FindOrNull<GiftingFeatureActivationService>()?.IsActive() == true;
    }

    /// <summary>Opens the choice of a friend; a host that shows the page alone chooses otherwise.</summary>
    public Action<Action<PlayerInfoModel>> ChooseReceiver { get; set; } = chosen => Popup_ChooseGiftReceiver.Open(chosen);

    public void OnOptionSelected(string option)
    {
        if (option == ShopModeBar.GiftingOption && !switchShopModeService.IsInGiftMode())
        {
            dropDown.SetWithoutNotify(0);
            ChooseReceiver(player => GiftTo(player).Forget("Shop Feature", "to switch to gifting"));
        }
        else if (option == ShopModeBar.NormalOption && switchShopModeService.IsInGiftMode())
        {
            CancelGifting().Forget("Shop Feature", "to switch back from gifting");
        }
    }

    public async Task GiftTo(PlayerInfoModel player)
    {
        DataStore.Set<GiftedPlayerQuorvelId>(player.PlayerQuorvelId);
        DataStore.Set<GiftedPlayerProfileName>(player.PlayerName);
        DataStore.Set<GiftedPlayerAvatarId>(player.AvatarSlug);
        await switchShopModeService.SwitchMode<GiftingShopMode>();
        if (switchShopModeService.IsInGiftMode())
            OnEvent(new OnSwitchToGiftingModeEvent(player));
    }

    public async Task CancelGifting()
    {
        await switchShopModeService.SwitchMode<NormalShopMode>();
        if (switchShopModeService.IsInGiftMode())
            return;
        DataStore.Set<GiftedPlayerQuorvelId>("");
        DataStore.Set<GiftedPlayerProfileName>("");
        DataStore.Set<GiftedPlayerAvatarId>("");
        giftedPlayerPanelPresenter.Hide();
        dropDown.SetWithoutNotify(0);
        dropDown.Active = true;
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not OnSwitchToGiftingModeEvent gifting)
            return;
        dropDown.Active = false;
        giftedPlayerPanelPresenter.Present(gifting.PlayerInfoModel, () => CancelGifting().Forget("Shop Feature", "to switch back from gifting"));
    }
}
