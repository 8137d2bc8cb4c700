using Kessik.Engine.Drawing;

namespace Kessik.Client.Content.Assets.Shop;

/// <summary>
/// How a picture is cut for a nine-slice image: its pivot as a fraction of its size, how many pixels make a unit, and the
/// widths of its borders in pixels.
/// </summary>
public sealed record SpriteSlicing(Vector2 Pivot, float PixelsPerUnit, Insets Borders)
{
    public static readonly SpriteSlicing Plain = new(new(0.5f, 0.5f), 100, default);
}

/// <summary>A picture as the shop hands it out. <see cref="Slicing"/> is that of the container's default picture.</summary>
public class SpriteAsset(string? id, Sprite? icon, SpriteSlicing? slicing = null) : ImageAsset
{
    public string? ID { get; } = id;

    public Sprite? Icon { get; } = icon;

    public SpriteSlicing? Slicing { get; } = slicing;

    public string GetIdentifier() => ID ?? "";
}

/// <summary>The icon of a watch-an-advert price. It has the shape of a <see cref="SpriteAsset"/> but is not one.</summary>
public sealed class AdsAsset(string id, Sprite? icon) : ImageAsset
{
    public string Id { get; } = id;

    public Sprite? Icon { get; } = icon;

    public string GetIdentifier() => Id;
}

public sealed class ItemCurrencyUnityAsset(string id, Sprite? sprite) : ItemCurrencyAsset
{
    public string ID { get; } = id;

    public Sprite? sprite { get; } = sprite;

    public string GetIdentifier() => ID;

    public ImageAsset GetImageAsset() => new SpriteAsset(ID, sprite);
}
