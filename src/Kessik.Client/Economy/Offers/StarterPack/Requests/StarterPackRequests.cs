using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers;

/// <summary>The player's starter packages for a market. The market's name is one query value, whatever it holds.</summary>
public sealed class StarterPackDataGetterRequest(string marketName) : PlainRequest<StarterPackDataGetterResponse>(
    HTTPRequestType.GET, "/api/shop/package/starter?market=" + MarketQuery.Escape(marketName), answer => new(answer));

/// <summary>The packages as the server listed them. An answer that is no list of them cannot be read, and fails the request.</summary>
public sealed class StarterPackDataGetterResponse(JsonNode? answer) : IData
{
    private readonly List<StarterPackDto> dtos = Read(answer);

    public List<StarterPackDto> GetStarterPackDtos() => dtos;

    private static List<StarterPackDto> Read(JsonNode? answer)
    {
        var packages = answer is JsonArray ? answer.ReadAs<List<StarterPackDto?>>() : null;
        if (packages is null || packages.Contains(null))
            throw new FormatException("The answer is not a list of packages.");
        return packages.OfType<StarterPackDto>().ToList();
    }
}

public sealed class ShopConfigurationDataGetterRequest()
    : PlainRequest<ShopConfigurationDataGetterResponse>(HTTPRequestType.GET, "/api/shop/configuration/", answer => new(answer));

public sealed class ShopConfigurationDataGetterResponse(JsonNode? answer) : IData
{
    public const string DefaultStarterPackIconName = "بسته های شروع";

    private readonly int id = answer.GetInt("id");
    private readonly string starterPackIconName = answer.Child("config").GetString("starter_pack_icon_name") ?? DefaultStarterPackIconName;

    public int GetId() => id;

    public string GetStarterPackIconName() => starterPackIconName;
}
