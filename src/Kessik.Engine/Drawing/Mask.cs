using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>A shape that follows the size of the node it is on. Coordinates run from the node's top left, y down.</summary>
public abstract class Mask
{
    private Mask() { }

    public static Mask Rectangle { get; } = new RoundedMask(0);

    /// <summary>A disc on a square node, a pill on any other.</summary>
    public static Mask Round { get; } = new RoundedMask(float.PositiveInfinity);

    public static Mask Rounded(float radius) => new RoundedMask(radius);

    /// <summary>An SVG path, drawn in a box of <paramref name="viewSize"/> that is stretched over the node.</summary>
    public static Mask Shape(string pathData, Vector2 viewSize) => new PathMask(
        SKPath.ParseSvgPathData(pathData) ?? throw new ArgumentException("Not an SVG path.", nameof(pathData)), viewSize);

    /// <summary>May change the canvas's matrix.</summary>
    internal abstract void Clip(SKCanvas canvas, Vector2 size);

    internal abstract bool Contains(Vector2 point, Vector2 size);

    private sealed class RoundedMask(float radius) : Mask
    {
        private static readonly SKRoundRect Scratch = new();

        internal override void Clip(SKCanvas canvas, Vector2 size)
        {
            var area = SKRect.Create(size.X, size.Y);
            if (radius == 0)
            {
                canvas.ClipRect(area);
                return;
            }

            Scratch.SetRect(area, RadiusAt(size), RadiusAt(size));
            canvas.ClipRoundRect(Scratch, antialias: true);
        }

        internal override bool Contains(Vector2 point, Vector2 size)
        {
            var corner = new Vector2(RadiusAt(size));
            return Vector2.Distance(point, Vector2.Clamp(point, corner, size - corner)) <= corner.X;
        }

        private float RadiusAt(Vector2 size) => Math.Min(radius, Math.Min(size.X, size.Y) / 2);
    }

    private sealed class PathMask(SKPath path, Vector2 viewSize) : Mask
    {
        internal override void Clip(SKCanvas canvas, Vector2 size)
        {
            canvas.Scale(size.X / viewSize.X, size.Y / viewSize.Y);
            canvas.ClipPath(path, antialias: true);
        }

        internal override bool Contains(Vector2 point, Vector2 size) =>
            path.Contains(point.X * viewSize.X / size.X, point.Y * viewSize.Y / size.Y);
    }
}
