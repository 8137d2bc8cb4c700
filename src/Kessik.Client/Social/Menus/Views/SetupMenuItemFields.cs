namespace Kessik.Client.Social.Menus;

/// <summary>What one item shows.</summary>
public sealed class SetupMenuItemFields
{
    public required GameButton button { get; init; }

    public required MenuItemBtnComponent menuItemBtn { get; init; }

    public Node? itemsParent { get; set; }

    /// <summary>The item last set up in full.</summary>
    public SetupMenuItemDto? LastSetup { get; set; }
}
