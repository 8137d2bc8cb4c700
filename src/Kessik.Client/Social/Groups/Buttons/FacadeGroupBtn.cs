using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Buttons;

/// <summary>
/// The services of the group buttons, one per identifier, each made on first use and kept until a button of its identifier
/// is destroyed (kept by the property's name, in any letter case). The group chat's, donations' and group matches' buttons add their services in other parts of this class.
/// </summary>
public sealed partial class FacadeGroupBtn : FacadeAbstract<FacadeGroupBtn>
{
    public GroupBtn_EditNameService EditName => Kept<GroupBtn_EditNameService>();

    public GroupBtn_EditNameSettingService EditNameSetting => Kept<GroupBtn_EditNameSettingService>();

    public GroupBtn_UpdateGroupService UpdateGroup => Kept<GroupBtn_UpdateGroupService>();

    public GroupBtn_DeleteGroupService DeleteGroup => Kept<GroupBtn_DeleteGroupService>();

    public GroupBtn_OpenSettingPanelService OpenSettingPanel => Kept<GroupBtn_OpenSettingPanelService>();

    public GroupBtn_SearchInGroupTabService SearchInGroupTab => Kept<GroupBtn_SearchInGroupTabService>();

    public GroupBtn_CreateGroupInGroupTabService CreateGroupInGroupTab => Kept<GroupBtn_CreateGroupInGroupTabService>();

    public GroupBtn_SearchService Search => Kept<GroupBtn_SearchService>();

    public GroupBtn_OpenAddMemberService OpenAddMember => Kept<GroupBtn_OpenAddMemberService>();

    public GroupBtn_OpenChatBoxService OpenChatBox => Kept<GroupBtn_OpenChatBoxService>();

    public GroupBtn_AcceptInvitationService AcceptInvitation => Kept<GroupBtn_AcceptInvitationService>();

    public GroupBtn_DeclineInvitationService DeclineInvitation => Kept<GroupBtn_DeclineInvitationService>();

    public GroupBtn_GroupProfileJoinCloseService GroupProfileJoinClose => Kept<GroupBtn_GroupProfileJoinCloseService>();

    public GroupBtn_GroupProfileJoinRequestOnlyService GroupProfileJoinRequestOnly => Kept<GroupBtn_GroupProfileJoinRequestOnlyService>();

    public GroupBtn_GroupProfileJoinOpenService GroupProfileJoinOpen => Kept<GroupBtn_GroupProfileJoinOpenService>();

    public GroupBtn_GroupProfileLeaveService GroupProfileLeave => Kept<GroupBtn_GroupProfileLeaveService>();

    public GroupBtn_ConfirmChangeAvatarService ConfirmChangeAvatar => Kept<GroupBtn_ConfirmChangeAvatarService>();

    public GroupBtn_OpenAvatarChangeService OpenAvatarChange => Kept<GroupBtn_OpenAvatarChangeService>();
}
