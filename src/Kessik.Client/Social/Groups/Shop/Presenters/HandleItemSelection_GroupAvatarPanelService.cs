/*
 * Applies the shared choose-or-buy flow of ItemSelectionHandler to the avatar panel, searching
 * GroupAvatars and keeping the chosen item in currentAvatar.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class HandleItemSelection_GroupAvatarPanelService : ItemSelectionHandler<HandleItemSelection_GroupAvatarPanelFields>
{
    protected override List<SelectItemComponent> ItemsOf(HandleItemSelection_GroupAvatarPanelFields fields) => fields.GroupAvatars;

    protected override void SetCurrent(HandleItemSelection_GroupAvatarPanelFields fields, SelectItemComponent item) => fields.currentAvatar = item;
}
