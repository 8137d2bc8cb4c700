using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory;

/// <summary>
/// The player's stickers as the inventory fetches them, drawn by the shop's item views: a still picture, or a rig that plays,
/// each filling the place it is drawn into.
/// </summary>
public sealed class ShopStickerShelf : StickerShelf
{
    public InventorySectionItemRequester MakeItemRequester() => new InventorySectionItemRequesterImplementation();

    public InventoryConfigProvider MakeConfigProvider() => new InventoryConfigProviderImplementation();

    public ItemViewContainer MakeItemViews() => new(
    [
        new("Image", ItemType.Sticker, new Template<ImageUnityView>(() => Filling(new ImageUnityView()), "ChatStickerImage")),
        new("Animation", ItemType.Sticker, new Template<AnimationUnityView>(() => Filling(new AnimationUnityView()), "ChatStickerAnimation")),
    ]);

    public ItemViewManager MakeItemViewManager(ItemViewProvider itemViews, AssetProvider assetProvider) =>
        new ItemViewManagerImplementation([new StickerItemPresenter(new ItemUnityViewFactory(itemViews), assetProvider)]);

    private static T Filling<T>(T view) where T : Component
    {
        view.Node.Fill();
        return view;
    }
}
