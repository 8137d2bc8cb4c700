/*
 * Supplies the background of the replied message on the supporters' tab. It reads
 * ReplyPanelImageUrl from the full style and wraps the sprite with its identifier.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class RepliedSupportTabBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<RepliedSupportBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.ReplyPanelImageUrl)),
        RepliedSupportTabBackgroundAssetContainer
{
    public Task<RepliedSupportBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new RepliedSupportBackgroundSpriteAsset(id, sprite));
}
