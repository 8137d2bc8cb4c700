using Kessik.Client.App.Users.Model;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The pictures of what can stand above a clan tag, by the class of the asset.</summary>
public sealed class TopAssetSpriteRepository(IReadOnlyDictionary<Type, Symbol> bindings)
{
    public static TopAssetSpriteRepository Shipped { get; } =
        new(new Dictionary<Type, Symbol> { [typeof(TagCrownTopAssetImplementation)] = Emblem.Crown });

    public Sprite? RetriveSprite(Type topAssetType) => bindings.TryGetValue(topAssetType, out var symbol) ? symbol.Sprite : null;
}
