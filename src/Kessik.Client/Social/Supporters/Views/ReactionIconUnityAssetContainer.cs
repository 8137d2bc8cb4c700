/*
 * Finds a reaction's icon address by slug in the service's list and has Dressed turn it into an
 * asset. A missing service, a missing list or an unknown slug all give Lookup.Failed.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A reaction's icon, its slug matched in any letter case.</summary>
public sealed class ReactionIconUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupporterImageContainer<ReactionIconAsset>(defaultSprite, load), ReactionIconAssetContainer
{
    public Task<ReactionIconAsset?> GetAsset(string identifier) => Dressed(
        identifier,
        service?.GetReactions()?.FirstOrDefault(reaction => string.Equals(reaction?.Slug, identifier, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Lookup.At(found.IconUrl)
            : Lookup.Failed,
        (id, sprite) => new ReactionIconSpriteAsset(id, sprite));
}
