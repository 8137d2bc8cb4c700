using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>
/// The player's own inventory as their card holds it: its button in the card and its sheet over the whole screen, which the
/// inventory builds and fills.
/// </summary>
public interface InventorySection
{
    Node Button { get; }

    Node Sheet { get; }

    bool IsOpen { get; }

    /// <summary>Slides the sheet away.</summary>
    void RequestClose();

    /// <summary>Shows the button and wakes the inventory under the card, once; it follows the running loan watcher's ends of loans.</summary>
    void Open(Node card);
}

/// <summary>Makes the own inventory's section of a card: the inventory answers it.</summary>
public interface InventorySections : Service
{
    InventorySection Make();
}
