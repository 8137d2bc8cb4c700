using Kessik.Client.Player.Users.Model;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Content.Clans;

/// <summary>
/// The pictures of what can stand above a clan tag: a list of bindings, each the full class name of a kind of top asset and
/// its picture. The first binding of a kind's name gives its picture.
/// </summary>
public sealed class TopAssetSpriteRepository(IReadOnlyList<TopAssetPresentationBinding> topAssetPresentationBindings)
{
    public static TopAssetSpriteRepository Shipped { get; } =
        new([new(typeof(TagCrownTopAssetImplementation).FullName!, Emblem.Crown)]);

    public IReadOnlyList<TopAssetPresentationBinding> topAssetPresentationBindings { get; } = topAssetPresentationBindings;

    /// <returns>The picture of the first binding whose kind is the class's full name; none when no binding names it.</returns>
    public Sprite? RetriveSprite(Type topAssetType) =>
        topAssetPresentationBindings.FirstOrDefault(binding => binding.TagTopAssetType == topAssetType.FullName)?.TagTopAssetSprite.Sprite;
}

/// <summary>One kind of top asset, by the full name of its class, and the picture that stands for it above a tag.</summary>
public sealed record TopAssetPresentationBinding(string TagTopAssetType, Symbol TagTopAssetSprite);
