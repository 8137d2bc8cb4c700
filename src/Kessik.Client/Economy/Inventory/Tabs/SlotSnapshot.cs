namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>What one slot held when the page was loaded.</summary>
public readonly record struct SlotSnapshot(int ItemId, int SelectionId);
