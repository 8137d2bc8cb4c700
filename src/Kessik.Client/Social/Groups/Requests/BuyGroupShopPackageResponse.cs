/*
 * Turns the JSON answer to a group shop purchase into inventory records.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>The group's inventory after a purchase, by the assets' priority.</summary>
public sealed class BuyGroupShopPackageResponse(JsonNode? response) : IData
{
    /// <summary>
    /// Built once, on construction. A null or non-array answer gives an empty list, and null
    /// entries are dropped. The sort is stable, so items of equal priority keep the answer's order.
    /// </summary>
    public List<Records.Inventory> Inventories { get; } =
    [
        .. (response as JsonArray ?? []).OfType<JsonNode>().Select(entry => new Records.Inventory
        {
            Amount = entry.GetInt("amount"),
            Id = entry.GetInt("id"),
            Type = new()
            {
                Id = entry.Child("asset").GetInt("id"),
                Type = entry.Child("asset").GetInt("type"),
                Priority = entry.Child("asset").GetInt("priority"),
                Name = entry.Child("asset").Text("name"),
                Data = entry.Child("asset").ContainsKey("data") ? entry.Child("asset")["data"] : null,
            },
        }).OrderBy(item => item.Type.Priority),
    ];
}
