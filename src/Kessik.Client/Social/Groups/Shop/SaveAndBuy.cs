/*
 * Carries out the two shop actions that change the group: saving the chosen look and buying a
 * package. SaveComponent gathers the choice in its dto and passes on a copy when its button is
 * pressed; Save_GroupShopService sends it, updates the group chat and closes the popup.
 * BuyShopPackage_GroupShopService checks the right to buy and the balance, sends the purchase,
 * then stores the reduced balance and propagates a wallet event that it also handles itself. Both
 * services raise the loading overlay before their request and lower it afterwards.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSave : FacadeAbstract<FacadeSave>
{
    public Save_GroupShopService GroupShop => Kept<Save_GroupShopService>();
}

/// <summary>Stores the chosen avatar and banner in the group's settings, and closes the shop either way.</summary>
public sealed class SaveComponent : ComponentAbstract<Identifiers.Save, SaveComponent, SaveDto, Empty>
{
    public SaveComponent() => (identifier, baseFields, dto) = (Identifiers.Save.GroupShop, new Empty(), new SaveDto());

    /// <summary>
    /// Set by Layout, so it must not be read before the layout is built.
    /// </summary>
    public GameButton Button { get; private set; } = null!;

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The save button's action: what the choose displays have written, sent as one update.</summary>
    public void Execute()
    {
        // The choice is copied into a new SaveDto. Empty names are skipped, so the copy keeps its
        // initial values there, while inventory ids are copied even when 0, which RequestOf later
        // turns into null.
        var chosen = (dto ?? new SaveDto()).UpdateGroupDto;
        var copy = new SaveDto();
        if (!string.IsNullOrEmpty(chosen.Avatar))
            copy.UpdateGroupDto.Avatar = chosen.Avatar;
        copy.UpdateGroupDto.AvatarInventoryId = chosen.AvatarInventoryId;
        if (!string.IsNullOrEmpty(chosen.Banner))
            copy.UpdateGroupDto.Banner = chosen.Banner;
        copy.UpdateGroupDto.BannerInventoryId = chosen.BannerInventoryId;
        Execute(copy);
    }

    protected override Node Layout() => Button = new GameButton(Tone.Primary, "ذخیره", Execute, ButtonSize.Small) { Icon = Glyph.Check };

    /// <summary>
    /// Enabling starts a new record, so a choice left from an earlier opening is not sent. Anything
    /// the choose displays wrote before this point is dropped.
    /// </summary>
    protected override void OnEnable() => dto = new SaveDto();
}

public sealed class Save_GroupShopService : ServiceAbstract<Empty, Empty, SaveDto, Empty>
{
    /// <summary>
    /// Null stands for a part with no choice: a Banner of "" gives a null Banner, and an inventory
    /// id of 0 gives null, while 12 is sent as 12. The group id comes from the store, so
    /// LastOpenedGroup must already name the group being edited.
    /// </summary>
    public static UpdateGroupRequestDto RequestOf(SaveDto save) => new()
    {
        GroupId = DataStore.Field<LastOpenedGroup>().value.ToString(CultureInfo.InvariantCulture),
        Image = string.IsNullOrEmpty(save.UpdateGroupDto.Avatar) ? null : save.UpdateGroupDto.Avatar,
        ImageInventoryId = save.UpdateGroupDto.AvatarInventoryId == 0 ? null : save.UpdateGroupDto.AvatarInventoryId,
        Banner = string.IsNullOrEmpty(save.UpdateGroupDto.Banner) ? null : save.UpdateGroupDto.Banner,
        BannerInventoryId = save.UpdateGroupDto.BannerInventoryId == 0 ? null : save.UpdateGroupDto.BannerInventoryId,
    };

    /// <summary>
    /// The group chat's header takes the saved look at once, and its service keeps it for the next opening. Only this group's
    /// chat: one of another group keeps its own look.
    /// </summary>
    public static void ShowInChat(int group, UpdateGroupDto saved)
    {
        var id = group.ToString(CultureInfo.InvariantCulture);
        var local = AssetManagerService.Local;
        // The open view changes only when it shows this group. An empty name leaves its picture
        // alone, but a name for which no local asset is found sets the sprite to null.
        if (CreateChatViewComponent.Open(Identifiers.ChatView.Group) is { } view && view.ChatId == id)
        {
            if (!string.IsNullOrEmpty(saved.Avatar))
                view.baseFields.avatarImage.Sprite = local.GetAssetOfType<GroupAvatarAsset>(saved.Avatar)?.Sprite;
            if (!string.IsNullOrEmpty(saved.Banner))
                view.baseFields.bannerImage.Sprite = local.GetAssetOfType<GroupBannerAsset>(saved.Banner)?.Sprite;
        }

        var chat = IOC_Social.CreateChatView.Group;
        // This check does not depend on the view above, so the kept names change even while the
        // chat is closed.
        if (chat.cacheData?.id != id)
            return;
        chat.avatar = string.IsNullOrEmpty(saved.Avatar) ? chat.avatar : saved.Avatar;
        chat.banner = string.IsNullOrEmpty(saved.Banner) ? chat.banner : saved.Banner;
        chat.CachingDataAction?.Invoke();
    }

    protected override void Operation()
    {
        // Group and request are fixed before the wait, so the answer is applied to the group that
        // was saved.
        var group = DataStore.Field<LastOpenedGroup>().value;
        var request = RequestOf(dto);
        LoadingOverlay.Show();
        GroupScreens.RunFlow(() => Save(group, request), "to save the group's choice");
    }

    private static async Task Save(int group, UpdateGroupRequestDto request)
    {
        var answer = await GroupRequesters.UpdateGroup(request);
        if (answer is not null)
            ShowInChat(group, answer);
        Close();
        if (answer is null)
            GroupShopToasts.Error();
    }

    private static void Close()
    {
        LoadingOverlay.Hide();
        Stage.Find<Popup_GroupShop>()?.Closing();
    }

    /// <summary>
    /// Operation may already have raised the overlay, so it is lowered here. The popup is not
    /// closed on this path.
    /// </summary>
    protected override void HandleException(Exception exception)
    {
        LoadingOverlay.Hide();
        GroupShopToasts.Error();
    }
}

public sealed class FacadeBuyShopPackage : FacadeAbstract<FacadeBuyShopPackage>
{
    public BuyShopPackage_GroupShopService GroupShop => Kept<BuyShopPackage_GroupShopService>();
}

/// <summary>
/// Buys a known package straight away, without a question, for the group's owner and admins when the group's gems suffice;
/// the header follows through the wallet event. No screen of the shop offers it.
/// </summary>
public sealed class BuyShopPackageComponent : ComponentAbstract<Identifiers.BuyShopPackage, BuyShopPackageComponent, BuyShopPackgeDTO, Empty>
{
    public BuyShopPackageComponent() => (identifier, baseFields) = (Identifiers.BuyShopPackage.GroupShop, new Empty());

    public BuyShopPackage_GroupShopFields buyShopPackage_GroupShopFields { get; } = new();

    public Caption GroupWalletText => buyShopPackage_GroupShopFields.GroupWalletText;

    public override Type IocType() => typeof(IOC_Social);

    protected override Node Layout() => GroupWalletText;

    protected override void OnDestroy()
    {
        // FindOrNull lets the teardown go on when there is no event manager. Operation registered
        // the service, so it is taken off here and hears no more wallet events through that
        // registration.
        if (ServiceLocator.FindOrNull<EventManager>() is { } bus)
            bus.UnRegister(IOC_Social.BuyShopPackage.GroupShop);
        base.OnDestroy();
    }
}

public sealed class BuyShopPackage_GroupShopFields
{
    public Caption GroupWalletText { get; } = new();
}

public sealed class BuyShopPackage_GroupShopService : ServiceAbstract<BuyShopPackage_GroupShopFields, Empty, BuyShopPackgeDTO, Empty>, EventListener
{
    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not OnGroupWalletChangeGameEvent changed)
            return;
        // The amount is taken from the event and stored, so a balance announced by another sender
        // reaches GroupWallet too.
        DataStore.Set<GroupWallet>(changed.UpdatedGroupWallet);
        fields?.GroupWalletText.Text = Persian.Digits($"{changed.UpdatedGroupWallet}");
    }

    protected override void Operation()
    {
        ServiceLocator.Find<EventManager>().Register(this);
        // Group, balance and right to buy are read now and overwrite whatever the caller put in
        // the dto; the item id and price are the caller's to supply.
        var request = dto;
        (request.GroupId, request.GroupWallet, request.CanBuy) =
            (DataStore.Field<LastOpenedGroup>().value, DataStore.Field<GroupWallet>().value, GroupShopItemButton.MayBuy());
        LoadingOverlay.Show();
        if (!request.CanBuy)
        {
            Log.Info("User Cant Buy Shop Package For This Group !");
            LoadingOverlay.Hide();
            return;
        }

        // A balance equal to the price is enough: 50 buys a package priced 50, while 49 stops here
        // with a log entry and no request.
        if (request.GroupWallet < request.ItemPrice)
        {
            Log.Info("Not Enough Group Wallet Currency To Buy Shop Package");
            LoadingOverlay.Hide();
            return;
        }

        GroupScreens.RunFlow(() => Buy(request), "to buy the package");
    }

    private async Task Buy(BuyShopPackgeDTO request)
    {
        // A null answer leaves the stored balance alone and sends no event; the overlay is lowered
        // either way.
        if (await GroupRequesters.BuyGroupShopPackage(request.GroupId, request.ItemId.ToString(CultureInfo.InvariantCulture)) is not null)
        {
            // The new balance comes from the one read before the request, not from the answer: 120
            // with a price of 50 stores 70. It must be stored before the event goes out, because
            // SetupShop_GroupService reads the store when the event reaches it.
            DataStore.Set<GroupWallet>(request.GroupWallet - request.ItemPrice);
            ServiceLocator.Find<EventManager>().Propagate(new OnGroupWalletChangeGameEvent(DataStore.Field<GroupWallet>().value), this);
        }
        LoadingOverlay.Hide();
    }

    /// <summary>A direct buy's failure is told by the group service; the overlay goes.</summary>
    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();
}
