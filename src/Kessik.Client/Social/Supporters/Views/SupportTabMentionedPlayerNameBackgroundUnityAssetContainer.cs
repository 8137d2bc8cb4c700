/*
 * Serves the picture behind a mentioned player's name, taking its URL from the theme's full style.
 * unknownIsDefault stays false, so an unknown type fails the lookup, as does a theme without a
 * full style.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportTabMentionedPlayerNameBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<MentionedPlayerNameBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.MentionedNameBackgroundImageUrl)),
        SupportTabMentionedPlayerNameBackgroundAssetContainer
{
    public Task<MentionedPlayerNameBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new MentionedPlayerNameBackgroundSpriteAsset(id, sprite));
}
