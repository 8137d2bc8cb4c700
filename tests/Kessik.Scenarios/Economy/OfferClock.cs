using Kessik.Backend.Meta.Offers;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Economy;

/// <summary>
/// A clock for a scenario that expects the occasional offer: its editions leave a day between them with nothing on sale, so a
/// scenario on the real date would find none on that day. The clock starts at the first moment from now that has an edition
/// on sale for a day yet.
/// </summary>
internal static class OfferClock
{
    public static VirtualClock OnSale()
    {
        var now = TimeProvider.System.GetUtcNow();
        for (var ahead = TimeSpan.Zero; ahead < OfferCatalogue.EditionPeriod * 2; ahead += TimeSpan.FromMinutes(30))
        {
            var (edition, dayLater) = (OfferCatalogue.EditionAt(now + ahead), OfferCatalogue.EditionAt(now + ahead + TimeSpan.FromDays(1)));
            if (edition.OnSale && dayLater.OnSale && edition.Index == dayLater.Index)
                return new VirtualClock(now + ahead);
        }

        throw new InvalidOperationException("No edition of the occasional offer is on sale within two of its periods.");
    }
}
