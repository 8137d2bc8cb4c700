/*
 * Names what a slot shows; SpecialOfferSingleItem adds nothing for Default.
 */
namespace Kessik.Client.Economy.Offers;

public enum SpecialOfferItemType
{
    Gem = 0,
    Coin = 1,
    Sticker = 2,
    Avatar = 3,
    Default = 4,
    Decorative = 5,
    TableItem = 6,
}
