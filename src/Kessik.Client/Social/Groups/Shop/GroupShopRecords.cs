using Features.LayerThree.Group;
using Quorvel.Fundamental.EventManagement;
using Inventory = Features.LayerThree.Group.Records.Inventory;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The kind of an asset in the group's inventory; its numbers are not those of <see cref="ShopPackageType"/>.</summary>
public enum GroupShopItemTypes
{
    Avatar = 0,
    Sticker = 1,
    Frame = 2,
    Banner = 3,
    Vip = 4,
}

public enum PurchaseState
{
    NotPurchasedYet = 0,
    AlreadyPurchased = 1,
    Free = 2,
}

public enum ItemAccessibility
{
    CanSelect = 0,
    CanNotSelect = 1,
}

public enum ItemSelectableState
{
    Locked = 0,
    Unlocked = 1,
}

/// <summary>One item of a shop panel, as its set-up reads it.</summary>
public sealed class GroupShopItemDto
{
    public int Id { get; set; }

    public ItemAccessibility ItemAccessibility { get; set; }

    public PurchaseState PurchaseState { get; set; }

    public ItemSelectableState ItemSelectableState { get; set; }

    public int Price { get; set; }

    public int UnlockLevel { get; set; }

    public bool HasDiscount { get; set; }

    public float Discount { get; set; }

    public DateTime DiscountDuration { get; set; }

    public string ImageId { get; set; } = "";

    public int CurrentLevel { get; set; }

    public List<Inventory> Inventory { get; set; } = [];

    public int PackageId { get; set; }

    public string CurrentAvatar { get; set; } = "";

    public string CurrentBanner { get; set; } = "";

    public int AssetId { get; set; }
}

/// <summary>One item's choice state.</summary>
public sealed class SelectItemDto
{
    public int Id { get; set; }

    public ItemAccessibility ItemAccessibility { get; set; }

    public PurchaseState PurchaseState { get; set; }

    public ItemSelectableState ItemSelectableState { get; set; }

    public bool IsSelected { get; set; }

    public string ImageId { get; set; } = "";

    public int ItemPrice { get; set; }

    public int PackageId { get; set; }

    public int ItemId { get; set; }

    public int AssetId { get; set; }
}

/// <summary>What a panel's selection handler is asked to choose: the item by its image name as a number.</summary>
public sealed record HandleItemSelectionDto(int Id, int PackageId, int Price);

/// <summary>What the save button stores of the choice.</summary>
public sealed class SaveDto
{
    public UpdateGroupDto UpdateGroupDto { get; set; } = new();
}

public sealed class BuyShopPackgeDTO
{
    public int ItemId { get; set; }

    public int GroupId { get; set; }

    public int ItemPrice { get; set; }

    public int GroupWallet { get; set; }

    public bool CanBuy { get; set; }
}

/// <summary>The group's gems have changed on the screen: the wallet header shows the new balance.</summary>
public sealed record OnGroupWalletChangeGameEvent(int UpdatedGroupWallet) : GameEvent;
