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

/// <summary>The wallet as the features that pay with it see it.</summary>
public interface ReadableCurrencyRetrieverInputPort
{
    CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName);
}

public interface WalletEnoughCurrencyCheckerInputPort
{
    /// <summary>False for a currency that is not held at all, even for 0.</summary>
    bool DoIHaveEnoughCurrency(string currencyName, int amount);
}

public interface WalletWithdrawerInputPort
{
    /// <summary>When there is too little, nothing changes and the player is told.</summary>
    void Withdraw(string currencyName, int amount);
}

public interface WalletCurrencyRetrieverService : Service, ReadableCurrencyRetrieverInputPort
{
    List<CurrencyReadAccess> RetrieveAllCurrencies();
}

public interface WalletCurrencyAmountCheckerService : Service, WalletEnoughCurrencyCheckerInputPort;

public interface WalletDepositorService : Service
{
    /// <exception cref="InvalidOperationException">The currency is not held.</exception>
    void Deposit(string currencyName, int amount);
}

public interface WalletWithdrawerService : Service, WalletWithdrawerInputPort;
