/*
 * Serves a support type's badge from the theme's full style. SupporterAssetProvider.BadgeOf
 * matches on SupportTypeBadgeSpriteAsset, so a record of another kind would leave it with no
 * badge.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportTypeBadgeUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupportTypeBadgeAsset>(defaultSprite, load, theme => Full(theme, style => style.BadgeIconUrl)),
        SupportTypeBadgeAssetContainer
{
    public Task<SupportTypeBadgeAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupportTypeBadgeSpriteAsset(id, sprite));
}
