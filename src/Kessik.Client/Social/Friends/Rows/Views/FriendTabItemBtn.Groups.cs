using System.Globalization;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

// A group's row as a button: an invitation's row opens the group's card, a group's row its chat over the group page, once
// the chat's newest page is in; a conversation whose refill began less than half a minute ago waits.
public sealed partial class FriendTabItemBtn
{
    private GroupCache? groupCache;

    /// <summary>A group row's own fields; none on a player's row.</summary>
    public SetupSocialTabItem_GroupFields? Group { get; init; }

    /// <summary>The groups' chat list initializer, which repairs one conversation before it opens.</summary>
    public static InitializeChatListComponent? initializeChatList =>
        Objects_Meta.InitializeChatLists.FirstOrDefault(component =>
            component.identifier == Identifiers.InitializeChatlist.Group && component.IsAlive());

    /// <summary>Opens the group's chat, making its conversation first when there is none yet.</summary>
    public void OpenGroup(string groupId)
    {
        var manager = Objects_Meta.GroupPageController?.SocialManager ?? ServiceLocator.FindOrNull<SocialManager>();
        if (manager is null)
        {
            // The social channel has never connected: there is no chat to open.
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ServerConnectionError, 5, TriggerPlace.Instantly);
            return;
        }

        var cache = manager.GroupManager.chatList.FirstOrDefault(each => each.id == groupId);
        if (cache is null)
        {
            var tab = IOC_Social.CreateTab.Find(Identifiers.CreateTab.Groups) as CreateTab_GroupsService;
            var group = tab?.groups.FirstOrDefault(each => each.Id.ToString(CultureInfo.InvariantCulture) == groupId);
            cache = new GroupCache(groupId, group?.Name, null, group?.Image, null, 0);
            manager.GroupManager.chatList.Add(cache);
            manager.GroupManager.UpdateChatListCache();
            if (tab?.groups.Select(each => each.Id).ToArray() is { Length: > 0 } rooms)
                ServiceLocator.FindOrNull<SocketIOManager>()?.Emit("join_rooms", [new Dictionary<string, int[]> { ["rooms"] = rooms }]);
        }

        try
        {
            var refills = initializeChatList?.baseFields.fixingCache;
            if (refills?.FirstOrDefault(entry => entry.id == groupId) is not { id: not null } refill)
            {
                OpenGroupChat(cache);
                return;
            }

            if ((Clock.UtcNow - refill.start).Duration() < ChatRepair.RefillPatience)
            {
                ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.PleaseTryAgainLater, 3, TriggerPlace.Instantly);
                return;
            }

            OpenGroupChat(cache);
            refills.RemoveAll(entry => entry.id == groupId);
        }
        catch (Exception error)
        {
            Log.Info($"#ChatRoomItemView# open chat exception : {error.Message}");
            OpenGroupChat(cache);
        }
    }

    public void OpenGroupChat(GroupCache cache)
    {
        LoadingOverlay.Show();
        RefixCache(cache);
    }

    /// <summary>Fetches the group's newest page, then opens its chat; without the initializer it opens at once.</summary>
    public void RefixCache(GroupCache cache)
    {
        groupCache = cache;
        if (initializeChatList is not { } initializer || !int.TryParse(cache.id, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            CreateChatView(false);
            return;
        }

        initializer.baseFields.DisableLoading = DisableLoading;
        initializer.Execute(new InitializeChatListDto { CacheShouldFix = id, CacheInitilizingEnded = CreateChatView });
    }

    /// <summary>
    /// Opens the chat of the group being opened; a group that is no longer the player's rebuilds the groups list instead.
    /// </summary>
    public void CreateChatView(bool removeCache)
    {
        if (removeCache)
            GroupScreens.RebuildGroupsTab();
        else if (groupCache is { } cache && Objects_Meta.GroupPageController?.Node is { } page)
            CreateChatViewComponent.GroupTemplate.Instantiate(page).Execute(new CreateChatViewDto { Chat = cache });
        DisableLoading();
        if (initializeChatList is { } initializer)
            initializer.baseFields.DisableLoading = null;
    }

    public void DisableLoading() => LoadingOverlay.Hide();

    /// <summary>What a tap on a group's row does, by the row's kind.</summary>
    private void OpenGroupRow(SetupSocialTabItem_GroupFields group)
    {
        switch (Enum.TryParse<socialTabItemType>(Row.friendTabItemType, out var kind) ? kind : socialTabItemType.GroupsEmpty)
        {
            case socialTabItemType.GroupRequests:
                AudioManager.Play(SoundType.OpenPopup);
                GroupScreens.OpenGroup = group.GroupId;
                GroupScreens.Popups.OpenPopup<Popup_GroupProfile>();
                break;
            case socialTabItemType.Group:
                AudioManager.Play(SoundType.OpenPopup);
                OpenGroup(group.GroupId.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }
}
