namespace Kessik.Client.Economy.Payments;

/// <summary>The two currencies the meta server charges from the wallet.</summary>
public enum InGameCurrency
{
    Coin,
    Gem,
}
