/*
 * Adds no member to ShopRequester; the rotation's requester differs by type alone.
 */
namespace Kessik.Client.Economy.Shop.Requests;

public interface RotationalShopPackagesGetterRequester : ShopRequester;
