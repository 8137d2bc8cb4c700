/*
 * Builds random awkward input by joining entries of a fixed table, drawing only on the caller's
 * generator, so an equal seed gives the same texts until the table or the order of draws changes.
 */
using System.Text;

namespace Kessik.Desktop.Play.Monkey;

/// <summary>What a careless, curious or hostile player types into a field.</summary>
internal static class OddText
{
    private static readonly string[] Pieces =
    [
        "", " ", "شیرین", "سلام دنیا", "علی‌رضا", "abc", "Kessik", "۰۹۱۲۳۴۵۶۷۸۹", "0912345678", "۱۲3۴5", "٤٥٦",
        "😀", "👨‍👩‍👧‍👦", "🇮🇷", "\u200c", "\u200f", "\u202e", "\0", "\t", "\n", "\r\n", "\u0007", "\u001b[31m",
        "'", "\"", "\\", "\\\"", "`", "'; DROP TABLE players; --", "' OR '1'='1", "1; SELECT * FROM players", "%s%n",
        "<b>", "</color>", "<color=red>", "<script>alert(1)</script>", "&amp;", "{{name}}", "${PATH}", "../../etc/passwd",
        "null", "-1", "99999999999999999999", "1e308", "NaN", "true", "{\"a\":1}", "[]", "ـــ", "ﷺ", "\uFFFF",
    ];

    public static string Next(Random random)
    {
        // One draw in ten gives empty text, one a long repetition, and the other eight a short
        // mix.
        switch (random.Next(10))
        {
            case 0:
                return "";
            // Pick runs once, so a single piece is repeated, 50 to 399 times.
            case 1:
                // Longer than any field means to hold.
                return string.Concat(Enumerable.Repeat(Pick(random), random.Next(50, 400)));
            default:
                var text = new StringBuilder();
                // The upper bound is exclusive: one to four pieces, which may repeat.
                for (var i = random.Next(1, 5); i > 0; i--)
                    text.Append(Pick(random));
                return text.ToString();
        }
    }

    /// <summary>
    /// The table's empty entry becomes "x", so only case 0 of Next yields empty text.
    /// </summary>
    private static string Pick(Random random) => Pieces[random.Next(Pieces.Length)] is { Length: > 0 } piece ? piece : "x";
}
