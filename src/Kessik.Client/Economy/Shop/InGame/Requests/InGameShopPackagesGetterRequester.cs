/*
 * Narrows ShopRequester to the match's catalogue, as the type that NewRequester makes.
 */
using Kessik.Client.Economy.Shop.Requests;

namespace Kessik.Client.Economy.Shop.InGame;

public interface InGameShopPackagesGetterRequester : ShopRequester;
