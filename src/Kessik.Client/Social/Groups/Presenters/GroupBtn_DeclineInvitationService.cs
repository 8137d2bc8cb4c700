/*
 * Declines an invitation by replacing only the request of the inherited accept flow; the button
 * lock, overlay and tab rebuild stay with the base class.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ui.Toasts;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_DeclineInvitationService : GroupBtn_AcceptInvitationService
{
    protected override async Task<bool> SendAnswer(string groupId)
    {
        var declined = await GroupRequesters.IgnoreGroupRequest(groupId);
        if (!declined)
            Toast(ToastKey.OperationFailed);
        // The base class rebuilds the groups tab only on true.
        return declined;
    }
}
