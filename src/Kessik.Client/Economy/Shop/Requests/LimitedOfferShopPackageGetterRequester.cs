/*
 * Adds no member to ShopRequester; limited offers are told apart by type alone.
 */
namespace Kessik.Client.Economy.Shop.Requests;

public interface LimitedOfferShopPackageGetterRequester : ShopRequester;
