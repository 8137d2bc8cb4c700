/*
 * Parses the shop's common configuration while being constructed, so an answer that holds none
 * throws there and not in the getter.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.Requests;

public sealed class ShopCommonConfigurationGetterResponse(JsonNode? answer) : IData
{
    private readonly ShopCommonConfigurationDto dto = ShopJson.Read<ShopCommonConfigurationDto>(answer);

    public ShopCommonConfigurationDto GetShopCommonConfigurationDto() => dto;
}
