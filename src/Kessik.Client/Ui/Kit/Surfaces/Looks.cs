using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>A glazed face: a gradient, a bright rim and a highlight across its top.</summary>
internal sealed record GlazeLook(Shades Shades, float Radius) : Look
{
    public override void Paint(SKCanvas canvas, SKRect area)
    {
        canvas.Fill(area, Radius, Shades.Top, Shades.Bottom);
        canvas.Stroke(area, Radius, Color.White.WithAlpha(0.14f), 3);
        canvas.Clip(area.Inset(7), Radius - 7);
        var highlight = area.Inset(7) with { Bottom = area.Top + area.Height * 0.46f };
        canvas.Fill(highlight, Math.Min(Radius, area.Height) / 3, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.05f));
    }
}

/// <summary>The body of a dialog: tiled indigo in a gold frame, with a shadow.</summary>
internal sealed record DialogLook : Look
{
    private const float Shadow = 16;

    public override float Bleed => Shadow;

    public override void Paint(SKCanvas canvas, SKRect area)
    {
        canvas.Fill(area.Lowered(Shadow), Corner.Large, Color.Black.WithAlpha(0.4f));
        canvas.Fill(area, Corner.Large, Color.Hex(0x2b3878), Color.Hex(0x1a2355));
        canvas.Tile(area, Corner.Large, strength: 0.6f);
        canvas.Stroke(area, Corner.Large, Palette.Gold, 5);
        canvas.Stroke(area.Inset(14), Corner.Large - 14, Palette.Gold.WithAlpha(0.25f), 2);
    }
}

/// <summary>A glazed band with pointed ends, edged in gold.</summary>
internal sealed record RibbonLook(Shades Shades) : Look
{
    public override float Bleed => 12;

    public override void Paint(SKCanvas canvas, SKRect area)
    {
        using SKPath shadow = Band(area.Lowered(9)), band = Band(area), inlay = Band(SKRect.Inflate(area, -14, -10));
        canvas.Fill(shadow, Color.Black.WithAlpha(0.35f));
        canvas.Fill(band, Shades.Top, Shades.Bottom);
        canvas.Stroke(band, Palette.Gold, 5);
        canvas.Stroke(inlay, Color.White.WithAlpha(0.22f), 2);
    }

    // Each end is a pointed arch lying on its side.
    private static SKPath Band(SKRect area)
    {
        var (left, top, right, bottom, tip) = (area.Left, area.Top, area.Right, area.Bottom, area.Height * 0.6f);
        var (shoulder, waist) = (tip * 0.35f, area.Height * 0.14f);
        using var path = new SKPathBuilder();
        path.MoveTo(left + tip, top);
        path.LineTo(right - tip, top);
        path.CubicTo(right - shoulder, top, right - shoulder, area.MidY - waist, right, area.MidY);
        path.CubicTo(right - shoulder, area.MidY + waist, right - shoulder, bottom, right - tip, bottom);
        path.LineTo(left + tip, bottom);
        path.CubicTo(left + shoulder, bottom, left + shoulder, area.MidY + waist, left, area.MidY);
        path.CubicTo(left + shoulder, area.MidY - waist, left + shoulder, top, left + tip, top);
        path.Close();
        return path.Detach();
    }
}

/// <summary>A rounded panel with a line around it.</summary>
internal sealed record PanelLook(Color Top, Color Bottom, Color Edge, float Radius, float EdgeWidth = 3) : Look
{
    public override void Paint(SKCanvas canvas, SKRect area)
    {
        canvas.Fill(area, Radius, Top, Bottom);
        canvas.Stroke(area, Radius, Edge, EdgeWidth);
    }
}

/// <summary>A colour that thins out to nothing across the area, from its left side or from its right.</summary>
internal sealed record ShadeLook(Color Color, bool FromLeft) : Look
{
    public override void Paint(SKCanvas canvas, SKRect area)
    {
        var (from, to) = FromLeft ? (area.Left, area.Right) : (area.Right, area.Left);
        SKColor[] stops = [Color.ToSkia(), Color.WithAlpha(0).ToSkia()];
        using var shader = SKShader.CreateLinearGradient(new(from, 0), new(to, 0), stops, SKShaderTileMode.Clamp);
        canvas.Fill(area.Rounded(0), shader);
    }
}
