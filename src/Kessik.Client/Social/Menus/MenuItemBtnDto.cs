namespace Kessik.Client.Social.Menus;

/// <summary>Whom the action of a context menu's item is about.</summary>
public sealed record MenuItemBtnDto
{
    public int groupId { get; set; }
    public int playerId { get; set; }
}
