/*
 * Filled through chained Register calls, then asked by PaymentSystem on each purchase.
 */
namespace Kessik.Client.Economy.Payments;

/// <summary>The purchase handler of each cost class.</summary>
public sealed class PurchaseHandlerRegistry
{
    private readonly Dictionary<Type, CostPurchaseHandler> handlers = [];

    public PurchaseHandlerRegistry Register<TCost>(CostPurchaseHandler handler) where TCost : PaymentCost
    {
        handlers[typeof(TCost)] = handler;
        return this;
    }

    /// <summary>
    /// Matches the cost's exact runtime class, so a handler registered for PaymentCost itself
    /// serves no subclass; null when none matches.
    /// </summary>
    public CostPurchaseHandler? GetHandler(PaymentCost cost) => handlers.GetValueOrDefault(cost.GetType());
}
