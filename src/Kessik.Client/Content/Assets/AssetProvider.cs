namespace Kessik.Client.Content.Assets;

/// <summary>
/// How the inventory finds the picture of an item, a tab or a countdown: by its slug, or a default by the item's type.
/// <typeparamref name="T"/> is a <see cref="Kessik.Engine.Drawing.Sprite"/>, or <see cref="object"/> when any asset will do.
/// </summary>
public interface AssetProvider
{
    /// <summary>Yields null when the source holds something of another type; fails when it holds nothing.</summary>
    Task<T?> Load<T>(string identifier) where T : class;

    /// <summary>The default asset of an item type (2 to 5) or of the tab icons (15).</summary>
    Task<T?> LoadDefault<T>(int assetType) where T : class;
}

/// <summary>The asset types whose defaults the inventory asks for.</summary>
public static class InventoryAssetTypes
{
    public const int Sticker = 2, Coupon = 3, Decorative = 4, TableItem = 5;

    public const int TabIcon = 15;
}
