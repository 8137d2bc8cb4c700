using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups;

public class GroupBtn_AcceptInvitationFields
{
    public Button? button { get; set; }

    /// <summary>The invitation row it sits on; its group fields name the group that invites.</summary>
    public Friends.SetupSocialTabItemComponent? setupSocialTabItemComponent { get; set; }

    /// <summary>The inviting group where there is no row to read it from.</summary>
    public Func<int>? GroupId { get; set; }

    public int InvitingGroup => setupSocialTabItemComponent?.setupSocialTabItem_GroupFields.GroupId ?? GroupId?.Invoke() ?? 0;

    /// <summary>Set by the component, so that the answer's lock runs on the button.</summary>
    public Action<IEnumerable<Yield>>? StartRoutine { get; set; }
}
