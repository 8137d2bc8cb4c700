namespace Kessik.Backend.Meta.Shop;

/// <summary>The shop's numbers, as docs/shop.md writes them; the packages themselves are <see cref="ShopCatalogue"/>.</summary>
public static class ShopRules
{
    /// <summary>The shop's day, its rotation and the adverts' day turn at midnight in Tehran.</summary>
    public static TimeSpan TehranOffset { get; } = new(3, 30, 0);

    /// <summary>
    /// How many of the daily pool are on sale each day: half of it, every other package, so that no package of one day is on
    /// sale the next.
    /// </summary>
    public const int DailyShown = 5;

    /// <summary>The limited offers' turns count from here: 2026-01-01 00:00 in Tehran.</summary>
    public static DateTimeOffset TurnsBegin { get; } = new(2026, 1, 1, 0, 0, 0, TehranOffset);

    public const int CoinAdvertPackage = 16, GemAdvertPackage = 47;

    public const int CoinAdvertAmount = 150, GemAdvertAmount = 3;

    public const int AdvertsADay = 10;

    public static TimeSpan AdvertCoolDown { get; } = TimeSpan.FromMinutes(5);

    /// <summary>How long a grant of one advert waits for its claim.</summary>
    public static TimeSpan AdvertGrantLife { get; } = TimeSpan.FromMinutes(15);

    /// <summary>How long an order waits at the gateway to be paid.</summary>
    public static TimeSpan OrderLife { get; } = TimeSpan.FromMinutes(30);

    /// <summary>The markets that the older catalogue lists every package for.</summary>
    public static IReadOnlyList<int> MarketServerIds { get; } = [1, 2, 3];

    /// <summary>The header that carries each attempt's own key.</summary>
    public const string AttemptHeader = "Idempotency-Key";

    /// <summary>The day number in Tehran of an instant: whole days since 1970-01-01 there.</summary>
    public static long DayOf(DateTimeOffset instant) =>
        (long)Math.Floor((instant.ToUnixTimeSeconds() + TehranOffset.TotalSeconds) / TimeSpan.SecondsPerDay);

    /// <summary>The midnight in Tehran that begins a day, as an instant.</summary>
    public static DateTimeOffset StartOfDay(long day) =>
        DateTimeOffset.FromUnixTimeSeconds((day * TimeSpan.SecondsPerDay) - (long)TehranOffset.TotalSeconds);
}
