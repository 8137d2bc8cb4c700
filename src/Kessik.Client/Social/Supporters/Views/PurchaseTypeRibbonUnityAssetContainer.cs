/*
 * Supplies the ribbon for a purchase type. The address comes from RibbonImageUrl in the full
 * style, not the compact one, and the loaded sprite is wrapped with its identifier.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class PurchaseTypeRibbonUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<PurchaseTypeRibbonAsset>(defaultSprite, load, theme => Full(theme, style => style.RibbonImageUrl)),
        PurchaseTypeRibbonAssetContainer
{
    public Task<PurchaseTypeRibbonAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new PurchaseTypeRibbonSpriteAsset(id, sprite));
}
