using System.Diagnostics.CodeAnalysis;

namespace Kessik.Desktop;

/// <summary>The size of a window or a picture, written on a command line as 540x960.</summary>
public readonly record struct PixelSize(int Width, int Height) : IParsable<PixelSize>
{
    private const int LongestSide = 8192;

    /// <summary>Half the stage's own size: what pictures are taken and frames are measured at.</summary>
    public static PixelSize Standard => new(540, 960);

    public static PixelSize Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var size) ? size : throw new FormatException($"'{s}' is not a size.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out PixelSize result)
    {
        result = s?.Split('x') is [var across, var down] && int.TryParse(across, out var width)
            && int.TryParse(down, out var height)
            ? new(width, height)
            : default;
        return result is { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide };
    }

    public override string ToString() => $"{Width}x{Height}";
}
