using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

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
