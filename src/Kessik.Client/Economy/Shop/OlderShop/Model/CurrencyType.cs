namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>The kinds of the older shop's currencies.</summary>
public enum CurrencyType
{
    Coin = 0,
    Gem = 1,
    Other = 2,
    HardCurrency = 3,
}
