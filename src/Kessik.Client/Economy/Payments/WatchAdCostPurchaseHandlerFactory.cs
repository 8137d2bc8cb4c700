/*
 * Creates a new advert purchase handler on each call.
 */
namespace Kessik.Client.Economy.Payments;

public sealed class WatchAdCostPurchaseHandlerFactory
{
    public WatchAdCostPurchaseHandler Create() => new();
}
