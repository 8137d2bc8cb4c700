namespace Kessik.Client.Social.Menus;

/// <summary>Whether a context menu shows or hides, what a short tap does instead, and whom the menu is about.</summary>
public sealed class ActiveDeactiveMenuDto
{
    public bool Active { get; set; }

    /// <summary>Runs on a short tap, in place of the menu.</summary>
    public Action? OpenProfile { get; set; }

    /// <summary>The player the menu is about; the group member's menu reads it.</summary>
    public int Id { get; set; }
}
