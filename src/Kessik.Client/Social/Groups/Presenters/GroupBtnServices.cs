using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Invitations;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>A group button's service. A failure inside one is logged by the base and the click simply ends.</summary>
public abstract class GroupBtnService<TFields> : ServiceAbstract<TFields, Empty, Empty, GroupBtnFields>
{
    protected override void HandleException(Exception exception) { }
}

/// <summary>Checks the player's coins against the rename price and announces the typed name to the settings popup.</summary>
public sealed class GroupBtn_EditNameService : GroupBtnService<GroupBtn_EditNameFields>
{
    protected override void Operation()
    {
        fields.NameEditionCost = int.Parse(DataStore.Field<ChangeNameCost>().value ?? "0", CultureInfo.InvariantCulture);
        if (!ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency("coin", fields.NameEditionCost))
        {
            Toast(GroupStaticTexts.NotEnoughCoins);
            return;
        }
        ServiceLocator.Find<EventManager>().Propagate(new OnGroupNameChangedInSettingPanel(fields.InputField.Text), this);
        Toast(GroupStaticTexts.NameWillChangeAfterConfirmSetting);
    }
}

/// <summary>
/// Opens the rename popup, and shows the name announced there in the settings popup. The name is only sent, and charged,
/// with the settings; the settings popup clears it whenever it opens, so a name typed for one opening never rides along later.
/// </summary>
public sealed class GroupBtn_EditNameSettingService : GroupBtnService<GroupBtn_EditNameSettingFields>, EventListener
{
    /// <summary>The name announced since the rename popup was last opened, if any.</summary>
    public string? changedName { get; set; }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not OnGroupNameChangedInSettingPanel changed)
            return;
        changedName = changed.editedName;
        fields?.Name.Text = changed.editedName;
    }

    protected override void Operation()
    {
        changedName = null;
        ServiceLocator.Find<EventManager>().Register(this);
        Popups.OpenPopup<Popup_EditGroupName>();
    }
}

/// <summary>Sends the settings popup's values as one update; the settings are said to be applied only once the server has.</summary>
public sealed class GroupBtn_UpdateGroupService : GroupBtnService<GroupBtn_UpdateGroupFields>
{
    protected override void Operation()
    {
        var request = new UpdateGroupRequestDto
        {
            GroupId = OpenGroup.ToString(CultureInfo.InvariantCulture),
            Name = IOC_Social.GroupBtn.EditNameSetting.changedName,
            HideMembers = fields.HideMembers.Active,
            IsSearchable = fields.IsSearchable.Active,
            Info = fields.info.Text,
            JoinMemberState = (GroupAccessibilityType)fields.JoinMemberState.Value,
            MinimumCup = fields.MinimumCup.Value,
        };
        RunFlow(() => Update(request, fields.groupSetting, OpenGroup), "to update the group");
    }

    private static async Task Update(UpdateGroupRequestDto request, Popup_GroupSetting popup, int group)
    {
        if (await GroupRequesters.UpdateGroup(request) is { } updated)
            Applied(popup, group, updated);
        else
            Toast(ToastKey.GroupUpdateFailed);
    }

    /// <summary>The open group profile takes the new name and description at once.</summary>
    private static void ShowOnProfile(UpdateGroupDto updated)
    {
        if (IOC_Social.SetupProfile.Group.fields is not { } profile)
            return;
        profile.description.Text = updated.Info ?? "";
        profile.groupName.Text = updated.Name ?? "";
    }

    /// <summary>The open chat of the group takes its new name and avatar at once.</summary>
    private static void ShowOnChat(int groupId, UpdateGroupDto updated)
    {
        if (Chat.CreateChatViewComponent.Open(Identifiers.ChatView.Group) is not { } view
            || view.baseFields.Id != groupId.ToString(CultureInfo.InvariantCulture))
            return;
        if (!string.IsNullOrEmpty(updated.Name))
            view.baseFields.roomName.Text = updated.Name;
        if (!string.IsNullOrEmpty(updated.Avatar) && ServiceLocator.FindOrNull<AssetManagerService>() is not null)
            view.baseFields.avatarImage.Sprite = AssetManagerService.Local.GetAssetOfType<GroupAvatarAsset>(updated.Avatar)?.Sprite;
    }

    private static void Applied(Popup_GroupSetting popup, int groupId, UpdateGroupDto updated)
    {
        // The name is spent: a later update of the same popup sends none.
        IOC_Social.GroupBtn.EditNameSetting.changedName = null;
        Toast(GroupStaticTexts.SuccesfullyChangedSetting);
        ShowOnProfile(updated);
        ShowOnChat(groupId, updated);
        RebuildGroupsTab();
        Server.UpdateWallet();
        if (popup.IsAlive())
            CloseWithSound(popup);
    }
}

/// <summary>The owner's deletion of the open group, after a question.</summary>
public sealed class GroupBtn_DeleteGroupService : GroupBtnService<Empty>
{
    private int groupId;

    protected override void Operation()
    {
        groupId = OpenGroup;
        AskYesNo("", GroupStaticTexts.DoYouWantToDeleteGroup, () => GroupDeletion.Delete(groupId, closeSettings: true));
    }
}

/// <summary>Fetches the open group and opens its settings with the group's values.</summary>
public sealed class GroupBtn_OpenSettingPanelService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Open(OpenGroup), "to open the group's settings");

    private static async Task Open(int groupId)
    {
        LoadingOverlay.Show();
        var retrieved = await GroupRequesters.RetrieveGroup(groupId);
        LoadingOverlay.Hide();
        if (retrieved.Answer is not { } group)
        {
            Toast(ToastKey.DataFetchError);
            return;
        }
        Popups.OpenPopup<Popup_GroupSetting>().Setup(new GroupResponse
        {
            Id = group.Id,
            Image = group.Image,
            GroupAccessibilityType = group.GroupAccessibilityType,
            MinimumCup = group.MinimumCup,
            IsSearchable = group.IsSearchable,
            HideMembers = group.HideMembers,
            Name = group.Name,
            Info = group.Info,
        });
    }
}

public sealed class GroupBtn_SearchInGroupTabService : GroupBtnService<Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_GroupSearch>();
}

/// <summary>Learns the prices of the group type "normal", keeps them, and opens the creation popup.</summary>
public sealed class GroupBtn_CreateGroupInGroupTabService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Open(), "to open the group creation");

    private static async Task Open()
    {
        LoadingOverlay.Show();
        var types = await GroupRequesters.GroupTypes();
        LoadingOverlay.Hide();
        if (types is null)
        {
            Toast(GroupStaticTexts.CantCreateGroup);
            return;
        }
        if (types.FirstOrDefault(type => type.Type == "normal") is not { } normal)
        {
            Log.Warning("[GroupBtn]: the server offers no group type \"normal\"");
            Toast(GroupStaticTexts.CantCreateGroup);
            return;
        }
        DataStore.Set<GroupCreationCost>(normal.GroupCreationCost.Amount.ToString(CultureInfo.InvariantCulture));
        DataStore.Set<ChangeNameCost>(normal.Change_Name_Cost.Amount.ToString(CultureInfo.InvariantCulture));
        Popups.OpenPopup<Popup_GroupCreation>();
    }
}

/// <summary>
/// Searches by name from the fields holder, and builds its rows through the service's widget functions, or else the holder's;
/// without either it builds none.
/// </summary>
public sealed class GroupBtn_SearchService : GroupBtnService<GroupBtn_SearchFields>
{
    public Func<Template, Node, Node?>? Instantiate { get; set; }

    public Action<Node>? Destroy { get; set; }

    protected override void Operation() => GroupSearchForm.Run(fields, fields.groupIdInputField.Text, build: results =>
    {
        if ((Destroy ?? fields.Destroy) is { } destroy)
        {
            foreach (var child in fields.content.Children.ToList())
                destroy(child);
        }
        fields.GetAllSearchResults.Clear();
        if ((Instantiate ?? fields.Instantiate) is { } instantiate)
            GroupSearchBtn.Build(
                results, fields.content, fields.amountOfDefaultSearchItems, fields.GetAllSearchResults, instantiate, fields.groupSearchSingleRow,
                fields.viewMore);
    });
}

public sealed class GroupBtn_OpenAddMemberService : GroupBtnService<GroupBtn_OpenAddMemberFields>
{
    protected override void Operation() => Popups.OpenPopup<Popup_AddMember>();
}

/// <summary>The chat box opens by itself; its button has nothing to do.</summary>
public sealed class GroupBtn_OpenChatBoxService : GroupBtnService<GroupBtn_OpenChatBoxFields>
{
    protected override void Operation() { }
}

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

public sealed class GroupBtn_DeclineInvitationService : GroupBtn_AcceptInvitationService
{
    protected override async Task<bool> SendAnswer(string groupId)
    {
        var declined = await GroupRequesters.IgnoreGroupRequest(groupId);
        if (!declined)
            Toast(ToastKey.OperationFailed);
        return declined;
    }
}

/// <summary>Joins an open group at once, and shows its profile again, now as a member's.</summary>
public sealed class GroupBtn_GroupProfileJoinOpenService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Join(OpenGroup), "to join the group");

    private static async Task Join(int groupId)
    {
        if (!(await GroupRequesters.JoinGroup(groupId.ToString(CultureInfo.InvariantCulture))).Succeeded)
            return;
        if (Popups.GetPopup<Popup_GroupProfile>() is { } profile)
            Popups.ClosePopup(profile, 0);
        Popups.OpenPopup<Popup_GroupProfile>();
        RebuildGroupsTab();
    }
}

/// <summary>Asks to join a request-only group; the player is told once the server has the request.</summary>
public sealed class GroupBtn_GroupProfileJoinRequestOnlyService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Ask(OpenGroup), "to ask to join the group");

    private static async Task Ask(int groupId)
    {
        if ((await GroupRequesters.JoinGroup(groupId.ToString(CultureInfo.InvariantCulture))).Succeeded)
            Toast(GroupStaticTexts.YourRequestHasBeenSent);
    }
}

public sealed class GroupBtn_GroupProfileJoinCloseService : GroupBtnService<Empty>
{
    protected override void Operation() => Toast(GroupStaticTexts.GroupIsClosed);
}

/// <summary>Leaves the group after a question; an owner who leaves deletes it.</summary>
public sealed class GroupBtn_GroupProfileLeaveService : GroupBtnService<Empty>
{
    private int groupId;

    protected override void Operation()
    {
        groupId = OpenGroup;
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
        GroupDeletion.LeaveChatView();
        Popups.CloseAllPopups();
        RebuildGroupsTab();
    }
}

/// <summary>Takes the avatar chosen in the change-avatar popup into the settings popup, for display.</summary>
public sealed class GroupBtn_ConfirmChangeAvatarService : GroupBtnService<GroupBtn_ConfirmChangeAvatarFields>
{
    public string SelectedImage { get; private set; } = "";

    protected override void Operation()
    {
        SelectedImage = Objects_Meta.GroupCreationAvatars?.SelectedAvatar() ?? "";
        fields.Image = SelectedImage;
        Popups.GetPopup<Popup_GroupSetting>()?.ShowAvatar(SelectedImage);
        if (Popups.GetPopup<Popup_ChangeGroupAvatar>() is { } current)
            CloseWithSound(current);
    }
}

public sealed class GroupBtn_OpenAvatarChangeService : GroupBtnService<Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_ChangeGroupAvatar>();
}

/// <summary>The name typed in the rename popup, for the settings popup.</summary>
public sealed record OnGroupNameChangedInSettingPanel(string editedName) : GameEvent;

/// <summary>Deleting a group, from its profile or its settings.</summary>
internal static class GroupDeletion
{
    public static void Delete(int groupId, bool closeSettings) => RunFlow(() => Deleted(groupId, closeSettings), "to delete the group");

    private static async Task Deleted(int groupId, bool closeSettings)
    {
        if (!await GroupRequesters.DeleteGroup(groupId))
        {
            Toast(GroupStaticTexts.FailDeletedGroup);
            return;
        }
        LoadingOverlay.Show();
        ForgetConversation(groupId);
        RebuildGroupsTab(_ =>
        {
            if (closeSettings && Popups.GetPopup<Popup_GroupSetting>() is { } settings)
                CloseWithSound(settings);
            if (Popups.GetPopup<Popup_GroupProfile>() is { } profile)
                CloseWithSound(profile);
            LeaveChatView();
            LoadingOverlay.Hide();
        });
        Toast(GroupStaticTexts.SuccesfullyDeletedGroup);
    }

    /// <summary>Drops a group's conversation from the group chats, and stores the list without it.</summary>
    public static void ForgetConversation(int groupId)
    {
        if (ServiceLocator.FindOrNull<SocialManager>()?.GroupManager is { } manager
            && manager.chatList.RemoveAll(cache => cache.id == groupId.ToString(CultureInfo.InvariantCulture)) > 0)
            manager.UpdateChatListCache();
    }

    /// <summary>Goes back from the group chat on screen, if one is.</summary>
    public static void LeaveChatView() => Chat.CreateChatViewComponent.Open(Identifiers.ChatView.Group)?.OnBack();
}
