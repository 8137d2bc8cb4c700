/*
 * Sorts limited offers into avatar and sticker kinds by number.
 */
namespace Kessik.Client.Economy.Offers.LimitedOffers;

public enum LimiterOfferType
{
    Avatar = 0,
    Sticker = 1,
}
