using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>
/// Equips decorative items. Each entry is the wallet item id and the selection to reuse (-1 for a new one); the third number is
/// not sent, since a decorative item has no slot.
/// </summary>
public sealed class SelectDecorativeItemRequest(List<(int item, int selectionId, int index)>? itemsToSelect)
    : PlainRequest<SelectDecorativeItemResponse>(
        HTTPRequestType.POST, "/api/player/inventory/section/decorative/select-items/", _ => new(),
        InventoryBodies.Data(itemsToSelect, entry => Selections.Selection(entry.item, entry.selectionId, new JsonObject())));

public sealed class SelectDecorativeItemResponse : IData;

/// <summary>Puts table items on the table; each entry's third number is the 1-based slot.</summary>
public sealed class SelectTableItemRequest(List<(int item, int selectionId, int index)>? itemsToSelect)
    : PlainRequest<SelectTableItemResponse>(
        HTTPRequestType.POST, "/api/player/inventory/section/table-item/select-items/", _ => new(),
        InventoryBodies.Data(itemsToSelect,
            entry => Selections.Selection(entry.item, entry.selectionId, new JsonObject { ["priority"] = entry.index })));

public sealed class SelectTableItemResponse : IData;

/// <summary>Takes table items off the table by their selections' ids.</summary>
public sealed class DeselectTableItemRequest(List<int>? selectionIds)
    : PlainRequest<DeselectTableItemResponse>(
        HTTPRequestType.POST, "/api/player/inventory/section/table-item/deselect-items/", _ => new(),
        InventoryBodies.Data(selectionIds, id => new JsonObject { ["selection_id"] = id }));

public sealed class DeselectTableItemResponse : IData;

file static class Selections
{
    public static JsonObject Selection(int item, int selectionId, JsonObject config) => new()
    {
        ["wallet_item_id"] = item,
        ["selection_id"] = selectionId == -1 ? null : (JsonNode)selectionId,
        ["selection_config"] = config,
    };
}
