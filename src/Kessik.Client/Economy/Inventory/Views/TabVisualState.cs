namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>One look of a tab button, which the button moves to when it is chosen or left.</summary>
public sealed record TabVisualState(
    Vector2 tabSize, Vector2 iconAnchoredPosition, Vector2 iconSize, int sortOrder, float labelAlpha, float frameAlpha,
    float selectedFrameAlpha);
