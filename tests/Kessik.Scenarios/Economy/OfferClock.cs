using Kessik.Backend.Meta.Offers;
using Kessik.Backend.Meta.Shop;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Economy;

/// <summary>
/// Clocks for scenarios that expect an offer on sale: the occasional offer's editions leave a day between them with nothing on
/// sale, and a limited offer of the shop is on sale only in the first days of each turn, so a scenario on the real date would
/// find none on those days. Each clock starts at the first moment from now at which the offer is on sale for a day yet.
/// </summary>
internal static class OfferClock
{
    /// <summary>A clock at which an edition of the occasional offer is on sale.</summary>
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

    /// <summary>A clock at which the shop's limited offer of this name is on sale, in one turn, for a day yet.</summary>
    public static VirtualClock LimitedOnSale(string name)
    {
        var turns = ShopCatalogue.Limited.Single(offer => offer.Name == name).Turns!;
        var now = TimeProvider.System.GetUtcNow();
        for (var ahead = TimeSpan.Zero; ahead < turns.Period * 2; ahead += TimeSpan.FromMinutes(30))
        {
            var (turn, dayLater) = (turns.At(now + ahead), turns.At(now + ahead + TimeSpan.FromDays(1)));
            if (turn.State == OfferState.OnSale && dayLater.State == OfferState.OnSale && turn.Index == dayLater.Index)
                return new VirtualClock(now + ahead);
        }

        throw new InvalidOperationException($"The limited offer {name} is not on sale within two of its turns.");
    }
}
