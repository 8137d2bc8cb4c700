using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Inventory.Presenters;

/// <summary>The own inventory in the player's card: the entry button, the sheet and, once opened, the screen that fills them.</summary>
public sealed class ProfileInventorySection : InventorySection
{
    private readonly ButtonView inventoryButton = new();
    private readonly InventoryPanelUnityView inventoryPanel = new();

    public InventoryMain? inventoryMain { get; private set; }

    public Node Button => inventoryButton.Node;

    public Node Sheet => inventoryPanel.Node;

    public bool IsOpen => inventoryPanel.IsOpen;

    public void RequestClose() => inventoryPanel.RequestClose();

    public void Open(Node card)
    {
        if (inventoryMain is not null)
            return;
        inventoryButton.Show();
        inventoryMain = new InventoryMain(new SceneViewProvider(inventoryPanel, inventoryButton));

        // Handed on before the inventory wakes, so that its sticker page follows the running loan watcher's ends of loans.
        inventoryMain.SetLoanItemInitializer(InventoryLoanItemInitializer.Active);
        card.Attach(inventoryMain);
    }
}
