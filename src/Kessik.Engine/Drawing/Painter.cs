using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>What a <see cref="Graphic"/> draws with. It is reused for every node, so nothing of it may be kept.</summary>
public sealed class Painter
{
    internal static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private const int MostTints = 256;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly Dictionary<uint, SKColorFilter> Tints = [];

    private readonly SKPaint paint = new();
    private Matrix3x2 toPixels;
    private float zoom;

    internal Painter() { }

    /// <summary>Set up for the node's rectangle. Its matrix and clip are restored after the node has drawn.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    public Vector2 Size { get; private set; }
    public SKRect Area => SKRect.Create(Size.X, Size.Y);

    /// <summary>
    /// The opacity of the node and its ancestors together. <see cref="Paint"/> and <see cref="ImagePaint"/> apply it.
    /// </summary>
    public float Opacity { get; private set; }

    /// <summary>
    /// The resolution to bake at. It moves in coarse steps, so that a node which pops or pulses is baked only once.
    /// </summary>
    public float PixelsPerUnit => Stage.PixelsPerUnit * (zoom <= 1.3f ? 1 : Math.Min(4, MathF.Ceiling(zoom)));

    public bool IsUpright => toPixels is { M12: 0, M21: 0 };

    /// <summary>How to sample an image that was baked at <see cref="PixelsPerUnit"/>.</summary>
    public SKSamplingOptions Sampling => zoom < 0.6f ? Shrinking : Smooth;

    /// <summary>A smooth fill of that colour, to be used at once.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        return paint;
    }

    /// <summary>A paint that multiplies an image by <paramref name="tint"/>, to be used at once.</summary>
    public SKPaint ImagePaint(Color tint)
    {
        Paint(Color.White.WithAlpha(tint.A)).ColorFilter = TintFilter(tint.WithAlpha(1).ToSkia());
        return paint;
    }

    /// <summary>The sprite baked for an area of that size.</summary>
    public SKImage Bake(Sprite sprite, SKSize size) => sprite.ImageAt(Pixels(size.Width), Pixels(size.Height));

    /// <param name="keepsTint">Whether the tint is baked into a copy of the sprite that is kept, as
    /// <see cref="Widgets.Image.KeepsTintedCopies"/> says.</param>
    public void DrawSprite(Sprite sprite, SKRect area, Color tint, bool keepsTint = false)
    {
        var (width, height) = (Pixels(area.Width), Pixels(area.Height));
        var colour = tint.WithAlpha(1).ToSkia();
        if (keepsTint && colour != SKColors.White)
            DrawImage(BakedImages.Tinted(sprite, width, height, colour), area, Paint(Color.White.WithAlpha(tint.A)));
        else
            DrawImage(sprite.ImageAt(width, height), area, ImagePaint(tint));
    }

    /// <summary>
    /// Draws an image over an area. Where its pixels match the window's, it is put on whole pixels: that is both sharp and fast.
    /// The canvas's matrix must be as the painter set it.
    /// </summary>
    public void DrawImage(SKImage image, SKRect area, SKPaint imagePaint)
    {
        var matches = IsUpright && Math.Abs(area.Width * toPixels.M11 - image.Width) < 1
            && Math.Abs(area.Height * toPixels.M22 - image.Height) < 1;
        if (!matches)
        {
            Canvas.DrawImage(image, area, Sampling, imagePaint);
            return;
        }

        var corner = Vector2.Round(Vector2.Transform(new(area.Left, area.Top), toPixels));
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, imagePaint);
        SetMatrix(Canvas, toPixels);
    }

    internal static void SetMatrix(SKCanvas canvas, Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    internal void Begin(SKCanvas canvas, in Placement placement)
    {
        (Canvas, Size, Opacity, toPixels) = (canvas, placement.Size, placement.Opacity, placement.ToPixels);
        zoom = Math.Max(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22)) / Stage.PixelsPerUnit;
        SetMatrix(canvas, toPixels);
    }

    private static SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (Tints.TryGetValue((uint)tint, out var filter))
            return filter;
        if (Tints.Count == MostTints)
        {
            foreach (var old in Tints.Values)
                old.Dispose();
            Tints.Clear();
        }

        return Tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private int Pixels(float length) => (int)MathF.Ceiling(length * PixelsPerUnit - 0.01f);
}
