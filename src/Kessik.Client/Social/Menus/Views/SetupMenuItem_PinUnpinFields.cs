namespace Kessik.Client.Social.Menus;

/// <summary>The pin item's action, made when the item is set up.</summary>
public class SetupMenuItem_PinUnpinFields
{
    public required MenuItemBtnComponent MenuItemBtnComponent { get; init; }
}
