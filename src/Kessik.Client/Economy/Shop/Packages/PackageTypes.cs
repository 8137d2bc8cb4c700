namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>The values of a package's "type".</summary>
public static class PackageTypes
{
    public const int SHOP = 0;
    public const int AVATAR = 1;
    public const int STICKER = 2;
    public const int SPECIAL_OFFER = 3;
    public const int LIMITED_ASSET = 4;
    public const int STARTER_PACK = 5;
    public const int SEASON_PASS = 6;
    public const int ADVANCED_OFFER = 7;
    public const int TOKEN = 8;
    public const int IN_GAME = 9;
    public const int DECORATIVE = 10;
    public const int TABLE_ITEM = 11;
}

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
