using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;

namespace Kessik.Client.Ports.Inventory;

/// <summary>
/// The player's stickers and their pictures, as a feature outside the economy offers and draws them (the clan chat's picker
/// and its sticker lines): the inventory's own requesters bring the stickers and the number of places pinned first, and the
/// shop's item views draw a sticker as a still picture or as a rig that plays. The economy answers, and the app's
/// composition hands its answer in when the client loads.
/// </summary>
public interface StickerShelf
{
    /// <summary>A requester of the player's items of its own, which fetches the inventory once until its cache is invalidated.</summary>
    InventorySectionItemRequester MakeItemRequester();

    /// <summary>A provider of the inventory's limits of its own, which asks for them once.</summary>
    InventoryConfigProvider MakeConfigProvider();

    /// <summary>The templates that a sticker is drawn with: a still picture, and a rig that plays.</summary>
    ItemViewContainer MakeItemViews();

    /// <summary>Draws stickers from the templates given, with the pictures and rigs that the assets hold.</summary>
    ItemViewManager MakeItemViewManager(ItemViewProvider itemViews, AssetProvider assetProvider);
}

/// <summary>The shelf that the app's composition handed in.</summary>
public static class StickerShelves
{
    public static StickerShelf? Shelf { get; set; }

    /// <exception cref="InvalidOperationException">No shelf was handed in.</exception>
    public static StickerShelf Find() =>
        Shelf ?? throw new InvalidOperationException("No shelf of the player's stickers was handed in.");
}
