using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A chosen item with its order and tap action.</summary>
public sealed record SelectedViewData(Sprite? Icon, int Priority, Action? OnSelectedClicked);
