using System.Globalization;
using SkiaSharp;
using Topten.RichTextKit;

namespace Kessik.Engine.Text;

/// <summary>
/// The typeface in each weight, and system fonts for the characters that it lacks. Everything loads on first use, and the
/// system's fonts are not consulted until a character needs them.
/// </summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    private const int PersianLetter = 'گ';

    /// <summary>The family of the colour emoji font that the game installs, which draws the runs of emoji.</summary>
    public const string EmojiFamily = "Noto Color Emoji";

    // Asking the system takes milliseconds, so a text of countless exotic characters must not ask for each.
    private const int SystemQueriesPerText = 32;

    private readonly Lock gate = new();
    private readonly Dictionary<int, SKTypeface> weights = [];
    private readonly HashSet<(int Character, int Weight)> asked = [];
    private readonly List<(SKFont Font, int Weight)> fallbacks = [];
    private SKTypeface? emoji;
    private bool emojiSought;
    private readonly string folder;
    private int queriesLeft = SystemQueriesPerText;

    internal Fonts(string folder) => this.folder = folder;

    public static Fonts Shared { get; } = Install();

    public void BeginText()
    {
        lock (gate)
            queriesLeft = SystemQueriesPerText;
    }

    /// <summary>Whether the present text has asked the system for fonts as often as one may.</summary>
    public bool QueriesSpent
    {
        get
        {
            lock (gate)
                return queriesLeft == 0;
        }
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        lock (gate)
        {
            if (style.FontFamily == EmojiFamily && Emoji() is { } colour)
                return colour;
            if (!weights.TryGetValue(style.FontWeight, out var typeface))
                weights[style.FontWeight] = typeface = Load(style.FontWeight);
            return typeface;
        }
    }

    public SKTypeface? MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        // The joiners and selectors within an emoji's run stay with the emoji font, which shapes the sequence into one picture.
        if (familyName == EmojiFamily)
        {
            lock (gate)
                return Emoji();
        }

        // Invisible characters stay with their neighbours' font: a change of font would break the joining of letters.
        if (CharUnicodeInfo.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.PrivateUse)
            return null;

        lock (gate)
        {
            foreach (var fallback in fallbacks)
            {
                if (fallback.Weight == weight && fallback.Font.ContainsGlyph(character))
                    return fallback.Font.Typeface;
            }

            if (queriesLeft == 0 || !asked.Add((character, weight)))
                return null;
            queriesLeft--;
            if (AskSystem(character, weight) is not { } found)
                return null;
            fallbacks.Add((new SKFont(found), weight));
            return found;
        }
    }

    /// <summary>Whether the regular typeface, or a stand-in already loaded, draws the character. Nothing new is loaded.</summary>
    public static bool HasGlyph(char character) => Shared.Draws(character);

    private bool Draws(char character)
    {
        lock (gate)
        {
            if (!weights.TryGetValue((int)FontWeight.Regular, out var typeface))
                weights[(int)FontWeight.Regular] = typeface = Load((int)FontWeight.Regular);
            using var font = new SKFont(typeface);
            return font.ContainsGlyph(character) || fallbacks.Any(fallback => fallback.Font.ContainsGlyph(character));
        }
    }

    /// <summary>
    /// The colour emoji font, which the game's set-up installs on the system. Without it, emoji are drawn by whatever font has
    /// them, as other characters that the typeface lacks are.
    /// </summary>
    private SKTypeface? Emoji()
    {
        if (emojiSought)
            return emoji;
        emojiSought = true;
        if (SKFontManager.Default.MatchFamily(EmojiFamily) is { } system)
        {
            // A system without the family gives its default font in its place.
            if (system.FamilyName == EmojiFamily)
                emoji = system;
            else
                system.Dispose();
        }

        return emoji;
    }

    private static Fonts Install()
    {
        var fonts = new Fonts(Path.Combine(AppContext.BaseDirectory, "Fonts"));
        FontFallback.CharacterMatcher = fonts;
        return fonts;
    }

    private static SKTypeface? AskSystem(int character, int weight) =>
        SKFontManager.Default.MatchCharacter(
            null, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, character);

    private SKTypeface Load(int weight)
    {
        var path = Path.Combine(folder, $"Vazirmatn-{(FontWeight)weight}.ttf");
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? AskSystem(PersianLetter, weight) ?? SKTypeface.Default;
    }
}
