namespace Kessik.Client.Economy.Rewards;

/// <summary>The counters on screen that rewards fly into. Currencies are named "coin" and "gem".</summary>
public interface CurrencyCounters
{
    Node IconOf(string currencyName);

    /// <summary>Changes only the number that is shown.</summary>
    void AddToShownCount(string currencyName, int amount, bool withAnimation);

    /// <summary>The number that is shown.</summary>
    int ShownCount(string currencyName);

    /// <summary>While suspended, a wallet refresh leaves the shown counts alone. Suspensions nest.</summary>
    void SetCurrencyRefreshSuspended(bool suspended);
}
