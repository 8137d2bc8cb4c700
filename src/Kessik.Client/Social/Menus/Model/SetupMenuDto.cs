namespace Kessik.Client.Social.Menus;

/// <summary>The items to build; none means the menu's own.</summary>
public sealed class SetupMenuDto
{
    public List<SetupMenuItemDto>? MenuItems { get; set; }
}
