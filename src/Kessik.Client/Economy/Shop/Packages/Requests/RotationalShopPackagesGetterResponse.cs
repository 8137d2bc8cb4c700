/*
 * Reshapes the rotational answer into the dto that the currency catalogue also uses, so one
 * adapter converts both. All reading happens in the constructor, so an instance exists only once
 * its packages were found, and the getter merely hands out that dto.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>An answer without its packages is unreadable; one without its next rotation time has none.</summary>
public sealed class RotationalShopPackagesGetterResponse : IData
{
    private readonly CurrencyAndRotationalShopPackagesDto dto;

    public RotationalShopPackagesGetterResponse(JsonNode? answer)
    {
        var rotation = ShopJson.Read<RotationalShopPackagesDto>(answer);
        dto = new()
        {
            ShopPackages = rotation.ShopPackages ?? throw new FormatException("The rotation holds no packages."),
            nextRotate = rotation.Info?.NextRotation,
        };
    }

    public CurrencyAndRotationalShopPackagesDto GetCurrencyShopPackageDto() => dto;
}
