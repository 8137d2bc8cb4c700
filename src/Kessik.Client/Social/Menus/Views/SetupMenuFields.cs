namespace Kessik.Client.Social.Menus;

/// <summary>What a menu is built from and into.</summary>
public sealed class SetupMenuFields
{
    /// <summary>An item: a widget that carries a <see cref="SetupMenuItemComponent"/> and a <see cref="MenuItemBtnComponent"/>.</summary>
    public Template button { get; init; } = MenuItemView.Template;

    /// <summary>What the menu's own items take their icons from, in order.</summary>
    public IReadOnlyList<Glyph> icons { get; init; } = [];

    /// <summary>Where the items go.</summary>
    public required Node buttunsParrent { get; init; }

    public required Node menuContent { get; init; }

    /// <summary>The list whose rows the menu acts on.</summary>
    public Node? itemParent { get; set; }

    /// <summary>The items of the last build.</summary>
    public List<SetupMenuItemDto> LastSetupData { get; set; } = [];

    public Func<Template, Node?, Task<SetupMenuItemComponent?>>? Instantiate { get; set; }

    public Func<SceneObject, Task>? Destroy { get; set; }
}
