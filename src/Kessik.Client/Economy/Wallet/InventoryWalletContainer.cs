/*
 * Keeps the player's currencies in one list and reads, credits and debits them by name. Operations
 * by name go through FindCurrency, which takes the first entry that matches in any letter case,
 * and then cast it to its read or write side. InitializeCurrencies has to fill the list first:
 * until then a lookup gives null, Withdraw reports a shortage and Deposit throws.
 */
namespace Kessik.Client.Economy.Wallet;

public interface WalletExceptionHandlerPresenter
{
    void HandleNotEnoughCurrencyException(string currencyName);
}

/// <summary>The player's currencies, and all that can be done with them. It is empty until the first wallet answer.</summary>
public sealed class InventoryWalletContainer(WalletExceptionHandlerPresenter exceptionHandler)
    : WalletInitializerService, WalletCurrencyRetrieverService, WalletCurrencyAmountCheckerService, WalletDepositorService,
    WalletWithdrawerService
{
    private List<Currency> currencies = [];

    public void InitializeCurrencies(List<Currency> currencies) => this.currencies = currencies;

    public CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName) =>
        FindCurrency(currencyName) as CurrencyReadAccess;

    public List<CurrencyReadAccess> RetrieveAllCurrencies() => [.. currencies.OfType<CurrencyReadAccess>()];

    /// <summary>
    /// A currency that is not found makes the left side null, and comparing null with a number
    /// gives false.
    /// </summary>
    public bool DoIHaveEnoughCurrency(string currencyName, int amount) =>
        RetrieveCurrencyWithReadAccess(currencyName)?.GetAmount() >= amount;

    public void Deposit(string currencyName, int amount) => RetrieveCurrencyWithWriteAccess(currencyName).IncreaseAmount(amount);

    public void Withdraw(string currencyName, int amount)
    {
        // With 48 gems held, a withdrawal of 50 calls the handler and leaves 48; a currency that
        // is not held takes the same branch instead of throwing.
        if (DoIHaveEnoughCurrency(currencyName, amount))
            RetrieveCurrencyWithWriteAccess(currencyName).DecreaseAmount(amount);
        else
            exceptionHandler.HandleNotEnoughCurrencyException(currencyName);
    }

    private CurrencyWriteAccess RetrieveCurrencyWithWriteAccess(string currencyName) =>
        FindCurrency(currencyName) as CurrencyWriteAccess
            ?? throw new InvalidOperationException($"The wallet holds no '{currencyName}'.");

    private Currency? FindCurrency(string name) =>
        currencies.Find(currency => currency.GetName().Equals(name, StringComparison.OrdinalIgnoreCase));
}
