using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.SupporterBadges;

// The pictures of a supporter package's ribbon and its tier's badge, by the support type's slug: the supporters' banners and
// the shop's cards wear them alike.

public interface SupportTypeBadgeAsset : Asset<string>;

public interface PurchaseTypeRibbonAsset : Asset<string>;

public sealed class SupportTypeBadgeSpriteAsset(string id, Sprite? sprite) : SupportTypeBadgeAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetIcon() => sprite;
}

public sealed class PurchaseTypeRibbonSpriteAsset(string id, Sprite? sprite) : PurchaseTypeRibbonAsset
{
    public string GetIdentifier() => id;

    public Sprite? GetIcon() => sprite;
}

public interface SupportTypeBadgeAssetContainer : AssetContainer<SupportTypeBadgeAsset, string>;

public interface PurchaseTypeRibbonAssetContainer : AssetContainer<PurchaseTypeRibbonAsset, string>;
