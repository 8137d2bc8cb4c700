namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>The days of a loan and its hours, minutes and seconds, as the catalogues write them.</summary>
public static class LoanDurations
{
    /// <summary>"3 12:00:00" or "06:00:00".</summary>
    public static readonly string[] Formats = [@"d\ hh\:mm\:ss", @"hh\:mm\:ss"];

    /// <summary>A length longer than zero in one of <see cref="Formats"/>; none for anything else, which is no error.</summary>
    public static TimeSpan? ParsePositive(string? text) =>
        text is not null
        && TimeSpan.TryParseExact(text, Formats, System.Globalization.CultureInfo.InvariantCulture, out var duration)
        && duration > TimeSpan.Zero
            ? duration
            : null;
}
