using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A label in the kit's type. It is centred, and shows markup only if <see cref="Label.RichText"/> is set.</summary>
public abstract class KitText : Label
{
    /// <param name="lines">Text that needs more shrinks, and is then cut short; 0 is no limit.</param>
    private protected KitText(string text, Tone tone, float size, FontWeight weight, int lines = 0) : base(text) =>
        (Tone, FontSize, FontWeight, MaxLines, MinFontSize) = (tone, size, weight, lines, lines > 0 ? TypeScale.Least : 0);

    public Tone Tone { get; set => Color = Shades.Of(field = value).Accent; }
}

/// <summary>The game's name, in gold.</summary>
public sealed class Logo : KitText
{
    public Logo() : base("کسیک", Tone.Primary, TypeScale.Logo, FontWeight.Black)
    {
        Gradient = new(Color.Hex(0xffeaa8), Shades.Of(Tone.Primary).Bottom);
        (Outline, LineHeight) = (new(Palette.Walnut, 10), 1.3f);
    }
}

/// <summary>The few big words of a result or a reward, with a dark rim.</summary>
public sealed class Headline : KitText
{
    public Headline(string text = "", Tone tone = Tone.Primary) : base(text, tone, TypeScale.Headline, FontWeight.Black, 2) =>
        Outline = new(Palette.Ink, 6);
}

/// <summary>The title of a dialog, a page or a section.</summary>
public sealed class Heading(string text = "", Tone tone = Tone.Plain)
    : KitText(text, tone, TypeScale.Heading, FontWeight.ExtraBold, 2);

/// <summary>One bold line: a name, or the title of a row.</summary>
public sealed class Subheading(string text = "", Tone tone = Tone.Plain)
    : KitText(text, tone, TypeScale.Subheading, FontWeight.Bold, 1);

/// <summary>Running text, as many lines as it needs.</summary>
public sealed class Paragraph(string text = "", Tone tone = Tone.Plain) : KitText(text, tone, TypeScale.Body, FontWeight.Medium);

/// <summary>Small, quiet text: a hint, a status, the word under an icon.</summary>
public sealed class Caption(string text = "", Tone tone = Tone.Quiet)
    : KitText(text, tone, TypeScale.Caption, FontWeight.SemiBold);

public static class KitTextExtensions
{
    extension<T>(T text) where T : KitText
    {
        /// <summary>Takes the whole width, and begins at the right of it.</summary>
        public T AtStart() => text.FillWidth().With(t => t.Align = TextAlign.Start);

        /// <summary>Shrinks, and then cuts short, what does not fit in so many lines.</summary>
        public T Lines(int most) => text.With(t => (t.MaxLines, t.MinFontSize) = (most, TypeScale.Least));

        /// <summary>Reads the text as markup. Players' words in it need <see cref="Markup.Escape"/>.</summary>
        public T Rich() => text.With(t => t.RichText = true);
    }
}
