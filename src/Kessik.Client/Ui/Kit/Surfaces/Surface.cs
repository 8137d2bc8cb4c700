using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>Shows a look. It is baked once for each size, and surfaces that are alike share the image.</summary>
public class Surface(Look look) : Graphic
{
    private const int MostSprites = 512;

    private static readonly Dictionary<(Look, Vector2), Sprite> Sprites = [];

    private (Vector2 Size, Sprite? Sprite) baked;

    public Look Look
    {
        get;
        set
        {
            if (SetAndRepaint(ref field, value))
                baked = default;
        }
    } = look;

    protected override float Bleed => Look.Bleed;

    protected override void Draw(Painter painter)
    {
        var size = Vector2.Round(painter.Size);
        if (size is not { X: > 0, Y: > 0 })
            return;
        if (baked.Sprite is null || baked.Size != size)
            baked = (size, SpriteOf(Look, size));
        painter.DrawSprite(baked.Sprite, SKRect.Inflate(painter.Area, Bleed, Bleed), Color);
    }

    internal static Sprite SpriteOf(Look look, Vector2 size)
    {
        if (Sprites.TryGetValue((look, size), out var sprite))
            return sprite;
        if (Sprites.Count == MostSprites)
            Sprites.Clear();
        return Sprites[(look, size)] = NewSprite(look, size);
    }

    // Apart from the look-up, which would otherwise allocate this closure on every call.
    private static Sprite NewSprite(Look look, Vector2 size)
    {
        var area = SKRect.Create(look.Bleed, look.Bleed, size.X, size.Y);
        return new(size + new Vector2(2 * look.Bleed), canvas => look.Paint(canvas, area));
    }
}

/// <summary>A picture that is drawn to fit whatever size it is given, so that its corners and lines never stretch.</summary>
public abstract record Look
{
    /// <summary>How far outside its area it draws.</summary>
    public virtual float Bleed => 0;

    /// <summary>Called only when an image is baked, so it may be slow and may allocate.</summary>
    public abstract void Paint(SKCanvas canvas, SKRect area);
}
