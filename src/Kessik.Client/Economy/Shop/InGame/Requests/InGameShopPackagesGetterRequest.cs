/*
 * Asks for the match's catalogue by GET and wraps the answer in InGameShopPackagesGetterResponse.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Shop.InGame;

public sealed class InGameShopPackagesGetterRequest() : PlainRequest<InGameShopPackagesGetterResponse>(
    HTTPRequestType.GET, "/api/shop/in-game/retrieve/", answer => new(answer));
