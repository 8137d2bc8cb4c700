/*
 * Serves the picture behind a supporter's name, taking its URL from the full style of the support
 * type's theme. With unknownIsDefault set, an unknown type gets the default picture instead of a
 * failed lookup.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportNameBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupporterNameBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.SupporterNameBackgroundImageUrl), unknownIsDefault: true),
        SupporterNameBackgroundAssetContainer
{
    public Task<SupporterNameBackgroundAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupporterNameBackgroundSpriteAsset(id, sprite));
}
