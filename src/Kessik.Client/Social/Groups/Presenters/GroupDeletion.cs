/*
 * Deletes a group on the server, then removes what the client still shows of it: its stored
 * conversation, its popups and the group chat on screen. The settings button and an owner's leave
 * both enter through Delete, and the server must agree before anything local is touched.
 */
using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Deleting a group, from its profile or its settings.</summary>
internal static class GroupDeletion
{
    /// <summary>
    /// The leave button passes false for closeSettings, which leaves a settings popup alone.
    /// </summary>
    public static void Delete(int groupId, bool closeSettings) => RunFlow(() => Deleted(groupId, closeSettings), "to delete the group");

    private static async Task Deleted(int groupId, bool closeSettings)
    {
        if (!await GroupRequesters.DeleteGroup(groupId))
        {
            Toast(GroupStaticTexts.FailDeletedGroup);
            return;
        }
        // Stays up until the callback given to RebuildGroupsTab hides it, after the popups and the
        // chat view are closed.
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
        // Cached ids are text, so group 42 is matched as "42". The list is stored again only if an
        // entry was removed; without a SocialManager or group manager nothing happens.
        if (ServiceLocator.FindOrNull<SocialManager>()?.GroupManager is { } manager
            && manager.chatList.RemoveAll(cache => cache.id == groupId.ToString(CultureInfo.InvariantCulture)) > 0)
            manager.UpdateChatListCache();
    }

    /// <summary>Goes back from the group chat on screen, if one is.</summary>
    public static void LeaveChatView() => Chat.CreateChatViewComponent.Open(Identifiers.ChatView.Group)?.OnBack();
}
