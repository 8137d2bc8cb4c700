using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Content;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using Inventory = Features.LayerThree.Group.Records.Inventory;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// The group shop: the group's gems above, a tab for each kind of item, and the button that saves the chosen avatar and
/// banner. Its owner and admins buy with the group's gems; everyone sees what the group has.
/// </summary>
public sealed class Popup_GroupShop : Popup_Donation
{
    public SetupShopComponent Wallet { get; } = new();

    public SaveComponent Save { get; } = new();

    public ShopPanel AvatarPanel { get; } = new(ShopPackageType.Avatar);

    public ShopPanel BannerPanel { get; } = new(ShopPackageType.Banner);

    protected override string Title => "فروشگاه گروه";

    /// <summary>Opens the shop of the group on screen, from its profile.</summary>
    public static void Open() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_GroupShop>();

    protected override IEnumerable<(string Caption, Node Panel)> Panels() =>
    [
        ("نشان‌ها", AvatarPanel.Node),
        ("پرچم‌ها", BannerPanel.Node),
        ("برچسب‌ها", ShopPanel.Unstocked()),
        ("ویژه", ShopPanel.Unstocked()),
    ];

    protected override Node? Header() => new Row(Gap.Medium) { Wallet.Node.Grow(), Save.Node }.FillWidth();

}

/// <summary>The group's gems: the first currency of its wallet when the shop opens, and the stored balance after each purchase.</summary>
public sealed class SetupShopComponent : BusListener
{
    public Quantity gemText { get; } = new(Emblem.Gem);

    public override void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is OnGroupWalletChangeGameEvent)
            gemText.Counter.Value = DataStore.Field<GroupWallet>().value;
    }

    protected override Node Layout() => new Row(Gap.Small) { new Caption("الماس گروه:"), gemText };

    protected override void Start()
    {
        base.Start();
        LoadingOverlay.Show();
        ServiceLocator.Find<GroupServerManager>().RetrieveGroup(
            DataStore.Field<LastOpenedGroup>().value,
            group =>
            {
                LoadingOverlay.Hide();
                if (group.wallet?.currencies is [var first, ..])
                    gemText.Counter.Value = first.amount;
            },
            _ => LoadingOverlay.Hide());
    }
}

/// <summary>
/// One kind of item: avatars or banners, in their order, each in the state the group has it in. The group's own avatar or
/// banner is shown as chosen; showing it never buys it.
/// </summary>
public sealed class ShopPanel(ShopPackageType kind) : Component
{
    public const float ToastSeconds = 3;

    public ShopPackageType Kind => kind;

    /// <summary>A cell holds a whole item: its picture, its level and its button.</summary>
    public Grid content { get; } = new(new(300, 390), Gap.Small, columns: 2);

    public HandleItemSelectionComponent Handler { get; } = new(kind);

    public List<Inventory> inventory { get; private set; } = [];

    public int currentLevel { get; private set; }

    public string current { get; private set; } = "";

    /// <summary>A panel that sells nothing yet.</summary>
    public static Node Unstocked() => new Column(Gap.Medium)
    {
        new Icon(Glyph.Lock, Extent.Large, Tone.Quiet), new Paragraph("به‌زودی چیزهای تازه‌ای اینجا می‌آید.", Tone.Quiet),
    };

    protected override Node Layout() => new ScrollView(content.FillWidth()).FillWidth();

    /// <summary>A package's level is read from its threshold by the group level table, which comes first when it is not here yet.</summary>
    protected override void Start()
    {
        LoadingOverlay.Show();
        var server = ServiceLocator.Find<GroupServerManager>();
        if (DataStore.Field<groupThresholds>().value.Count == 0)
        {
            server.RetrieveGroupLevels(1, levels =>
            {
                if (DataStore.Field<groupThresholds>().value.Count == 0)
                    DataStore.Set<groupThresholds>(levels.Results);
                Load(server);
            }, () => Load(server));
        }
        else
            Load(server);
    }

    private void Load(GroupServerManager server)
    {
        server.RetrieveGroup(
            DataStore.Field<LastOpenedGroup>().value,
            group =>
            {
                inventory = group.Inventory;
                currentLevel = group.CurrentLevel.ID - 1;
                current = (kind == ShopPackageType.Avatar ? group.Image : group.BannerImage) ?? "";
                server.RetrieveGroupShopPackages(kind, Fill, LoadingOverlay.Hide);
            },
            _ => LoadingOverlay.Hide());
    }

    /// <summary>
    /// The group's entry of an item, by the entry's own id, which is what the group's settings are given to choose it; 0 when the
    /// group has none. The asset's id names the item, not the entry: settings handed it would choose nothing.
    /// </summary>
    public static int AssetIdOf(IEnumerable<Inventory> inventory, int itemId)
    {
        var assetId = 0;
        foreach (var entry in inventory)
        {
            if (entry.Type.Id == itemId)
                assetId = entry.Id;
        }

        return assetId;
    }

    private void Fill(GroupShopPackageRespone packages)
    {
        try
        {
            foreach (var package in packages.GroupShopPackageModels.Where(each => each.Type == kind).OrderBy(each => each.Priority))
            {
                var itemId = int.Parse(package.package_items[0].Id ?? "", CultureInfo.InvariantCulture);
                var assetId = AssetIdOf(inventory, itemId);

                var item = new GroupShopItem(kind, Handler);
                content.Add(item.Node);
                item.Setup.Execute(new GroupShopItemDto
                {
                    Discount = package.Discount,
                    DiscountDuration = package.DateTime,
                    HasDiscount = package.HasDiscount,
                    Id = itemId,
                    ImageId = package.Image ?? "",
                    AssetId = assetId,
                    Price = package.Price,
                    PackageId = package.Id,
                    UnlockLevel = package.UnlockLevel,
                    CurrentLevel = currentLevel,
                    CurrentAvatar = kind == ShopPackageType.Avatar ? current : "",
                    CurrentBanner = kind == ShopPackageType.Banner ? current : "",
                    Inventory = inventory,
                });
                item.Select.dto = new SelectItemDto
                {
                    Id = itemId,
                    ImageId = package.Image ?? "",
                    ItemPrice = package.Price,
                    ItemAccessibility = ItemAccessibility.CanSelect,
                    AssetId = assetId,
                    PackageId = package.Id,
                    PurchaseState = item.Setup.dto!.PurchaseState,
                };
                Handler.Items.Add(item.Select);
            }

            // The group's own shows as chosen; an item that the group has not bought is only shown, never bought.
            Handler.Items.FirstOrDefault(each => each.dto.ImageId == current)?.Preselect();
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException or OverflowException)
        {
            Log.Warning($"[GroupShop]: a package could not be shown: {error.Message}");
            ServiceLocator.Find<ToastController>().FireToast(GroupStaticTexts.Error, ToastSeconds, TriggerPlace.Instantly);
        }

        LoadingOverlay.Hide();
    }
}

/// <summary>One item: its picture, its state and price or choice, its lock and level, and the guard of its button.</summary>
public sealed class GroupShopItem : Component
{
    public GroupShopItem(ShopPackageType kind, HandleItemSelectionComponent handler)
    {
        Setup = new SetupItemComponent(this, kind == ShopPackageType.Avatar ? GroupShopItemTypes.Avatar : GroupShopItemTypes.Banner);
        Select = new SelectItemComponent(this, handler);
        BuyButton = new GameButton(Tone.Confirm, "", Select.Execute, ButtonSize.Small);
        Guard = new GroupShopItemButton(this);
        Button = new KitButton(Guard.Press);
        ItemImage = kind == ShopPackageType.Avatar ? new Image().Sized(140) : new Image().Sized(190, 70);
    }

    public SetupItemComponent Setup { get; }

    public SelectItemComponent Select { get; }

    public GroupShopItemButton Guard { get; }

    public KitButton Button { get; }

    public GameButton BuyButton { get; }

    public Image ItemImage { get; }

    public Node Lock { get; } = new Icon(Glyph.Lock, Extent.Small, Tone.Danger);

    public Caption MinimumLevelText { get; } = new(tone: Tone.Quiet);

    public Icon CurrencyImage { get; } = new(Emblem.Gem, Extent.Small);

    public Icon SelectionMark { get; } = new Icon(Glyph.Check, Extent.Small, Tone.Confirm).Hidden<Icon>();

    public string ItemStateText
    {
        get => BuyButton.Text;
        set => BuyButton.Text = value;
    }

    protected override Node Layout() => Button.Holding(new Card(Tone.Primary)
    {
        new Stack { ItemImage, SelectionMark.At(Anchor.TopRight, Anchor.Center, -8, 8).Floating() },
        new Row(Gap.Tiny) { Lock, MinimumLevelText },
        new Row(Gap.Tiny) { CurrencyImage, BuyButton },
    }.Fill().With(card => card.Vertical = Align.Center));

    protected override void Start() => Guard.Start();
}

/// <summary>Shows an item's state: bought or not, free, locked below its level, with its picture and price.</summary>
public sealed class SetupItemComponent(GroupShopItem item, GroupShopItemTypes type)
{
    public GroupShopItemDto? dto { get; private set; }

    public GroupShopItemTypes ItemType() => type;

    public void Execute(GroupShopItemDto dto)
    {
        this.dto = dto;
        var owned = dto.Inventory.Any(entry => entry.Type.Type == (int)ItemType() && entry.Type.Id == dto.Id);
        dto.PurchaseState = owned ? PurchaseState.AlreadyPurchased : PurchaseState.NotPurchasedYet;
        item.CurrencyImage.Active = dto.PurchaseState == PurchaseState.NotPurchasedYet && dto.Price != 0;
        item.BuyButton.Tone = dto.PurchaseState == PurchaseState.AlreadyPurchased ? Tone.Primary : Tone.Confirm;
        dto.ItemSelectableState = dto.CurrentLevel >= dto.UnlockLevel ? ItemSelectableState.Unlocked : ItemSelectableState.Locked;
        item.MinimumLevelText.Text = Persian.Digits(string.Format(CultureInfo.InvariantCulture, GroupStaticTexts.MinimumLevelForUnlock, dto.UnlockLevel));
        item.Lock.Active = dto.ItemSelectableState == ItemSelectableState.Locked;
        item.BuyButton.Interactable = dto.ItemSelectableState == ItemSelectableState.Unlocked;
        if (int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            item.ItemImage.Sprite = type == GroupShopItemTypes.Avatar ? ShippedGroupArt.Avatar(dto.ImageId) : ShippedGroupArt.Banner(dto.ImageId);
        item.ItemStateText = dto.PurchaseState switch
        {
            PurchaseState.NotPurchasedYet => dto.Price == 0 ? GroupStaticTexts.Free : Persian.Digits($"{dto.Price}"),
            PurchaseState.AlreadyPurchased => GroupStaticTexts.Choose,
            _ => item.ItemStateText,
        };
    }
}

/// <summary>Keeps an item's button for the group's owner and admins, and for a group of its level; a press says why not.</summary>
public sealed class GroupShopItemButton(GroupShopItem item)
{
    public const float ToastSeconds = 3;

    public void Start() => Check();

    public void Press()
    {
        Check();
        var toast = ServiceLocator.Find<ToastController>();
        if (!MayBuy())
            toast.FireToast(GroupStaticTexts.GroupPrivilegesNeededToChange, ToastSeconds, TriggerPlace.Instantly);
        if (item.Setup.dto is { } dto && dto.CurrentLevel < dto.UnlockLevel)
            toast.FireToast(GroupStaticTexts.GroupLevelUnlcoked, ToastSeconds, TriggerPlace.Instantly);
    }

    /// <summary>Whether the player owns or manages the group on screen: a role read from another group never counts.</summary>
    public static bool MayBuy()
    {
        var group = DataStore.Field<LastOpenedGroup>().value;
        return GroupRoles.IsOwnerOf(group) || GroupRoles.IsAdminOf(group);
    }

    private void Check() => item.BuyButton.Interactable = MayBuy() && item.Setup.dto is { } dto && dto.CurrentLevel >= dto.UnlockLevel;
}

/// <summary>An item's choice: chosen or not, and what its button says.</summary>
public sealed class SelectItemComponent(GroupShopItem item, HandleItemSelectionComponent handler)
{
    public SelectItemDto dto { get; set; } = new();

    public GroupShopItem Item => item;

    /// <summary>The item's choose action: the panel's handler chooses it, or buys it first.</summary>
    public void Execute()
    {
        var id = int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        handler.Execute(new HandleItemSelectionDto(id, dto.PackageId, dto.ItemPrice));
        Show();
    }

    /// <summary>
    /// Shows the group's current item as chosen when the panel opens. One that the group has bought is chosen as a press would;
    /// one it has not is only marked, and nothing is bought or asked.
    /// </summary>
    public void Preselect()
    {
        if (dto.PurchaseState == PurchaseState.AlreadyPurchased)
        {
            handler.Choose(this);
            return;
        }

        item.SelectionMark.Active = true;
    }

    /// <summary>The choose display, which also writes a chosen item into the save button's record.</summary>
    public void Show()
    {
        if (dto.PurchaseState == PurchaseState.NotPurchasedYet)
        {
            item.ItemStateText = dto.ItemPrice == 0 ? GroupStaticTexts.Free : Persian.Digits($"{dto.ItemPrice}");
            return;
        }

        if (dto.PurchaseState != PurchaseState.AlreadyPurchased)
            return;
        item.SelectionMark.Active = dto.IsSelected;
        item.ItemStateText = dto.IsSelected ? GroupStaticTexts.Chosen : GroupStaticTexts.Choose;
        item.BuyButton.Tone = dto.IsSelected ? Tone.Quiet : Tone.Primary;
        if (!dto.IsSelected || Objects_Meta.SaveComponent is not { } save)
            return;
        var choice = save.dto.UpdateGroupDto;
        if (handler.Kind == ShopPackageType.Avatar)
            (choice.Avatar, choice.AvatarInventoryId) = (dto.ImageId, dto.AssetId);
        else
        {
            choice.BannerInventoryId = dto.AssetId;
            if (int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                choice.Banner = dto.ImageId;
        }
    }
}

/// <summary>A panel's choice: one item at a time, and the purchase of an item the group has not bought.</summary>
public sealed class HandleItemSelectionComponent(ShopPackageType kind)
{
    public const float ToastSeconds = 3;

    private int _groupId, _groupWallet;
    private bool _canBuy;

    public ShopPackageType Kind => kind;

    public List<SelectItemComponent> Items { get; } = [];

    public SelectItemComponent? current { get; private set; }

    public void Execute(HandleItemSelectionDto request)
    {
        var item = Items.FirstOrDefault(each =>
            int.TryParse(each.dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id == request.Id);
        if (item is null)
            return;
        if (item.dto.PurchaseState == PurchaseState.NotPurchasedYet)
        {
            CheckForPurchase(request);
            return;
        }

        Choose(item);
    }

    public void Choose(SelectItemComponent item)
    {
        foreach (var each in Items.Where(each => each.dto.ItemAccessibility == ItemAccessibility.CanSelect))
        {
            each.dto.IsSelected = false;
            each.Show();
        }

        current = item;
        item.dto.IsSelected = true;
        item.Show();
    }

    /// <summary>Refused without a request for a member without the right or a purse too small; a free item needs no question.</summary>
    public void CheckForPurchase(HandleItemSelectionDto request)
    {
        (_groupId, _groupWallet) = (DataStore.Field<LastOpenedGroup>().value, DataStore.Field<GroupWallet>().value);
        _canBuy = GroupShopItemButton.MayBuy();
        var toast = ServiceLocator.Find<ToastController>();
        if (!_canBuy)
        {
            toast.FireToast(GroupStaticTexts.GroupPrivilegesNeeded, ToastSeconds, TriggerPlace.Instantly);
            Log.Info("User Cant Buy Shop Package For This Group !");
            LoadingOverlay.Hide();
            return;
        }

        if (_groupWallet < request.Price)
        {
            toast.FireToast(GroupStaticTexts.GroupInsufficienFunds, ToastSeconds, TriggerPlace.Instantly);
            Log.Info("Not Enough Group Wallet Currency To Buy Shop Package");
            LoadingOverlay.Hide();
            return;
        }

        if (request.Price == 0)
        {
            LoadingOverlay.Show();
            Buy(request);
            return;
        }

        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            GroupStaticTexts.Buy, GroupStaticTexts.SureTobuy, GroupStaticTexts.Okay, GroupStaticTexts.No,
            confirmButtonAction: () =>
            {
                LoadingOverlay.Show();
                Buy(request);
            },
            cancelButtonAction: () => { }, mustDisableBackgroundButton: true);
    }

    /// <summary>The bought item becomes the chosen one, and the group's gems drop by its price without a new fetch.</summary>
    public void OnBuySucceed(HandleItemSelectionDto request, BuyGroupShopPackageResponse answer)
    {
        foreach (var each in Items.Where(each => each.dto.ItemAccessibility == ItemAccessibility.CanSelect))
        {
            each.dto.IsSelected = false;
            each.Show();
        }

        if (Items.FirstOrDefault(each => each.dto.PackageId == request.PackageId) is { } item)
        {
            current = item;
            item.dto.PurchaseState = PurchaseState.AlreadyPurchased;
            foreach (var entry in answer.Inventories.Where(entry => entry.Type.Id == item.dto.Id))
                item.dto.AssetId = entry.Id;
            if (item.Item.Setup.dto is { } setup)
            {
                setup.Inventory = answer.Inventories;
                item.Item.Setup.Execute(setup);
            }

            item.dto.IsSelected = true;
            item.Show();
        }

        DataStore.Set<GroupWallet>(_groupWallet - request.Price);
        ServiceLocator.Find<EventManager>().Propagate(new OnGroupWalletChangeGameEvent(DataStore.Field<GroupWallet>().value), this);
        LoadingOverlay.Hide();
    }

    private void Buy(HandleItemSelectionDto request) => ServiceLocator.Find<GroupServerManager>().BuyGroupShopPackage(
        _groupId, request.PackageId.ToString(CultureInfo.InvariantCulture), answer => OnBuySucceed(request, answer), LoadingOverlay.Hide);
}

/// <summary>Stores the chosen avatar and banner in the group's settings, and closes the shop either way.</summary>
public sealed class SaveComponent : Component
{
    public SaveDto dto { get; private set; } = new();

    public GameButton Button { get; private set; } = null!;

    public void Execute()
    {
        var chosen = dto.UpdateGroupDto;
        var copy = new SaveDto();
        if (!string.IsNullOrEmpty(chosen.Avatar))
            copy.UpdateGroupDto.Avatar = chosen.Avatar;
        copy.UpdateGroupDto.AvatarInventoryId = chosen.AvatarInventoryId;
        if (!string.IsNullOrEmpty(chosen.Banner))
            copy.UpdateGroupDto.Banner = chosen.Banner;
        copy.UpdateGroupDto.BannerInventoryId = chosen.BannerInventoryId;
        Save_GroupShopService.Operation(copy, Node.FindAbove<Popup_GroupShop>());
    }

    protected override Node Layout() => Button = new GameButton(Tone.Primary, "ذخیره", Execute, ButtonSize.Small) { Icon = Glyph.Check };

    protected override void OnEnable() => dto = new SaveDto();
}

public static class Save_GroupShopService
{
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
        if (CreateChatViewComponent.Open(Identifiers.ChatView.Group) is { } view && view.ChatId == id)
        {
            if (!string.IsNullOrEmpty(saved.Avatar))
                view.baseFields.avatarImage.Sprite = local.GetAssetOfType<GroupAvatarAsset>(saved.Avatar)?.Sprite;
            if (!string.IsNullOrEmpty(saved.Banner))
                view.baseFields.bannerImage.Sprite = local.GetAssetOfType<GroupBannerAsset>(saved.Banner)?.Sprite;
        }

        var chat = IOC_Social.CreateChatView.Group;
        if (chat.cacheData?.id != id)
            return;
        chat.avatar = string.IsNullOrEmpty(saved.Avatar) ? chat.avatar : saved.Avatar;
        chat.banner = string.IsNullOrEmpty(saved.Banner) ? chat.banner : saved.Banner;
        chat.CachingDataAction?.Invoke();
    }

    public static void Operation(SaveDto save, Popup_GroupShop? shop)
    {
        var group = DataStore.Field<LastOpenedGroup>().value;
        LoadingOverlay.Show();
        ServiceLocator.Find<GroupServerManager>().UpdateGroup(
            answer =>
            {
                ShowInChat(group, answer);
                LoadingOverlay.Hide();
                shop?.Closing();
            },
            () =>
            {
                LoadingOverlay.Hide();
                shop?.Closing();
            },
            RequestOf(save));
    }
}

/// <summary>
/// Buys a known package straight away, without a question, for the group's owner and admins when the group's gems suffice;
/// the header follows through the wallet event. No screen of the shop offers it.
/// </summary>
public sealed class BuyShopPackageComponent : BusListener
{
    public Caption GroupWalletText { get; } = new();

    public override void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not OnGroupWalletChangeGameEvent changed)
            return;
        DataStore.Set<GroupWallet>(changed.UpdatedGroupWallet);
        GroupWalletText.Text = Persian.Digits($"{changed.UpdatedGroupWallet}");
    }

    public void Execute(BuyShopPackgeDTO dto)
    {
        (dto.GroupId, dto.GroupWallet, dto.CanBuy) =
            (DataStore.Field<LastOpenedGroup>().value, DataStore.Field<GroupWallet>().value, GroupShopItemButton.MayBuy());
        LoadingOverlay.Show();
        if (!dto.CanBuy)
        {
            Log.Info("User Cant Buy Shop Package For This Group !");
            LoadingOverlay.Hide();
            return;
        }

        if (dto.GroupWallet < dto.ItemPrice)
        {
            Log.Info("Not Enough Group Wallet Currency To Buy Shop Package");
            LoadingOverlay.Hide();
            return;
        }

        ServiceLocator.Find<GroupServerManager>().BuyGroupShopPackage(
            dto.GroupId, dto.ItemId.ToString(CultureInfo.InvariantCulture),
            _ =>
            {
                DataStore.Set<GroupWallet>(dto.GroupWallet - dto.ItemPrice);
                ServiceLocator.Find<EventManager>().Propagate(new OnGroupWalletChangeGameEvent(DataStore.Field<GroupWallet>().value), this);
                LoadingOverlay.Hide();
            },
            LoadingOverlay.Hide);
    }

    protected override Node Layout() => GroupWalletText;
}
