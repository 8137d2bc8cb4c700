/*
 * Hands out the service behind each group button, so that state left by one click is still there
 * for the next one and for other services. Each property passes its own backing field by reference
 * to Kept, which can therefore fill it on first use. A rename runs through three of them: EditName
 * announces the typed name, EditNameSetting holds it, and UpdateGroup sends it, clearing it once
 * the server has accepted.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// The services of the group buttons, one per identifier, each made on first use and kept until a button of its identifier
/// is destroyed (kept by the property's name, in any letter case). The group chat's, donations' and group matches' buttons add their services in other parts of this class.
/// </summary>
public sealed partial class FacadeGroupBtn : FacadeAbstract<FacadeGroupBtn>
{
    private GroupBtn_EditNameService? editName;

    public GroupBtn_EditNameService EditName => Kept(ref editName);

    private GroupBtn_EditNameSettingService? editNameSetting;

    /// <summary>
    /// UpdateGroup reads changedName from this kept instance, so a fresh one would send the
    /// settings without the typed name. Null means that no rename is pending.
    /// </summary>
    public GroupBtn_EditNameSettingService EditNameSetting => Kept(ref editNameSetting);

    private GroupBtn_UpdateGroupService? updateGroup;

    public GroupBtn_UpdateGroupService UpdateGroup => Kept(ref updateGroup);

    private GroupBtn_DeleteGroupService? deleteGroup;

    public GroupBtn_DeleteGroupService DeleteGroup => Kept(ref deleteGroup);

    private GroupBtn_OpenSettingPanelService? openSettingPanel;

    public GroupBtn_OpenSettingPanelService OpenSettingPanel => Kept(ref openSettingPanel);

    private GroupBtn_SearchInGroupTabService? searchInGroupTab;

    public GroupBtn_SearchInGroupTabService SearchInGroupTab => Kept(ref searchInGroupTab);

    private GroupBtn_CreateGroupInGroupTabService? createGroupInGroupTab;

    /// <summary>
    /// Stores the rename price that EditName checks the player's coins against; with none stored,
    /// EditName counts it as 0.
    /// </summary>
    public GroupBtn_CreateGroupInGroupTabService CreateGroupInGroupTab => Kept(ref createGroupInGroupTab);

    private GroupBtn_SearchService? search;

    /// <summary>
    /// Instantiate and Destroy set on this instance win over those of the fields holder.
    /// </summary>
    public GroupBtn_SearchService Search => Kept(ref search);

    private GroupBtn_OpenAddMemberService? openAddMember;

    public GroupBtn_OpenAddMemberService OpenAddMember => Kept(ref openAddMember);

    private GroupBtn_OpenChatBoxService? openChatBox;

    public GroupBtn_OpenChatBoxService OpenChatBox => Kept(ref openChatBox);

    private GroupBtn_AcceptInvitationService? acceptInvitation;

    public GroupBtn_AcceptInvitationService AcceptInvitation => Kept(ref acceptInvitation);

    private GroupBtn_DeclineInvitationService? declineInvitation;

    /// <summary>
    /// Derives from the accept service and replaces only SendAnswer, so a change to the lock or the
    /// rebuild there reaches both buttons.
    /// </summary>
    public GroupBtn_DeclineInvitationService DeclineInvitation => Kept(ref declineInvitation);

    private GroupBtn_GroupProfileJoinCloseService? groupProfileJoinClose;

    public GroupBtn_GroupProfileJoinCloseService GroupProfileJoinClose => Kept(ref groupProfileJoinClose);

    private GroupBtn_GroupProfileJoinRequestOnlyService? groupProfileJoinRequestOnly;

    public GroupBtn_GroupProfileJoinRequestOnlyService GroupProfileJoinRequestOnly => Kept(ref groupProfileJoinRequestOnly);

    private GroupBtn_GroupProfileJoinOpenService? groupProfileJoinOpen;

    public GroupBtn_GroupProfileJoinOpenService GroupProfileJoinOpen => Kept(ref groupProfileJoinOpen);

    private GroupBtn_GroupProfileLeaveService? groupProfileLeave;

    /// <summary>
    /// An owner's click takes the same deletion path as DeleteGroup, but leaves the settings popup
    /// alone.
    /// </summary>
    public GroupBtn_GroupProfileLeaveService GroupProfileLeave => Kept(ref groupProfileLeave);

    private GroupBtn_ConfirmChangeAvatarService? confirmChangeAvatar;

    public GroupBtn_ConfirmChangeAvatarService ConfirmChangeAvatar => Kept(ref confirmChangeAvatar);

    private GroupBtn_OpenAvatarChangeService? openAvatarChange;

    public GroupBtn_OpenAvatarChangeService OpenAvatarChange => Kept(ref openAvatarChange);
}
