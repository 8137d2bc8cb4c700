/*
 * Decides whether pressing an item starts a purchase or chooses it.
 */
namespace Kessik.Client.Social.Groups.Shop;

public enum PurchaseState
{
    NotPurchasedYet = 0,
    AlreadyPurchased = 1,
    Free = 2,
}
