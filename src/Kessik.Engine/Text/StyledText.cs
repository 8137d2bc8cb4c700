using SkiaSharp;

namespace Kessik.Engine.Text;

/// <summary>What markup says of one character; without a colour it takes the label's.</summary>
internal readonly record struct CharacterStyle(bool Bold, SKColor? Color);

/// <summary>Text in logical order that is safe to shape. It keeps the indices of the string it was made from.</summary>
internal sealed class StyledText
{
    /// <summary>Far more than any screen shows. The rest is dropped, which bounds the time that shaping takes.</summary>
    public const int MaxLength = 20_000;

    private const char Invisible = '\u2060';

    private readonly CharacterStyle[] styles;

    public StyledText(string text, CharacterStyle[]? styles = null)
    {
        // Most texts are clean already, and are kept as they are.
        Text = text.Length <= MaxLength && IsClean(text) ? text : string.Create(Math.Min(text.Length, MaxLength), text, Clean);
        this.styles = styles ?? [];
    }

    public string Text { get; }

    /// <summary>Whether every character has the default style.</summary>
    public bool IsPlain => styles.Length == 0;

    public CharacterStyle StyleAt(int index) => styles.Length == 0 ? default : styles[Math.Min(index, styles.Length - 1)];

    private static bool IsClean(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u0085' or '\u2028' or '\u2029')
                return false;
        }

        return true;
    }

    private static void Clean(Span<char> clean, string text)
    {
        var source = text.AsSpan(0, clean.Length);
        for (var i = 0; i < source.Length; i++)
        {
            var next = i + 1 < source.Length ? source[i + 1] : '\0';
            var previous = i > 0 ? source[i - 1] : '\0';
            clean[i] = source[i] switch
            {
                '\r' when next == '\n' => Invisible,
                '\n' or '\r' or '\v' or '\f' or '\u0085' or '\u2028' or '\u2029' => '\n',
                '\t' => ' ',
                var c when char.IsControl(c) => Invisible,
                var c when char.IsHighSurrogate(c) && !char.IsLowSurrogate(next) => '\uFFFD',
                var c when char.IsLowSurrogate(c) && !char.IsHighSurrogate(previous) => '\uFFFD',
                var c => c,
            };
        }
    }
}
