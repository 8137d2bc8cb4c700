/*
 * Asks before leaving the open group, and splits on the player's role: an owner's yes goes to
 * GroupDeletion, a member's yes to Leave. The screen is cleared only after the server has agreed.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Leaves the group after a question; an owner who leaves deletes it.</summary>
public sealed class GroupBtn_GroupProfileLeaveService : GroupBtnService<Empty>
{
    private int groupId;

    protected override void Operation()
    {
        groupId = OpenGroup;
        // The answer comes later, so the callbacks hold this local copy and not the field, which
        // another tap may overwrite.
        var id = groupId;
        if (GroupRoles.IsOwnerOf(id))
        {
            AskYesNo(GroupStaticTexts.SystemMessageTitle, GroupStaticTexts.IfYouLeaveGroupWillBeDeleted,
                () => GroupDeletion.Delete(id, closeSettings: false));
            return;
        }
        AskYesNo("", GroupStaticTexts.DoYouWantToLeave, () => RunFlow(() => Leave(id), "to leave the group"));
    }

    private static async Task Leave(int groupId)
    {
        if (!await GroupRequesters.LeaveGroup(groupId))
        {
            Toast(ToastKey.OperationFailed);
            return;
        }
        // Runs after the success check, so a refused leave keeps the chat and popups open.
        GroupDeletion.LeaveChatView();
        Popups.CloseAllPopups();
        RebuildGroupsTab();
    }
}
