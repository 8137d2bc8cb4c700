/*
 * Matches currencies to pictures by looking for each configured name inside the currency's name,
 * in list order, so "Gem Coin" gets the coin; no match gives null.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Player.Wallet;

public sealed record CurrencyImage(string Name, Sprite Sprite);

public sealed record CurrenciesImageConfig(params IReadOnlyList<CurrencyImage> CurrencyImages)
{
    /// <summary>
    /// Built on first use and then shared.
    /// </summary>
    public static CurrenciesImageConfig Shipped => field ??= new(
        new("coin", KitArt.Of(Emblem.Coin)), new("gem", KitArt.Of(Emblem.Gem)),
        new("star", KitArt.Of(Emblem.Star)), new("coupon", KitArt.Of(Emblem.Ticket)));

    /// <summary>The picture of the first entry whose name occurs in <paramref name="currencyName"/>.</summary>
    public Sprite? FindCurrencySprite(string currencyName) =>
        CurrencyImages.FirstOrDefault(image => currencyName.Contains(image.Name, StringComparison.OrdinalIgnoreCase))?.Sprite;
}
