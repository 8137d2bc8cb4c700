namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A view that a page creates from its template, and that pops in after a delay when it is first shown.</summary>
public interface SpawnedView
{
    float EntryDelay { get; set; }

    internal static void Enter(Node node, float delay) => node.PopIn(delay);
}
