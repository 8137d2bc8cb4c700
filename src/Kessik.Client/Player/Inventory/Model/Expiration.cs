/*
 * Turns the server's expiry text into one of two records, and from there into the ItemExpiry that
 * tells loans from normal items. FromTimestamp keeps the text unparsed, so a bad one shows up only
 * later: ask IsReadable before GetEndTime or CreateItemExpiry, which throw on text that is no
 * date.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Features.Inventory.App.Domain.Model;

/// <summary>When an item expires, as the server said it.</summary>
[JsonConverter(typeof(ExpirationJsonConverter))]
public abstract record Expiration
{
    public static Expiration Never { get; } = new NeverExpires();

    public abstract bool HasExpiry { get; }

    /// <summary>
    /// Null, empty and blank text all give the shared Never.
    /// </summary>
    public static Expiration FromTimestamp(string? expiresAt) =>
        string.IsNullOrWhiteSpace(expiresAt) ? Never : new ExpiresAtTime(expiresAt);

    public abstract ItemExpiry CreateItemExpiry();
}

public sealed record NeverExpires : Expiration
{
    public override bool HasExpiry => false;

    public override ItemExpiry CreateItemExpiry() => new NormalItemExpiry();
}

public sealed record ExpiresAtTime(string Time) : Expiration
{
    public override bool HasExpiry => true;

    /// <summary>
    /// Text without an offset is taken as UTC, so a bare 12:00 is noon UTC, while a time ending in
    /// +03:30 keeps that offset.
    /// </summary>
    public DateTimeOffset GetEndTime() =>
        DateTimeOffset.Parse(Time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// Uses the same culture and style as GetEndTime; change them together, or this check stops
    /// predicting whether that call succeeds.
    /// </summary>
    public bool IsReadable => DateTimeOffset.TryParse(Time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out _);

    public override ItemExpiry CreateItemExpiry() => new LoanItemExpiry(GetEndTime());
}
