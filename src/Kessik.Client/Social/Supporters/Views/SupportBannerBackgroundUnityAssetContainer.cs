/*
 * Supplies the panel background of the supporters' tab card. It reads PanelBackgroundUrl from the
 * full style and wraps the sprite with its identifier.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportBannerBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupportTypeBannerAsset>(defaultSprite, load, theme => Full(theme, style => style.PanelBackgroundUrl)),
        SupportTabBannerBackgroundAssetContainer
{
    public Task<SupportTypeBannerAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupportTypeBannerSpriteAsset(id, sprite));
}
