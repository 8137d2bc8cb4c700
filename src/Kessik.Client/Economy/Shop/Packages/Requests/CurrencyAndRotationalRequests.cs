using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net;
using Kessik.Client.Player.Data.Shop;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>The coin and gem catalogue of one market.</summary>
public sealed class CurrencyShopPackagesGetterRequest(string marketName) : PlainRequest<CurrencyShopPackagesGetterResponse>(
    HTTPRequestType.GET, "/api/shop/package/grouped?market=" + MarketQuery.Escape(marketName), answer => new(answer))
{
    public string marketName = marketName;
}

/// <summary>The day's rotation of one market.</summary>
public sealed class RotationalShopPackagesGetterRequest(string marketName) : PlainRequest<RotationalShopPackagesGetterResponse>(
    HTTPRequestType.GET, "/api/shop/package/rotational?market=" + MarketQuery.Escape(marketName), answer => new(answer))
{
    public string marketName = marketName;
}

/// <summary>The whole answer is an array of packages; an answer that is none is unreadable.</summary>
public sealed class CurrencyShopPackagesGetterResponse(JsonNode? answer) : IData
{
    private readonly CurrencyAndRotationalShopPackagesDto dto = new()
    {
        ShopPackages = ShopJson.Read<List<ShopPackageDto>>(answer),
    };

    public CurrencyAndRotationalShopPackagesDto GetCurrencyShopPackageDto() => dto;
}

/// <summary>The build's market name, as the catalogue's address carries it.</summary>
public static class MarketQuery
{
    public static string MarketName() =>
        (ServiceLocator.FindOrNull<ApplicationMetaDataContainer>()?.GetMetaDataConfig() ?? new ApplicationMetaDataConfig()).marketVerificationCodeName;

    /// <summary>Written as one query value, so that no character of the name adds to or changes the address.</summary>
    public static string Escape(string? marketName) => Uri.EscapeDataString(marketName ?? "");
}
