namespace Kessik.Client.Content.Assets;

/// <summary>
/// The inventory's own pictures, last in its chain of sources: what stands for an item or a tab whose picture no other source
/// has.
/// </summary>
public static class InventoryLocalAssets
{
    public static LocalAssetProvider Provider => field ??= new LocalAssetProvider(
        [],
        [
            new DefaultAssetPair(InventoryAssetTypes.Sticker, KitArt.Of(Emblem.Sparkle)),
            new DefaultAssetPair(InventoryAssetTypes.Coupon, KitArt.Of(Emblem.Ticket)),
            new DefaultAssetPair(InventoryAssetTypes.Decorative, KitArt.Of(Emblem.Crown)),
            new DefaultAssetPair(InventoryAssetTypes.TableItem, KitArt.Of(Emblem.Tea)),
            new DefaultAssetPair(InventoryAssetTypes.TabIcon, KitArt.Of(Emblem.Chest)),
        ]);
}
