using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// Accepts the invitation of the row it sits on. The button stays locked for ten seconds, so that a second tap sends nothing;
/// either answer rebuilds the groups tab.
/// </summary>
public class GroupBtn_AcceptInvitationService : ServiceAbstract<GroupBtn_AcceptInvitationFields, Empty, Empty, Empty>
{
    /// <summary>How long an answered invitation's button stays locked.</summary>
    public const double LockSeconds = 10;

    protected override void Operation()
    {
        LoadingOverlay.Show();
        var button = fields.button;
        fields.StartRoutine?.Invoke(Lock(button));
        RunFlow(() => Answer(fields.InvitingGroup.ToString(CultureInfo.InvariantCulture)), "to answer an invitation");
    }

    /// <summary>Sends this button's answer to the invitation; true when the server took it.</summary>
    protected virtual Task<bool> SendAnswer(string groupId) => GroupRequesters.AcceptGroupRequest(groupId);

    protected override void HandleException(Exception exception) { }

    private async Task Answer(string groupId)
    {
        var answered = await SendAnswer(groupId);
        LoadingOverlay.Hide();
        if (answered)
            RebuildGroupsTab();
        else
            Log.Warning("AcceptInvitation Failed.");
    }

    private static IEnumerable<Yield> Lock(Button? button)
    {
        button?.Interactable = false;
        yield return Yield.Seconds(LockSeconds);
        button?.Interactable = true;
    }
}
