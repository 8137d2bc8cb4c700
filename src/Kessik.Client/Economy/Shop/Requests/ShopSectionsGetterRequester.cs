/*
 * Gives the sections' requester its own type, adding nothing to ShopRequester.
 */
namespace Kessik.Client.Economy.Shop.Requests;

public interface ShopSectionsGetterRequester : ShopRequester;
