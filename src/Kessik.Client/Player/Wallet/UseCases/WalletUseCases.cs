namespace Kessik.Client.Player.Wallet;

// Amounts are applied as they are given: a negative deposit lowers a balance, and a negative withdrawal passes the check and
// raises it. A positive withdrawal never takes a balance below zero, because the check comes first.

public sealed class InventoryEnoughCurrencyChecker(ReadableCurrencyRetrieverInputPort readableCurrencyRetriever)
    : WalletEnoughCurrencyCheckerInputPort
{
    public bool DoIHaveEnoughCurrency(string currencyName, int amount) =>
        readableCurrencyRetriever.RetrieveCurrencyWithReadAccess(currencyName)?.GetAmount() >= amount;
}

public sealed class InventoryDepositor(
    WritableCurrencyRetriverInputPort writableCurrencyRetriever,
    ReadableCurrencyRetrieverInputPort readableCurrencyRetriever,
    CurrencyChangeNotifierOutputPort currencyChangeNotifier) : WalletDepositorInputPort
{
    public void Deposit(string currencyName, int amount)
    {
        var currency = readableCurrencyRetriever.RetrieveCurrencyWithReadAccess(currencyName)
            ?? throw new InvalidOperationException($"The wallet holds no '{currencyName}'.");
        var oldAmount = currency.GetAmount();
        writableCurrencyRetriever.RetrieveCurrencyWithWriteAccess(currencyName)?.IncreaseAmount(amount);
        currencyChangeNotifier.NotifyCurrencyChange(currency, oldAmount, amount);
    }
}

public sealed class InventoryWithdrawer(
    WritableCurrencyRetriverInputPort writableCurrencyRetriever,
    ReadableCurrencyRetrieverInputPort readableCurrencyRetriever,
    WalletEnoughCurrencyCheckerInputPort enoughCurrencyChecker,
    NotEnoughCurrencyExceptionHandlerOutputPort notEnoughCurrencyExceptionHandler,
    CurrencyChangeNotifierOutputPort currencyChangeNotifier) : WalletWithdrawerInputPort
{
    /// <summary>The change that is reported carries the amount as the caller gave it, not a negative delta.</summary>
    public void Withdraw(string currencyName, int amount)
    {
        if (!enoughCurrencyChecker.DoIHaveEnoughCurrency(currencyName, amount))
        {
            notEnoughCurrencyExceptionHandler.HandleNotEnoughCurrencyException(currencyName);
            return;
        }

        var currency = readableCurrencyRetriever.RetrieveCurrencyWithReadAccess(currencyName)!;
        var oldAmount = currency.GetAmount();
        writableCurrencyRetriever.RetrieveCurrencyWithWriteAccess(currencyName)?.DecreaseAmount(amount);
        currencyChangeNotifier.NotifyCurrencyChange(currency, oldAmount, amount);
    }
}
