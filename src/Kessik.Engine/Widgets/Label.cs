using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Tweens;
using SkiaSharp;

namespace Kessik.Engine.Widgets;

/// <summary>A rim that reaches <paramref name="Width"/> units beyond the letters.</summary>
public readonly record struct TextOutline(Color Color, float Width);

/// <summary>A fill that runs down each line. It stands in for the label's colour, of which only the alpha still counts.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);

/// <summary>A colour for each corner of the text, blended across it.</summary>
public readonly record struct TextCorners(Color TopLeft, Color TopRight, Color BottomRight, Color BottomLeft);

/// <summary>Raises the text by the height times the curve, read from the text's left end (0) to its right (1).</summary>
public readonly record struct TextBend(Curve Curve, float Height);

/// <summary>
/// Shows a text. Unless it is given a size it is as big as the text, and wraps when room runs out.
/// The text is shaped when it, its font or its room changes; colours, outline and reveal do not shape it again.
/// </summary>
public class Label : Graphic
{
    // How far marks and swashes reach beyond their line, in font sizes.
    private const float Overhang = 0.25f;

    private TextFormat format = new(TextFormat.DefaultSize);
    private StyledText? source;
    private TextLayout? fullSize;
    private (Vector2 Box, TextLayout? Layout) shown;
    private TextDrawing? drawing;
    private SKShader? gradientShader;
    private Tween<float>? revealing;
    private float bendReach;

    public Label(string? text = "") => (Text, Fit) = (text, Fit.Both);

    /// <summary>In logical order, as it is typed. Null counts as empty.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            var before = field;
            SetAndShape(ref field, value ?? "");
            if (field != before)
                TextChanged?.Invoke();
        }
    } = "";

    public event Action? TextChanged;

    /// <summary>Whether the text is read as <see cref="Markup"/>. Players' words need <see cref="Markup.Escape"/>.</summary>
    public bool RichText { get; set => SetAndShape(ref field, value); }

    /// <summary>The words without their markup.</summary>
    public string PlainText => RichText ? Markup.Strip(Text) : Text;

    public float FontSize { get => format.Size; set => SetAndShape(ref format, format with { Size = value }); }

    public FontWeight FontWeight { get => format.Weight; set => SetAndShape(ref format, format with { Weight = value }); }

    public TextDirection Direction { get => format.Direction; set => SetAndShape(ref format, format with { Direction = value }); }

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineHeight { get => format.LineHeight; set => SetAndShape(ref format, format with { LineHeight = value }); }

    /// <summary>Text beyond so many lines gives way to an ellipsis; 0 is no limit.</summary>
    public int MaxLines { get => format.MaxLines; set => SetAndShape(ref format, format with { MaxLines = value }); }

    /// <summary>When false, only line breaks end a line, and a long one runs over the edges.</summary>
    public bool Wraps { get; set => SetAndShape(ref field, value); } = true;

    /// <summary>Above 0, the text shrinks as far as this to fit its box and lines, and beyond that is cut short.</summary>
    public float MinFontSize { get; set => SetAndShape(ref field, value); }

    public TextAlign Align { get; set => SetAndRecord(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => SetAndRepaint(ref field, value); } = VerticalAlign.Middle;

    public TextOutline? Outline { get; set => SetAndRepaint(ref field, value); }

    public TextGradient? Gradient { get; set => SetAndRecord(ref field, value); }

    /// <summary>Takes the place of <see cref="Gradient"/>. Changing it neither shapes nor records the text again.</summary>
    public TextCorners? Corners { get; set => SetAndRepaint(ref field, value); }

    public TextBend? Bend
    {
        get;
        set
        {
            const int Samples = 32;
            if (!SetAndRecord(ref field, value))
                return;
            bendReach = 0;
            for (var i = 0; i <= Samples; i++)
                bendReach = Math.Max(bendReach, Math.Abs(Raise((float)i / Samples)));
        }
    }

    /// <summary>Only so many characters are drawn; the rest keep their room, so that nothing moves as they appear.</summary>
    public int VisibleCharacters { get; set => SetAndRecord(ref field, value); } = int.MaxValue;

    /// <summary>As of the last layout.</summary>
    public int LineCount => Shown.Lines.Count;

    /// <summary>Whether, as of the last layout, an ellipsis stands for some of the text.</summary>
    public bool IsTruncated => Shown.Truncated;

    /// <summary>The text as it is laid out in the label's present size.</summary>
    internal TextLayout Shown
    {
        get
        {
            var box = Size;
            if (shown.Layout is { } current && shown.Box == box)
                return current;
            var layout = LayOutIn(box);
            if (layout != shown.Layout)
                DropRecording();
            shown = (box, layout);
            return layout;
        }
    }

    protected internal override float Bleed
    {
        get
        {
            if (Text.Length == 0)
                return 0;
            var layout = Shown;
            var overflow = Math.Max(0, Math.Max(layout.Width - shown.Box.X, layout.Height - shown.Box.Y));
            var tightLines = Math.Max(0, TextFormat.DefaultLineHeight - LineHeight) / 2;
            return overflow + (layout.Format.Size * (Overhang + tightLines)) + (Outline?.Width ?? 0) + bendReach;
        }
    }

    private StyledText Source => source ??= RichText ? Markup.Parse(Text) : new(Text);

    /// <summary>The first text takes a tenth of a second to shape. This does it on another thread, at start-up.</summary>
    public static void WarmUp() => Task.Run(() => new TextLayout(new("سلام +1"), new(TextFormat.DefaultSize)));

    /// <summary>The size that the text takes when it may be that wide, whatever the label's own size is.</summary>
    public Vector2 TextSize(float width = float.PositiveInfinity)
    {
        var layout = LayOutIn(new(width, float.PositiveInfinity));
        return new(layout.Width, layout.Height);
    }

    /// <summary>Types the text out. Completing the tween shows the rest at once.</summary>
    public Tween<float> Reveal(float charactersPerSecond)
    {
        var count = Source.Text.Length;
        revealing?.Kill();
        VisibleCharacters = 0;
        return revealing = Tween.To(() => 0f, Show, count, count / charactersPerSecond, this).Eased(Ease.Linear);

        // At the end the limit is lifted, so that it does not cut a longer text that comes later.
        void Show(float typed) => VisibleCharacters = typed < count ? (int)typed : int.MaxValue;
    }

    protected override Vector2 Measure(float width) => TextSize(width);

    protected internal override void Draw(Painter painter)
    {
        var opacity = Color.A * painter.Opacity;
        if (Text.Length == 0 || opacity <= 0)
            return;

        var layout = Shown;
        drawing ??= new(layout, Align, VisibleCharacters, Bend is null ? null : Raise);
        if (Gradient is { } gradient)
            gradientShader ??= ShaderFor(gradient, layout.LineHeight);

        var spare = painter.Size - new Vector2(layout.Width, layout.Height);
        painter.Canvas.Translate(Align.Offset(spare.X), VerticalAlign.Offset(spare.Y));
        if (Outline is { Width: > 0 } outline)
            drawing.Outline(painter.Canvas, outline.Color.WithAlpha(outline.Color.A * opacity).ToSkia(), outline.Width);
        using var cornerShader = Corners is { } corners ? ShaderFor(corners, layout.Width, layout.Height) : null;
        drawing.Fill(painter.Canvas, Color.WithAlpha(opacity).ToSkia(), cornerShader ?? gradientShader);
    }

    protected override void OnDestroy() => DropRecording();

    // Letters take up only the middle of their line, so that is where the colour changes.
    private static SKShader ShaderFor(TextGradient gradient, float lineHeight) => SKShader.CreateLinearGradient(
        default, new(0, lineHeight), [gradient.Top.ToSkia(), gradient.Bottom.ToSkia()], [0.25f, 0.75f], SKShaderTileMode.Repeat);

    // Four pixels, stretched until their centres lie on the corners of the letters.
    private static SKShader ShaderFor(TextCorners corners, float width, float height)
    {
        ReadOnlySpan<SKColor> pixels =
            [corners.TopLeft.ToSkia(), corners.TopRight.ToSkia(), corners.BottomLeft.ToSkia(), corners.BottomRight.ToSkia()];
        using var image =
            SKImage.FromPixelCopy(new(2, 2, SKColorType.Bgra8888, SKAlphaType.Unpremul), MemoryMarshal.AsBytes(pixels));
        var stretch = SKMatrix.CreateScaleTranslation(width, height / 2, -width / 2, 0);
        return image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), stretch);
    }

    private float Raise(float along) => Bend is { } bend ? bend.Height * bend.Curve.Evaluate(along) : 0;

    private TextLayout LayOutIn(Vector2 box)
    {
        var width = Wraps ? box.X : float.PositiveInfinity;
        if (fullSize?.Suits(width) != true)
            fullSize = new(Source, format, width);
        return MinFontSize > 0 ? fullSize.ShrunkToFit(box, MinFontSize, width) : fullSize;
    }

    private void SetAndShape<T>(ref T field, T value)
    {
        if (!SetAndRecord(ref field, value))
            return;
        (source, fullSize, shown) = (null, null, default);
        InvalidateLayout();
    }

    private bool SetAndRecord<T>(ref T field, T value)
    {
        if (!SetAndRepaint(ref field, value))
            return false;
        DropRecording();
        return true;
    }

    private void DropRecording()
    {
        drawing?.Dispose();
        gradientShader?.Dispose();
        (drawing, gradientShader) = (null, null);
    }
}
