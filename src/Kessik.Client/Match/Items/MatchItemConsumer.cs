using Kessik.Client.Economy.Wallet;

namespace Kessik.Client.Match.Items;

/// <summary>
/// One use of a match item: pays for it from the wallet, a coupon before any price, counts it and reports it. The wallet
/// refuses what the player cannot pay, so the pickers offer only what can be paid.
/// </summary>
public class MatchItemConsumer(
    WriteableMatchItemRetrieverInputPort writeableMatchItemRetrieverInputPort,
    ReadableMatchItemRetrieverInputPort readableMatchItemRetrieverInputPort,
    MatchItemConsumeFeasibilityCheckerInputPort consumeFeasibilityCheckerInputPort,
    WalletWithdrawerInputPort inventoryWithdrawerInputPort,
    MatchItemConsumeNotifierOutputPort consumeNotifierOutputPort,
    ReadableCurrencyRetrieverInputPort readableCurrencyRetrieverInputPort,
    WalletEnoughCurrencyCheckerInputPort inventoryEnoughCurrencyCheckerInputPort) : MatchItemConsumerInputPort
{
    private readonly WriteableMatchItemRetrieverInputPort _writeableMatchItemRetrieverInputPort =
        writeableMatchItemRetrieverInputPort;
    private readonly ReadableMatchItemRetrieverInputPort _readableMatchItemRetrieverInputPort =
        readableMatchItemRetrieverInputPort;
    private readonly MatchItemConsumeFeasibilityCheckerInputPort _consumeFeasibilityCheckerInputPort =
        consumeFeasibilityCheckerInputPort;
    private readonly WalletWithdrawerInputPort _inventoryWithdrawerInputPort = inventoryWithdrawerInputPort;
    private readonly MatchItemConsumeNotifierOutputPort _consumeNotifierOutputPort = consumeNotifierOutputPort;
    private readonly ReadableCurrencyRetrieverInputPort _readableCurrencyRetrieverInputPort =
        readableCurrencyRetrieverInputPort;
    private readonly WalletEnoughCurrencyCheckerInputPort _inventoryEnoughCurrencyCheckerInputPort =
        inventoryEnoughCurrencyCheckerInputPort;

    /// <summary>Always reports the chosen currency, even when a coupon paid.</summary>
    public virtual void Consume(string matchItemName, string currencyName)
    {
        var (writer, reader) = Accesses(matchItemName);
        var walletCurrency = _readableCurrencyRetrieverInputPort.RetrieveCurrencyWithReadAccess(currencyName);
        if (writer is null || reader is null || !IsPriced(reader) || !_consumeFeasibilityCheckerInputPort.CanConsume(matchItemName))
            return;
        if (GetCurrencyForWithdraw(reader, currencyName) is { } price)
            _inventoryWithdrawerInputPort.Withdraw(price.GetName(), price.GetAmount());
        writer.Consume();
        if (walletCurrency is not null)
            _consumeNotifierOutputPort.NotifyConsumingMatchItem(writer, walletCurrency);
    }

    public virtual void Consume(string matchItemName)
    {
        var (writer, reader) = Accesses(matchItemName);
        if (writer is null || reader is null || !IsPriced(reader) || !_consumeFeasibilityCheckerInputPort.CanConsume(matchItemName))
            return;
        var coupon = reader.GetCouponCurrencyReadAccess();
        var baseCurrency = reader.GetCurrentBaseCost().GetCurrency();
        var paidWithCoupon = DoIHaveMatchItemCoupon(reader);
        WithdrawMatchItemPrice(matchItemName);
        writer.Consume();
        _consumeNotifierOutputPort.NotifyConsumingMatchItem(writer, paidWithCoupon ? coupon! : baseCurrency);
    }

    public bool DoIHaveMatchItemCoupon(ConsumableMatchItemReadAccess item) =>
        item.GetCouponCurrencyReadAccess() is { } coupon
        && _inventoryEnoughCurrencyCheckerInputPort.DoIHaveEnoughCurrency(coupon.GetName(), 1);

    private void WithdrawMatchItemPrice(string matchItemName)
    {
        var item = _readableMatchItemRetrieverInputPort.RetrieveMatchItemWithReadAccess(matchItemName)!;
        if (DoIHaveMatchItemCoupon(item))
        {
            _inventoryWithdrawerInputPort.Withdraw(item.GetCouponCurrencyReadAccess()!.GetName(), 1);
            return;
        }

        var price = item.GetCurrentBaseCost().GetCurrency();
        _inventoryWithdrawerInputPort.Withdraw(price.GetName(), price.GetAmount());
    }

    private CurrencyReadAccess? GetCurrencyForWithdraw(ConsumableMatchItemReadAccess item, string currencyName) =>
        DoIHaveMatchItemCoupon(item)
            ? new CurrencyImplementation(item.GetCouponCurrencyReadAccess()!.GetID(), item.GetCouponCurrencyReadAccess()!.GetName(), 1)
            : item.GetCurrentCost(currencyName)?.GetCurrency();

    // A use that the ladder has no price for is refused rather than given away.
    private static bool IsPriced(ConsumableMatchItemReadAccess item) =>
        item is not ConsumableMatchItemBase ladder || ladder.GetCurrentCosts().Count > 0;

    private (ConsumableMatchItemWriteAccess?, ConsumableMatchItemReadAccess?) Accesses(string name) =>
        (_writeableMatchItemRetrieverInputPort.RetrieveMatchItemWithWriteAccess(name),
            _readableMatchItemRetrieverInputPort.RetrieveMatchItemWithReadAccess(name));
}
