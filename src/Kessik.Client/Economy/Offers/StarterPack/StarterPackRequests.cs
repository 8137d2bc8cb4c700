/*
 * Fetches a market's starter packages and the shop's configuration, and turns each JSON answer
 * into a typed response. A request gives PlainRequest its address and a factory, which builds the
 * response from the answer. Bad input ends differently in the two: an unreadable package list is
 * logged and kept as null, while a configuration without an icon name gets a default one.
 */
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Offers;

/// <summary>The player's starter packages for a market. The market's name is one query value, whatever it holds.</summary>
public sealed class StarterPackDataGetterRequest(string marketName) : PlainRequest<StarterPackDataGetterResponse>(
    HTTPRequestType.GET, "/api/shop/package/starter?market=" + MarketQuery.Escape(marketName), answer => new(answer));

public sealed class StarterPackDataGetterResponse : IData
{
    private readonly List<StarterPackDto>? dtos;

    public StarterPackDataGetterResponse(JsonNode? answer)
    {
        try
        {
            // A missing answer or one that is not an array throws into the catch below, so a wrong
            // shape and unreadable contents end alike: one line in the log and a null list.
            dtos = answer is JsonArray ? answer.ReadAs<List<StarterPackDto>>() : throw new FormatException("The answer is not a list of packages.");
        }
        catch (Exception error) when (error is FormatException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"[StarterPack] The starter pack's answer could not be read: {error.Message}");
        }
    }

    /// <summary>None when the answer was not a list of packages.</summary>
    public List<StarterPackDto>? GetStarterPackDtos() => dtos;
}

public sealed class ShopConfigurationDataGetterRequest()
    : PlainRequest<ShopConfigurationDataGetterResponse>(HTTPRequestType.GET, "/api/shop/configuration/", answer => new(answer));

public sealed class ShopConfigurationDataGetterResponse(JsonNode? answer) : IData
{
    public const string DefaultStarterPackIconName = "بسته های شروع";

    private readonly int id = answer.GetInt("id");
    /// <summary>
    /// Only a null name is replaced here. An empty or blank one passes through, and
    /// StarterPackMainMenuIcon.Setup puts the default in its place.
    /// </summary>
    private readonly string starterPackIconName = answer.Child("config").GetString("starter_pack_icon_name") ?? DefaultStarterPackIconName;

    public int GetId() => id;

    public string GetStarterPackIconName() => starterPackIconName;
}
