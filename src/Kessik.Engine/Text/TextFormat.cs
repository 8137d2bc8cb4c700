namespace Kessik.Engine.Text;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
    Black = 900,
}

/// <summary>Where lines sit in their box. The interface reads from the right, so the start is the right edge.</summary>
public enum TextAlign
{
    Start,
    Center,
    End,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

public enum TextDirection
{
    /// <summary>Right to left, but for a paragraph without any right-to-left letter, such as "3 / 5" or "Hello!".</summary>
    Auto,
    RightToLeft,
    LeftToRight,
}

/// <summary>All that shaping depends on, besides the text and the width.</summary>
/// <param name="LineHeight">The distance between baselines, as a multiple of the size.</param>
/// <param name="MaxLines">Text beyond so many lines gives way to an ellipsis; 0 is no limit.</param>
/// <param name="Preshaped">
/// The text arrives shaped already: its letters in their presentation forms and its brackets turned for a right-to-left
/// line. It is laid out as it stands, and its brackets are not turned a second time.
/// </param>
internal readonly record struct TextFormat(
    float Size,
    FontWeight Weight = FontWeight.Regular,
    TextDirection Direction = TextDirection.Auto,
    float LineHeight = TextFormat.DefaultLineHeight,
    int MaxLines = 0,
    bool Preshaped = false)
{
    public const float DefaultSize = 38;
    public const float DefaultLineHeight = 1.45f;
}

/// <summary>How much of the spare room goes to the left of, or above, an aligned text.</summary>
internal static class TextAlignment
{
    public static float Offset(this TextAlign align, float spare) => align switch
    {
        TextAlign.Start => spare,
        TextAlign.Center => spare / 2,
        _ => 0,
    };

    public static float Offset(this VerticalAlign align, float spare) => align switch
    {
        VerticalAlign.Bottom => spare,
        VerticalAlign.Middle => spare / 2,
        _ => 0,
    };
}
