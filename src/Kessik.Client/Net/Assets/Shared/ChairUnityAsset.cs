/*
 * Holds a chair's slug, its icon and a sprite for each side of the table, and hands them back as
 * given, so a caller must expect null for a sprite.
 */
using Kessik.Engine.Drawing;

namespace Infrastructure.ShareModel;

public enum PlayerSeatDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>A chair as it is drawn at each side of the table.</summary>
public sealed record ChairDirectionalSprites(Sprite? Up, Sprite? Down, Sprite? Left, Sprite? Right)
{
    /// <summary>
    /// Up also serves as the fallback for a value outside the enum.
    /// </summary>
    public Sprite? Get(PlayerSeatDirection direction) => direction switch
    {
        PlayerSeatDirection.Down => Down,
        PlayerSeatDirection.Left => Left,
        PlayerSeatDirection.Right => Right,
        _ => Up,
    };
}

public sealed class ChairUnityAsset(string slug, Sprite? icon, ChairDirectionalSprites directionalSprites)
{
    public string GetSlug() => slug;

    public Sprite? GetIcon() => icon;

    public ChairDirectionalSprites GetDirectionalSprites() => directionalSprites;
}
