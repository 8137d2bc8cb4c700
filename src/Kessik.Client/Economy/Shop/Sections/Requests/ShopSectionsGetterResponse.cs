/*
 * Parses the sections while being constructed, so an unreadable answer throws before conversion
 * starts.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.Sections;

public sealed class ShopSectionsGetterResponse(JsonNode? answer) : IData
{
    public ShopSectionsDtos ShopSectionDto { get; } = ShopJson.Read<ShopSectionsDtos>(answer);
}
