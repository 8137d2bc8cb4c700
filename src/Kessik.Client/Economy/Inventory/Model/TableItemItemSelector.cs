/*
 * Places table items in a selection and takes them out by selection id.
 */
namespace Kessik.Client.Economy.Inventory.Model;

public interface TableItemItemSelector
{
    Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect);

    Task<bool> DeselectItems(List<int> selectionIds);
}
