using Features.Global.MicroEvents;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>An item pinned in the inventory, as "section:item".</summary>
public sealed class InventoryGameEvent(string sectionSlug, string itemSlug) : GameMicroEvent, ICustomDesignAnalytics
{
    public string? CustomId { get; } = $"{sectionSlug}:{itemSlug}";

    public bool HasValue => false;

    public float Value => 0;
}
