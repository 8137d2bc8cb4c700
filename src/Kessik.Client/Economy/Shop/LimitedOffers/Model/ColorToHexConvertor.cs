using System.Globalization;
using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public static class ColorToHexConvertor
{
    /// <summary>
    /// "#rrggbb" or "rrggbb" as an opaque colour; any other length is the empty colour. Six characters that are not
    /// hexadecimal are an error.
    /// </summary>
    public static PackageColor HexToColor(string color)
    {
        var digits = color.StartsWith('#') ? color[1..] : color;
        if (digits.Length != 6)
            return new PackageColor(0, 0, 0, 0);
        var value = int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new PackageColor((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255);
    }
}
