/*
 * Opens the add-member popup on a tap, with no check or request beforehand.
 */
using Kessik.Client.Social.Groups.Invitations;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_OpenAddMemberService : GroupBtnService<GroupBtn_OpenAddMemberFields>
{
    protected override void Operation() => Popups.OpenPopup<Popup_AddMember>();
}
