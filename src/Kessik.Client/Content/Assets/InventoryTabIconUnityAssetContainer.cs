using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Content.Assets;

/// <summary>
/// Tab icons of the inventory by their slug, with a default, in the shop's container form. The inventory itself finds its
/// tab icons through its chain of picture sources.
/// </summary>
public sealed class InventoryTabIconUnityAssetContainer(SpriteAsset? defaultAsset, IReadOnlyList<SpriteAsset> assets)
    : LocalAssetContainer<SpriteAsset, ImageAsset, string>(defaultAsset, assets);
