/*
 * Puts one labelled game button with a bag icon into a component. Bind swaps its tap action, and
 * binding null clears the action instead of wrapping it; Show and Hide switch the whole node.
 */
namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The button that opens the inventory.</summary>
public sealed class ButtonView : Component, Interactable, Visible
{
    public GameButton inventoryButton { get; } =
        new GameButton(Tone.Special, "کوله‌پشتی", null, ButtonSize.Small) { Icon = Glyph.Bag }.Named("InventoryButton");

    /// <summary>Replaces what a tap does.</summary>
    public void Bind(Action? clicked) => inventoryButton.SetClicked(clicked is null ? null : () => clicked());

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    protected override Node Layout() => inventoryButton;
}
