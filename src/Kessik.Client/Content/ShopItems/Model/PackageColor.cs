using System.Globalization;

namespace Kessik.Client.Content.ShopItems.Model;

/// <summary>A colour as the server writes it: four channels of 0 to 255.</summary>
public readonly record struct PackageColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a leading "#"; anything else is not a colour.</summary>
    public static bool TryParse(string? text, out PackageColor color)
    {
        color = default;
        var digits = text.AsSpan().Trim();
        if (digits.StartsWith("#"))
            digits = digits[1..];
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (digits.Length == 6)
            value = value << 8 | 0xff;
        color = new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>The engine's colour: each channel divided by 255.</summary>
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
