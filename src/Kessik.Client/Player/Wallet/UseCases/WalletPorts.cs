namespace Kessik.Client.Player.Wallet;

// The wallet's use cases are called through the input ports and report through the output ports; the services that the rest
// of the app looks up wrap the input ports, and the presenters implement the output ports.

public enum CurrencyName
{
    Gem,
    Coin,
    Cash,
}

public interface WalletInitializerInputPort
{
    /// <summary>Makes this very list the player's whole set of currencies.</summary>
    void InitializeCurrencies(List<Currency> currencies);
}

/// <summary>The wallet as the features that pay with it see it. Names are compared in any letter case.</summary>
public interface ReadableCurrencyRetrieverInputPort
{
    CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName);

    /// <summary>A new list on each call, of the wallet's own currencies.</summary>
    List<CurrencyReadAccess> RetrieveAllCurrencies();
}

public interface WritableCurrencyRetriverInputPort
{
    /// <summary>Null, after the not-found handler has been told, for a currency that is not held.</summary>
    CurrencyWriteAccess? RetrieveCurrencyWithWriteAccess(string currencyName);
}

public interface WalletEnoughCurrencyCheckerInputPort
{
    /// <summary>False for a currency that is not held at all, even for 0.</summary>
    bool DoIHaveEnoughCurrency(string currencyName, int amount);
}

public interface WalletDepositorInputPort
{
    /// <exception cref="InvalidOperationException">The currency is not held; nothing changes.</exception>
    void Deposit(string currencyName, int amount);
}

public interface WalletWithdrawerInputPort
{
    /// <summary>When there is too little, nothing changes and the not-enough handler is told.</summary>
    void Withdraw(string currencyName, int amount);
}

public interface CurrencyChangeNotifierOutputPort
{
    void NotifyCurrencyChange(CurrencyReadAccess currency, int oldAmount, int deltaAmount);
}

public interface CurrencyNotFoundExceptionHandlerOutputPort
{
    void HandleCurrencyNotFoundException();
}

public interface NotEnoughCurrencyExceptionHandlerOutputPort
{
    void HandleNotEnoughCurrencyException(string currencyName);
}
