/*
 * Holds the avatar panel's items, the same list as the handler's Items, and the current choice.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class HandleItemSelection_GroupAvatarPanelFields
{
    public List<SelectItemComponent> GroupAvatars { get; } = [];

    public SelectItemComponent? currentAvatar { get; set; }
}
