/*
 * Adds no member to ShopRequester, so only the type sets this requester apart.
 */
namespace Kessik.Client.Economy.Shop.Requests;

public interface CurrencyShopPackagesGetterRequester : ShopRequester;
