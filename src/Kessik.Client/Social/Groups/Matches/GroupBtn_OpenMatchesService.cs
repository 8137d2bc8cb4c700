/*
 * Opens the group match popup when the button's operation runs, without reading its fields.
 */
using Kessik.Client.Social.Groups.Matches;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_OpenMatchesService : GroupBtnService<GroupBtn_OpenMatchesFields>
{
    protected override void Operation() => GroupScreens.Popups.OpenPopup<Popup_GroupMatch>();
}
