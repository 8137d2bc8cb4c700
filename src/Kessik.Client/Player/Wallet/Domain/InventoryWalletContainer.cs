/*
 * Keeps the wallet's currencies in one list and finds them by name for the use cases that check,
 * deposit and withdraw.
 */
namespace Kessik.Client.Player.Wallet;

/// <summary>The player's currencies. It is empty until the first wallet answer, and each answer replaces it whole.</summary>
public sealed class InventoryWalletContainer(CurrencyNotFoundExceptionHandlerOutputPort inventoryNotFoundExceptionHandler)
    : WalletInitializerInputPort, ReadableCurrencyRetrieverInputPort, WritableCurrencyRetriverInputPort
{
    private List<Currency> _currencies = [];

    /// <summary>
    /// Currencies handed out earlier stay with the old list, so a caller that kept one may no
    /// longer be looking at the wallet's own.
    /// </summary>
    public void InitializeCurrencies(List<Currency> currencies) => _currencies = currencies;

    public CurrencyReadAccess? RetrieveCurrencyWithReadAccess(string currencyName) =>
        FindCurrency(currencyName) as CurrencyReadAccess;

    public List<CurrencyReadAccess> RetrieveAllCurrencies() => [.. _currencies.OfType<CurrencyReadAccess>()];

    public CurrencyWriteAccess? RetrieveCurrencyWithWriteAccess(string currencyName)
    {
        if (FindCurrency(currencyName) is CurrencyWriteAccess currency)
            return currency;
        inventoryNotFoundExceptionHandler.HandleCurrencyNotFoundException();
        return null;
    }

    /// <summary>
    /// The first match wins: if the list held both "Gem" and "gem", the later one could not be
    /// reached by name.
    /// </summary>
    private Currency? FindCurrency(string name) =>
        _currencies.Find(currency => currency.GetName().Equals(name, StringComparison.OrdinalIgnoreCase));
}
