/*
 * Supplies the panel background of the compact card. The base class is told to read
 * PanelBackgroundUrl from the compact style, and GetAsset wraps the resulting sprite with its
 * identifier.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class MatchMakingSupportBannerBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupportTypeBannerAsset>(defaultSprite, load, theme => Compact(theme, style => style.PanelBackgroundUrl)),
        MatchMakingSupportBannerBackgroundAssetContainer
{
    public Task<SupportTypeBannerAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupportTypeBannerSpriteAsset(id, sprite));
}
