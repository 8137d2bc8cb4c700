/*
 * Finds a relation's icon among the service's mention types and has Dressed turn it into an asset.
 * Lookup.Failed is passed when the service or its list is null or no slug matches.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A relation's icon, its slug matched in any letter case.</summary>
public sealed class RelationIconUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupporterImageContainer<RelationIconAsset>(defaultSprite, load), RelationIconAssetContainer
{
    public Task<RelationIconAsset?> GetAsset(string identifier) => Dressed(
        identifier,
        service?.GetMentionTypes()?.FirstOrDefault(type => string.Equals(type?.Slug, identifier, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Lookup.At(found.IconUrl)
            : Lookup.Failed,
        (id, sprite) => new RelationIconSpriteAsset(id, sprite));
}
