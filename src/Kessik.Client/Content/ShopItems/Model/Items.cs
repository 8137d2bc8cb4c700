namespace Kessik.Client.Content.ShopItems.Model;

// The things a shop package holds or costs: typed bags of item attributes. The kind of an item is its type argument; no
// instance of a kind class is ever made.

public interface Item
{
    string Identifier { get; }

    TAttribute? GetAttribute<TAttribute>() where TAttribute : class;

    bool HasAttribute<TAttribute>() where TAttribute : class;
}

/// <summary>Marks an item attribute.</summary>
public interface ItemAttribute;

public interface Currency : Item
{
    int Amount { get; }
}

public interface Currency<TCurrencyType> : Currency where TCurrencyType : CurrencyType;

public interface Asset : Item;

public interface Asset<TAssetType> : Asset where TAssetType : AssetType;

/// <summary>Marks a kind of currency.</summary>
public interface CurrencyType;

/// <summary>Marks a kind of cosmetic asset.</summary>
public interface AssetType;

public sealed class VirtualCurrency : CurrencyType;

public sealed class RealCurrency : CurrencyType;

public sealed class CouponCurrency : CurrencyType;

public sealed class Avatar : AssetType;

public sealed class Sticker : AssetType;

public sealed class TableItem : AssetType;

public sealed class DecorativeChair : AssetType;

/// <summary>An amount of a currency: coins and gems, money, or coupons of match items.</summary>
public sealed class NormalCurrency<TCurrencyType>(string identifier, int amount, List<ItemAttribute> attributes) : Currency<TCurrencyType>
    where TCurrencyType : CurrencyType
{
    public string Identifier { get; } = identifier;

    public int Amount { get; set; } = amount;

    public Type CurrencyType => typeof(TCurrencyType);

    /// <summary>Held as given, not copied.</summary>
    public List<ItemAttribute> Attributes { get; } = attributes;

    public TAttribute? GetAttribute<TAttribute>() where TAttribute : class => AttributeBag.Find<TAttribute, ItemAttribute>(Attributes);

    public bool HasAttribute<TAttribute>() where TAttribute : class => GetAttribute<TAttribute>() is not null;
}

/// <summary>A cosmetic item: an avatar, a sticker, a decorative chair or a table item.</summary>
public sealed class NormalAsset<TAssetType>(string identifier, List<ItemAttribute> attributes) : Asset<TAssetType>
    where TAssetType : AssetType
{
    public string Identifier { get; } = identifier;

    public Type AssetType => typeof(TAssetType);

    /// <summary>Held as given, not copied.</summary>
    public List<ItemAttribute> Attributes { get; } = attributes;

    public TAttribute? GetAttribute<TAttribute>() where TAttribute : class => AttributeBag.Find<TAttribute, ItemAttribute>(Attributes);

    public bool HasAttribute<TAttribute>() where TAttribute : class => GetAttribute<TAttribute>() is not null;
}

/// <summary>Marks an entry of a package's contents.</summary>
public interface PackageItem;

/// <summary>One entry of a package's contents.</summary>
public sealed class ShopPackageItem(Item item) : PackageItem
{
    public Item Item { get; } = item;
}

/// <summary>An entry of a reward's contents, shaped as a package's.</summary>
public sealed class RewardPackageItem(Item item) : PackageItem
{
    public Item Item { get; } = item;
}

/// <summary>The address of a picture of the item to download.</summary>
public sealed class ItemVisualURLAttribute(string url) : ItemAttribute
{
    public string URL { get; } = url;
}

/// <summary>The identifier of a picture or animation of the item that ships with the game.</summary>
public sealed class ItemVisualSlugAttribute(string slug) : ItemAttribute
{
    public string Slug { get; } = slug;
}

/// <summary>The address of the frame drawn around the item.</summary>
public sealed class ItemFrameVisualURLAttribute(string url) : ItemAttribute
{
    public string URL { get; } = url;
}

/// <summary>The item is lent for this long instead of owned.</summary>
public sealed class LoanItemAttribute(TimeSpan duration) : ItemAttribute
{
    public TimeSpan Duration { get; } = duration;
}

/// <summary>The colour of the amount written inside the item's frame.</summary>
public sealed class ItemFrameAmountFontColorAttribute(PackageColor fontColor) : ItemAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

/// <summary>The address of the picture behind the amount in the item's frame.</summary>
public sealed class ItemFrameAmountBackgroundConfig(string imageUrl) : ItemAttribute
{
    public string ImageUrl { get; } = imageUrl;
}
