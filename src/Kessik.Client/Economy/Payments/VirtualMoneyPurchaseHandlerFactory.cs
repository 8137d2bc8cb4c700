/*
 * Creates a new virtual money purchase handler on each call.
 */
namespace Kessik.Client.Economy.Payments;

public sealed class VirtualMoneyPurchaseHandlerFactory
{
    public VirtualMoneyPurchaseHandler Create() => new();
}
