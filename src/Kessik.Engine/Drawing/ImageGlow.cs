using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>
/// A soft light that an <see cref="Widgets.Image"/> draws instead of its picture, added to what lies under it. At a distance d
/// from the centre, as a share of half the image's shorter side, it is <see cref="Intensity"/> × (1 − d ÷ <see cref="Radius"/>)
/// raised to <see cref="Softness"/>, at most full; beyond the radius it is dark. An image owns its glow: give each image a
/// <see cref="Copy"/>, so that tweening one lights no other.
/// </summary>
public sealed class ImageGlow
{
    private const int Stops = 24;

    private readonly SKColor[] colors = new SKColor[Stops];
    private readonly float[] positions = new float[Stops];
    private SKShader? shader;
    private (float Intensity, float Radius, float Softness, Color Tint) made;

    /// <summary>How bright the centre is; above 1 the brightest part spreads out.</summary>
    public float Intensity { get; set => Change(ref field, Math.Max(0, value)); } = 1;

    /// <summary>How far the light reaches, as a share of half the shorter side: 1 touches the edges.</summary>
    public float Radius { get; set => Change(ref field, Math.Max(0.001f, value)); } = 0.5f;

    /// <summary>How gently the light fades towards its reach: 1 falls off evenly, more keeps it near the centre.</summary>
    public float Softness { get; set => Change(ref field, Math.Max(0.01f, value)); } = 2;

    /// <summary>Raised when the glow would look different.</summary>
    public event Action? Changed;

    public ImageGlow Copy() => new() { Intensity = Intensity, Radius = Radius, Softness = Softness };

    /// <summary>Draws the light over the area, in the painter's colour.</summary>
    internal void Draw(Painter painter, SKRect area, Color tint)
    {
        if (Intensity <= 0 || tint.A <= 0)
            return;
        var reach = Math.Min(area.Width, area.Height) / 2 * Radius;
        if (reach <= 0)
            return;
        var paint = painter.Paint(Color.White);
        paint.Shader = ShaderFor(tint);
        paint.BlendMode = SKBlendMode.Plus;
        var saved = painter.Canvas.Save();
        painter.Canvas.Translate(area.MidX, area.MidY);
        painter.Canvas.Scale(reach);
        painter.Canvas.DrawCircle(0, 0, 1, paint);
        painter.Canvas.RestoreToCount(saved);
        paint.Shader = null;
    }

    /// <summary>The light at a share of the reach, from 0 at the centre to 1 at its edge.</summary>
    public float At(float share) =>
        share >= 1 ? 0 : Math.Min(1, Intensity * MathF.Pow(1 - Math.Max(0, share), Softness));

    /// <summary>Made again only when the glow or its tint has changed since it was last drawn.</summary>
    private SKShader ShaderFor(Color tint)
    {
        var wanted = (Intensity, Radius, Softness, tint);
        if (shader is not null && made == wanted)
            return shader;
        for (var i = 0; i < Stops; i++)
        {
            positions[i] = i / (Stops - 1f);
            colors[i] = tint.WithAlpha(tint.A * At(positions[i])).ToSkia();
        }

        shader?.Dispose();
        shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, colors, positions, SKShaderTileMode.Clamp);
        made = wanted;
        return shader;
    }

    private void Change(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        Changed?.Invoke();
    }
}
