/*
 * Supplies the background behind a mentioned player's name on the compact card. The base class
 * does the lookup and loading; this one picks MentionedNameBackgroundImageUrl from the compact
 * style and wraps the sprite with its identifier.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class MatchMakingMentionedPlayerNameBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<MentionedPlayerNameBackgroundAsset>(defaultSprite, load, theme => Compact(theme, style => style.MentionedNameBackgroundImageUrl)),
        MatchMakingMentionedPlayerNameBackgroundAssetContainer
{
    public Task<MentionedPlayerNameBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new MentionedPlayerNameBackgroundSpriteAsset(id, sprite));
}
