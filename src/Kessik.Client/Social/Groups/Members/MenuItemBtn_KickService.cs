using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>
/// A kick cannot be taken back, so it is asked first, as a clan's is: the menu closes at once, and only "بله" sends it. The
/// question names the member, and the group and the member are those of the moment it was asked.
/// </summary>
public sealed class MenuItemBtn_KickService : MenuItemBtn_MemberChangeService
{
    protected override void Change(int groupId, int playerId)
    {
        var name = GroupMemberMenu.Selected()?.groupMemberDto.MemberName ?? "";
        Popups.OpenPopup<Popup_Message>().Setup(
            GroupMemberMenuTexts.KickTitle, GroupMemberMenuTexts.KickQuestion(name), GroupMemberMenuTexts.Yes, GroupMemberMenuTexts.No,
            confirmButtonAction: () => Await(() => GroupRequesters.KickMemberRole(groupId, playerId)), cancelButtonAction: () => { },
            mustDisableBackgroundButton: true);
    }
}
