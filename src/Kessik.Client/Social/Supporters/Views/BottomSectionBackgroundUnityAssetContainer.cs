/*
 * Supplies the bottom panel's background for a support type; the base class does the work, given
 * the theme's URL field to read and the default sprite.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class BottomSectionBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<BottomPanelBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.BottomPanelBackgroundImageUrl)),
        BottomSectionBackgroundAssetContainer
{
    /// <summary>
    /// The lambda wraps the sprite together with its id.
    /// </summary>
    public Task<BottomPanelBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new BottomPanelBackgroundSpriteAsset(id, sprite));
}
