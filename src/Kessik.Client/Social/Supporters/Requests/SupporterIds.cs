using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>The ids of supports as they travel in text.</summary>
public static class SupporterIds
{
    /// <summary>Whether the text is a decimal integer of an int's range, in ASCII digits with no sign or blank.</summary>
    public static bool IsDecimal([NotNullWhen(true)] string? text) =>
        text is { Length: > 0 and < 11 } && text.All(char.IsAsciiDigit)
        && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);
}
