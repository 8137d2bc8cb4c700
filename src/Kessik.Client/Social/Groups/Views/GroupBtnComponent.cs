using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// The group screens' buttons. The identifier chosen for a button picks its service in <see cref="FacadeGroupBtn"/>, and a
/// click runs that service with the fields holder named after the identifier. Lanes that add services add their holders in
/// another part of this class.
/// </summary>
public sealed partial class GroupBtnComponent : ComponentAbstract<Identifiers.GroupBtn, GroupBtnComponent, Empty, GroupBtnFields>
{
    public GroupBtn_EditNameFields? groupBtn_EditNameFields { get; set; }

    public GroupBtn_EditNameSettingFields? groupBtn_EditNameSettingFields { get; set; }

    public GroupBtn_UpdateGroupFields? groupBtn_UpdateGroupFields { get; set; }

    public GroupBtn_SearchFields? groupBtn_SearchFields { get; set; }

    public GroupBtn_OpenAddMemberFields? groupBtn_OpenAddMemberFields { get; set; }

    public GroupBtn_OpenChatBoxFields? groupBtn_OpenChatBoxFields { get; set; }

    // These three are named after no identifier, so their services get no fields; they need none.
    public GroupBtn_OpenGiftTabFields? groupBtn_OpenGiftTabFields { get; set; }

    public GroupBtn_OpenMatchesFields? groupBtn_OpenMatchesFields { get; set; }

    public GroupBtn_OpenStickersFields? groupBtn_OpenStickersFields { get; set; }

    public GroupBtn_AcceptInvitationFields? groupBtn_AcceptInvitationFields { get; set; }

    public GroupBtn_DeclineInvitationFields? groupBtn_DeclineInvitationFields { get; set; }

    public GroupBtn_ConfirmChangeAvatarFields? groupBtn_ConfirmChangeAvatarFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The button's click.</summary>
    public void Execute() => Execute(new Empty());

    protected override void Start() => Run("Set");

    protected override void OnEnable() => baseFields?.OnShown?.Invoke();

    protected override void OnDisable() => baseFields?.OnHidden?.Invoke();

    // Called by name from Start, for the identifiers that have them.
    private void SetAcceptInvitation() => groupBtn_AcceptInvitationFields?.StartRoutine = ComponentStartRoutine;

    // Called by name when the component runs its per-identifier step.
    private void SetDeclineInvitation() => groupBtn_DeclineInvitationFields?.StartRoutine = ComponentStartRoutine;
}
