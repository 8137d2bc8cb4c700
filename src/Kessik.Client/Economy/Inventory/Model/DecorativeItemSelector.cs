/*
 * Contract for submitting a list of item selections and learning whether that succeeded.
 */
namespace Kessik.Client.Economy.Inventory.Model;

public interface DecorativeItemSelector
{
    Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect);
}
