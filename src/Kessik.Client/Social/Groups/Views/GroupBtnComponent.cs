using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;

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

/// <summary>What every group button could share; nothing fills it but a caller that wants the show and hide actions.</summary>
public sealed class GroupBtnFields
{
    public Func<SceneObject, Task>? Destroy { get; set; }

    public Func<Template, Node, Task<Node?>>? Instantiate { get; set; }

    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }
}

public sealed class GroupBtn_EditNameFields
{
    /// <summary>Written by the service.</summary>
    public int NameEditionCost { get; set; }

    public required TextField InputField { get; init; }
}

public sealed class GroupBtn_EditNameSettingFields
{
    /// <summary>The settings popup's name label.</summary>
    public required Label Name { get; init; }
}

public sealed class GroupBtn_UpdateGroupFields
{
    public string GroupId { get; set; } = "";

    public required Label Name { get; init; }

    public string Image { get; set; } = "";

    /// <summary>The description label; not read.</summary>
    public Label? Info { get; init; }

    public required Dropdown JoinMemberState { get; init; }

    /// <summary>The option's check-mark: shown is on.</summary>
    public required Node HideMembers { get; init; }

    /// <summary>The option's check-mark: shown is on.</summary>
    public required Node IsSearchable { get; init; }

    public required CupsLabel MinimumCup { get; init; }

    public required Popup_GroupSetting groupSetting { get; init; }

    public required TextField info { get; init; }
}

public sealed class GroupBtn_OpenAddMemberFields;

public sealed class GroupBtn_OpenChatBoxFields;

public sealed class GroupBtn_OpenGiftTabFields;

public sealed class GroupBtn_OpenMatchesFields;

public sealed class GroupBtn_OpenStickersFields;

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

public sealed class GroupBtn_DeclineInvitationFields : GroupBtn_AcceptInvitationFields;

public sealed class GroupBtn_ConfirmChangeAvatarFields
{
    /// <summary>Not read.</summary>
    public int ImageCode { get; set; }

    /// <summary>The avatar chosen, written by the service.</summary>
    public string Image { get; set; } = "";
}

/// <summary>Kit buttons that run a group button's service when clicked.</summary>
public static class GroupButtons
{
    /// <summary>A button with a <see cref="GroupBtnComponent"/> of that identifier; <paramref name="setUp"/> fills its holders.</summary>
    public static GameButton Make(
        Tone tone, string text, Identifiers.GroupBtn identifier, Symbol? icon = null, ButtonSize size = ButtonSize.Medium,
        Action<GroupBtnComponent>? setUp = null)
    {
        var component = new GroupBtnComponent { identifier = identifier };
        setUp?.Invoke(component);
        var button = new GameButton(tone, text, component.Execute, size) { Icon = icon };
        button.Attach(component);
        return button;
    }

    /// <summary>The component on a button that <see cref="Make"/> made.</summary>
    public static GroupBtnComponent Of(Node button) => button.Get<GroupBtnComponent>()!;
}
