/*
 * Fixes the verb and path of the configuration request and wraps its answer in the response from
 * which ShopCommonConfigurationGetterRequester takes the configuration.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Shop.Requests;

public sealed class ShopCommonConfigurationGetterRequest()
    : PlainRequest<ShopCommonConfigurationGetterResponse>(HTTPRequestType.GET, "/api/shop/configuration/", answer => new(answer));
