using Core.EventPropagators;
using Features.Core.DataManagement;
using Infrastructure.ImageDownloader;
using Kessik.Client.Economy.Gifting.Popups;
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Image = Kessik.Engine.Widgets.Image;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Shows the page background of the shop's current mode, the server's picture for each; none while it cannot be had.</summary>
public sealed class ShopModePagePresenter(Image background)
{
    private Dictionary<Type, string> urls = [];

    public void SetPageBackgrounds(string normalUrl, string giftingUrl) => urls = new()
    {
        [typeof(NormalShopMode)] = ShopJson.WebAddress(normalUrl),
        [typeof(GiftingShopMode)] = ShopJson.WebAddress(giftingUrl),
    };

    public async Task SetPageBackground(Type shopMode)
    {
        var url = urls.GetValueOrDefault(shopMode) ?? "";
        var sprite = url.Length == 0 ? null : await ImageDownloader.Get().OnError(message => Log.Warning(message)).Load(url);
        if (background.IsDestroyed)
            return;
        background.Sprite = sprite;
        background.Active = sprite is not null;
    }
}

/// <summary>
/// The shop's mode bar: the drop-down that chooses between buying for oneself and gifting a friend, and in its place, while
/// gifting, the panel of the friend with the way back.
/// </summary>
public sealed class ShopModeBar : Component
{
    public const string NormalOption = "خرید برای خودم", GiftingOption = "هدیه به دوست";

    /// <summary>The bar's height: the friend's panel with their face, or the drop-down.</summary>
    public const float Height = 112;

    /// <summary>Holds the drop-down, which is as wide as its parent.</summary>
    private readonly Node dropDownPlace = new Node("Shop mode").Sized(440, 104);

    public RTLDropdown DropDown { get; } = new RTLDropdown { options = [NormalOption, GiftingOption] }
        .With(picker => picker.Options = picker.options).With(picker => picker.SetWithoutNotify(0)).Named("ShopModeDropDown");

    public GiftedPlayerPanelView Panel { get; } = new();

    protected override Node Layout()
    {
        dropDownPlace.Add(DropDown);
        return new Row(Gap.Small).With(row => { row.Add(dropDownPlace); row.Add(Panel.Node.Grow()); }).With(row => (row.MinSize, row.Horizontal) = (new(0, Height), Align.Start)).FillWidth();
    }

    /// <summary>The drop-down's place takes room only while the drop-down shows.</summary>
    protected override void Update() => dropDownPlace.Active = DropDown.Active;
}

/// <summary>The panel that names the friend a gift is bought for, with the button that ends the gifting.</summary>
public sealed class GiftedPlayerPanelView : Component
{
    public const string CancelText = "لغو هدیه";

    public Caption Title { get; } = new Caption("هدیه برای", Tone.Primary);

    public Node PlayerPlace { get; } = new Node("Gifted player");

    public GameButton Cancel { get; } = new GameButton(Tone.Secondary, CancelText, () => { }).Named("CancelGifting");

    public void SetActive(bool active) => Node.Active = active;

    protected override Node Layout()
    {
        PlayerPlace.Sized(PlayerInfoView.Width, PlayerInfoView.FaceSide);
        var row = new Row(Gap.Medium);
        row.Add(Well.Hollow());
        row.Add(new Column(Gap.Tiny) { Title, PlayerPlace }.Aligned(Align.Start).Grow());
        row.Add(Cancel);
        row.Padding = new(Gap.Medium, Gap.Tiny);
        return row.Aligned(Align.Center).Fill();
    }
}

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
        playerInfoView ??= playerInfoViewManager.Show(panel.PlayerPlace, player);
        playerInfoViewManager.Present(playerInfoView, player);
        panel.Cancel.SetClicked(onCancelGifting);
        panel.SetActive(switchShopModeService.IsInGiftMode());
    }

    public void Hide() => panel.SetActive(false);
}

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
