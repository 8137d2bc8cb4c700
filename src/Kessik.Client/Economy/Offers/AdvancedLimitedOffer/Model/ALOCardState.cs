/*
 * Names what an offer card can be showing; Loading holds until the first render.
 */
namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public enum ALOCardState
{
    Loading,
    Finished,
    SoldOut,
    NotStarted,
    Running,
}
