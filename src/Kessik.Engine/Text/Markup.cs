using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kessik.Engine.Text;

/// <summary>
/// The tags of a rich label: <c>&lt;b&gt;</c> and <c>&lt;color=#rrggbb&gt;</c> (also #rgb, #rrggbbaa or a name). A doubled
/// <c>&lt;</c> stands for itself, a tag left open runs to the end, and whatever is not a tag is shown as written.
/// </summary>
public static partial class Markup
{
    // Softer than the pure hues, which are hard to read on dark walls.
    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["grey"] = 0xffa0a4b8,
        ["gray"] = 0xffa0a4b8,
        ["red"] = 0xfff2506e,
        ["orange"] = 0xfff79a3e,
        ["yellow"] = 0xfff9d649,
        ["green"] = 0xff3fbf7f,
        ["cyan"] = 0xff3fd8d8,
        ["blue"] = 0xff5c9dff,
        ["purple"] = 0xff9b6cf0,
    };

    [GeneratedRegex("""<<|</?b>|</color>|<color="?(?<color>#?[a-z0-9]{1,8})"?>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"[\u202A-\u202E\u2066-\u2069]")]
    private static partial Regex DirectionControl { get; }

    /// <summary>
    /// Makes a player's text safe inside a marked-up line: it opens no tag, and its direction leaves the other words be.
    /// </summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : $"\u2068{DirectionControl.Replace(text, "").Replace("<", "<<")}\u2069";

    /// <summary>Wraps markup, or escaped text, in a colour.</summary>
    public static string Colored(string markup, Color color) => $"<color={color.ToHex()}>{markup}</color>";

    /// <summary>The words that a marked-up line shows.</summary>
    public static string Strip(string markup) => DirectionControl.Replace(Parse(markup).Text, "");

    internal static StyledText Parse(string markup)
    {
        var text = new StringBuilder();
        var styles = new List<CharacterStyle>();
        var colors = new Stack<SKColor>();
        var (bold, position) = (0, 0);

        foreach (Match tag in Tag.Matches(markup))
        {
            Append(markup.AsSpan(position, tag.Index - position));
            position = tag.Index + tag.Length;
            switch (tag.Value.ToLowerInvariant())
            {
                case "<<":
                    Append("<");
                    break;
                case "<b>":
                    bold++;
                    break;
                case "</b>":
                    bold = Math.Max(0, bold - 1);
                    break;
                case "</color>":
                    colors.TryPop(out _);
                    break;
                case var _ when ParseColor(tag.Groups["color"].Value) is { } color:
                    colors.Push(color);
                    break;
                default:
                    Append(tag.Value);
                    break;
            }
        }

        Append(markup.AsSpan(position));
        return new(text.ToString(), [.. styles]);

        void Append(ReadOnlySpan<char> words)
        {
            text.Append(words);
            var style = new CharacterStyle(bold > 0, colors.Count > 0 ? colors.Peek() : null);
            styles.AddRange(Enumerable.Repeat(style, words.Length));
        }
    }

    private static SKColor? ParseColor(string value) =>
        Color.TryParse(value, out var color) ? color.ToSkia() : NamedColors.TryGetValue(value, out var named) ? named : null;
}
