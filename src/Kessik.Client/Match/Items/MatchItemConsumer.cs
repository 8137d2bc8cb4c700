using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.MatchItems;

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
    // Kept with the consumer's other ports; a spend asks the withdrawer, which reads the balance itself.
    private readonly ReadableCurrencyRetrieverInputPort _readableCurrencyRetrieverInputPort =
        readableCurrencyRetrieverInputPort;
    private readonly WalletEnoughCurrencyCheckerInputPort _inventoryEnoughCurrencyCheckerInputPort =
        inventoryEnoughCurrencyCheckerInputPort;

    /// <summary>
    /// Pays in the currency named, or with a coupon before any price, and reports the currency that paid. A use that has no
    /// price in that currency, or that the wallet cannot pay, is neither counted nor reported.
    /// </summary>
    public virtual void Consume(string matchItemName, string currencyName)
    {
        var (writer, reader) = Accesses(matchItemName);
        if (writer is null || reader is null || !IsPriced(reader) || !_consumeFeasibilityCheckerInputPort.CanConsume(matchItemName))
            return;
        if (GetCurrencyForWithdraw(reader, currencyName) is not { } price || !TryWithdraw(price))
            return;
        writer.Consume();
        _consumeNotifierOutputPort.NotifyConsumingMatchItem(writer, price);
    }

    /// <summary>Pays with a coupon if there is one, else the first price; a use that the wallet cannot pay is not counted.</summary>
    public virtual void Consume(string matchItemName)
    {
        var (writer, reader) = Accesses(matchItemName);
        if (writer is null || reader is null || !IsPriced(reader) || !_consumeFeasibilityCheckerInputPort.CanConsume(matchItemName))
            return;
        var hasCoupon = DoIHaveMatchItemCoupon(reader);
        var price = hasCoupon ? reader.GetCouponCurrencyReadAccess()! : reader.GetCurrentBaseCost().GetCurrency();
        if (!WithdrawMatchItemPrice(matchItemName))
            return;
        writer.Consume();
        _consumeNotifierOutputPort.NotifyConsumingMatchItem(writer, price);
    }

    /// <summary>Takes one coupon of the item if the wallet holds one, else its current base cost; whether the wallet could pay.</summary>
    private bool WithdrawMatchItemPrice(string matchItemName)
    {
        if (_readableMatchItemRetrieverInputPort.RetrieveMatchItemWithReadAccess(matchItemName) is not { } item)
            return false;
        return TryWithdraw(DoIHaveMatchItemCoupon(item) && item.GetCouponCurrencyReadAccess() is { } coupon
            ? new CurrencyImplementation(coupon.GetID(), coupon.GetName(), 1)
            : item.GetCurrentBaseCost().GetCurrency());
    }

    public bool DoIHaveMatchItemCoupon(ConsumableMatchItemReadAccess item) =>
        item.GetCouponCurrencyReadAccess() is { } coupon
        && _inventoryEnoughCurrencyCheckerInputPort.DoIHaveEnoughCurrency(coupon.GetName(), 1);

    // The wallet refuses what it does not hold, telling its not-enough handler; then nothing is counted.
    private bool TryWithdraw(CurrencyReadAccess price)
    {
        var enough = _inventoryEnoughCurrencyCheckerInputPort.DoIHaveEnoughCurrency(price.GetName(), price.GetAmount());
        _inventoryWithdrawerInputPort.Withdraw(price.GetName(), price.GetAmount());
        return enough;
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
