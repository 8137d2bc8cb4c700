using Kessik.Core.Services;

namespace Kessik.Client.Economy.Wallet;

// The wallet mirrors the server: a feature changes it there first, then here, and the next fetch replaces every amount.
// Currencies go by name, in any letter case.

public enum CurrencyName
{
    Gem,
    Coin,
    Cash,
}

public interface WalletInitializerService : Service
{
    /// <summary>Makes this very list the player's whole set of currencies.</summary>
    void InitializeCurrencies(List<Currency> currencies);
}

public interface WalletCurrencyRetrieverService : Service
{
    CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName);

    List<CurrencyReadAccess> RetrieveAllCurrencies();
}

public interface WalletCurrencyAmountCheckerService : Service
{
    /// <summary>False for a currency that is not held at all, even for 0.</summary>
    bool DoIHaveEnoughCurrency(string currencyName, int amount);
}

public interface WalletDepositorService : Service
{
    /// <exception cref="InvalidOperationException">The currency is not held.</exception>
    void Deposit(string currencyName, int amount);
}

public interface WalletWithdrawerService : Service
{
    /// <summary>When there is too little, nothing changes and the player is told.</summary>
    void Withdraw(string currencyName, int amount);
}
