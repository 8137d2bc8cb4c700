using Features.ShopFeature.InGameShop.Dtos;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>An answer that is not an object of the catalogue's shape is unreadable.</summary>
public sealed class InGameShopPackagesGetterResponse(JsonNode? answer) : IData
{
    private readonly InGameShopPackageDto dto = ShopJson.Read<InGameShopPackageDto>(answer);

    public InGameShopPackageDto GetInGameShopPackagesDto() => dto;
}
