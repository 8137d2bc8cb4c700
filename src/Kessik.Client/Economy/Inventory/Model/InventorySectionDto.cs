namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>One inventory section in the section list; the repository makes a tab of it.</summary>
/// <param name="Priority">The section's place among the tabs.</param>
/// <param name="IconSlug">The asset id of the tab's icon; empty when the section names none.</param>
/// <param name="SectionType">The item type code of the section's items.</param>
public sealed record InventorySectionDto(
    int Id, string Name, int Priority, string Slug, string IconSlug, int SectionType, bool Selected);
