/*
 * Sends the join request for the open group and refreshes the screen only when it succeeds; a
 * refused join leaves the profile and the groups tab as they are.
 */
using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Joins an open group at once, and shows its profile again, now as a member's.</summary>
public sealed class GroupBtn_GroupProfileJoinOpenService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Join(OpenGroup), "to join the group");

    private static async Task Join(int groupId)
    {
        if (!(await GroupRequesters.JoinGroup(groupId.ToString(CultureInfo.InvariantCulture))).Succeeded)
            return;
        // The profile from before the join is closed first, so that the next line opens it afresh.
        if (Popups.GetPopup<Popup_GroupProfile>() is { } profile)
            Popups.ClosePopup(profile, 0);
        Popups.OpenPopup<Popup_GroupProfile>();
        RebuildGroupsTab();
    }
}
