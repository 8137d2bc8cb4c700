/*
 * Supplies the background of the replied message on the compact card, reading ReplyPanelImageUrl
 * from the compact style; the full style's counterpart is
 * RepliedSupportTabBackgroundUnityAssetContainer.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class RepliedMatchMakingSupportBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<RepliedSupportBackgroundAsset>(defaultSprite, load, theme => Compact(theme, style => style.ReplyPanelImageUrl)),
        RepliedMatchMakingSupportBackgroundAssetContainer
{
    public Task<RepliedSupportBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new RepliedSupportBackgroundSpriteAsset(id, sprite));
}
