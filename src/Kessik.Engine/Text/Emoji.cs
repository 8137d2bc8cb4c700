using System.Globalization;
using System.Text;

namespace Kessik.Engine.Text;

/// <summary>
/// Which characters of a text are emoji, drawn from the colour emoji font: every character of a grapheme that is one, its
/// joiners, skin tones and variation selectors included, so that a sequence is shaped whole into its one picture.
/// </summary>
internal static class Emoji
{
    private const int VariationSelector16 = 0xFE0F, Keycap = 0x20E3;

    // Characters below the supplementary planes that show as emoji without asking, by default.
    private static readonly HashSet<int> PresentedAsEmoji =
    [
        0x231A, 0x231B, 0x23E9, 0x23EA, 0x23EB, 0x23EC, 0x23F0, 0x23F3, 0x25FD, 0x25FE, 0x2614, 0x2615, 0x2648, 0x2649, 0x264A,
        0x264B, 0x264C, 0x264D, 0x264E, 0x264F, 0x2650, 0x2651, 0x2652, 0x2653, 0x267F, 0x2693, 0x26A1, 0x26AA, 0x26AB, 0x26BD,
        0x26BE, 0x26C4, 0x26C5, 0x26CE, 0x26D4, 0x26EA, 0x26F2, 0x26F3, 0x26F5, 0x26FA, 0x26FD, 0x2705, 0x270A, 0x270B, 0x2728,
        0x274C, 0x274E, 0x2753, 0x2754, 0x2755, 0x2757, 0x2795, 0x2796, 0x2797, 0x27B0, 0x27BF, 0x2B1B, 0x2B1C, 0x2B50, 0x2B55,
    ];

    /// <summary>Marks, in a span as long as the text, the characters that belong to an emoji, and clears the others.</summary>
    public static void Mark(string text, Span<bool> emoji)
    {
        emoji.Clear();
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = start + StringInfo.GetNextTextElementLength(text, start);
            if (end <= start)
                end = start + 1;
            if (IsEmoji(text.AsSpan(start, end - start)))
                emoji[start..end].Fill(true);
        }
    }

    /// <summary>Whether a grapheme is an emoji: a pictograph of the emoji planes, a flag, one shown so by default, or asked to be.</summary>
    public static bool IsEmoji(ReadOnlySpan<char> grapheme)
    {
        if (Rune.DecodeFromUtf16(grapheme, out var first, out _) != System.Buffers.OperationStatus.Done)
            return false;
        if (first.Value is >= 0x1F000 and <= 0x1FAFF || PresentedAsEmoji.Contains(first.Value))
            return true;
        foreach (var rune in grapheme.EnumerateRunes())
        {
            if (rune.Value is VariationSelector16 or Keycap)
                return true;
        }

        return false;
    }
}
