namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>What was equipped in a sub-type: the item, and the server's selection record that equips it.</summary>
public readonly record struct SubTypeSnapshot(int SelectedItemId, int SelectionId);
