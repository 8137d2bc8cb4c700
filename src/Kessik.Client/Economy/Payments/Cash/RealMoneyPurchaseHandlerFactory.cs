/*
 * Builds a new cash handler per call, each sharing the one payment builder factory.
 */
namespace Kessik.Client.Economy.Payments;

public sealed class RealMoneyPurchaseHandlerFactory(PaymentBuilderFactoryImplementation paymentBuilderFactory)
{
    public RealMoneyPurchaseHandler Create() => new(paymentBuilderFactory);
}
