using Features.LayerThree.Group;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Social.Groups.Invitations;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Groups.Members;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Roadmap;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// What a member's client does when one of the player's groups is deleted, by its owner or with its owner's leaving: the
/// screens of that group close and its chat goes back, its conversation leaves the group chats, and the groups list is built
/// again without it. The owner, whose own deletion has said so already, is not told again.
/// </summary>
public static class GroupDeletedListener
{
    /// <summary>The server's line, with the group's name.</summary>
    public const string Deleted = "گروه «{0}» حذف شد.";

    public static void OnGroupDeleted(GroupEventResponse payload)
    {
        var id = payload.group_id;
        if (id == 0)
            return;
        Log.Info($"[GroupDeletedListener]: group {id} was deleted");
        var owned = GroupRoles.IsOwnerOf(id);

        if (ServiceLocator.FindOrNull<SocialManager>()?.GroupManager is { } manager
            && manager.chatList.RemoveAll(cache => cache.id == $"{id}") > 0)
            manager.UpdateChatListCache();

        if (CreateChatViewComponent.Open(Identifiers.ChatView.Group) is { } view && view.ChatId == $"{id}")
            view.OnBack();

        if (OpenGroup == id)
            CloseScreensOfTheGroup();

        RebuildGroupsTab();
        if (!owned)
            Toast(string.Format(System.Globalization.CultureInfo.InvariantCulture, Deleted, payload.group?.name ?? ""));
    }

    private static void CloseScreensOfTheGroup()
    {
        Close(Popups.GetPopup<Popup_GroupMemberNickname>());
        Close(Popups.GetPopup<Popup_EditGroupName>());
        Close(Popups.GetPopup<Popup_ChangeGroupAvatar>());
        Close(Popups.GetPopup<Popup_GroupSetting>());
        Close(Popups.GetPopup<Popup_AddMember>());
        Close(Popups.GetPopup<Popup_GroupRoadmap>());
        Close(Popups.GetPopup<Popup_GroupMatch>());
        Close(Popups.GetPopup<Shop.Popup_GroupShop>());
        Close(Popups.GetPopup<Popup_Donation>());
        Close(Popups.GetPopup<Popup_GroupProfile>());
    }

    private static void Close(BasePopup? popup)
    {
        if (popup is not null && popup.IsAlive())
            Popups.ClosePopup(popup, 0);
    }
}
