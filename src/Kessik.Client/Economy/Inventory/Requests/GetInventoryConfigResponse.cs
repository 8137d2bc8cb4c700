/*
 * Parses the settings once, on construction, through InventoryConfigResponseDto.Read, so later
 * reads share one result.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

public sealed class GetInventoryConfigResponse(JsonNode? answer) : IData
{
    public InventoryConfigResponseDto InventoryConfigResponseDto { get; } = InventoryConfigResponseDto.Read(answer);
}
