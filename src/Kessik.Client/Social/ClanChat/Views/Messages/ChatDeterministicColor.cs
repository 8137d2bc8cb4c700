/*
 * Hashes a text into a hue and converts it to RGB at fixed saturation and value, so colours differ
 * by hue alone.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>The same soft colour for the same text, on every run and every machine: for colouring by an identifier.</summary>
public static class ChatDeterministicColor
{
    public static Color FromString(string? value)
    {
        var text = string.IsNullOrEmpty(value) ? "chat" : value;
        var hash = 17;
        foreach (var character in text)
            hash = unchecked((hash * 31) + character);
        // The remainder is taken before Abs, which would throw on int.MinValue; "a" hashes to 17 *
        // 31 + 97 = 624, remainder 264, hue 0.733.
        var hue = Math.Abs(hash % 360) / 360f;
        return FromHsv(hue, 0.42f, 0.82f);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        var sector = hue * 6;
        // Hue 0.733 gives sector 4.4, so index 4 and fraction 0.4: red is t = 0.613, green p =
        // 0.476, blue 0.82.
        var index = (int)MathF.Floor(sector) % 6;
        var fraction = sector - MathF.Floor(sector);
        var (p, q, t) = (value * (1 - saturation), value * (1 - (fraction * saturation)), value * (1 - ((1 - fraction) * saturation)));
        var (r, g, b) = index switch
        {
            0 => (value, t, p),
            1 => (q, value, p),
            2 => (p, value, t),
            3 => (p, q, value),
            4 => (t, p, value),
            _ => (value, p, q),
        };
        return new Color(r, g, b, 1);
    }
}
