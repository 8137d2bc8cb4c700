/*
 * Fetches the inventory's settings and wraps the JSON answer in a GetInventoryConfigResponse.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Requests;

public sealed class GetInventoryConfigRequest() : PlainRequest<GetInventoryConfigResponse>(
    HTTPRequestType.GET, "/api/inventory-config/", answer => new(answer));
