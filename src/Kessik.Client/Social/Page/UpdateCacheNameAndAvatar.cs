using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;

namespace Kessik.Client.Social;

/// <summary>Keeps the private conversations' names and faces those of the friends that the friends tab last fetched.</summary>
public sealed class UpdateCacheNameAndAvatar(SocialPageController socialPageController)
{
    public void Execute(List<SocialUsersDataStructure> friends)
    {
        if (socialPageController.SocialManager?.chatManager is not { } manager)
            return;
        // Both lists may come from a damaged store, with holes in them.
        foreach (var cache in manager.chatList.OfType<ChatCache>())
        {
            var friend = friends.FirstOrDefault(entry => entry?.profile is { } profile && $"{profile.ID}" == cache.id);
            if (friend is null)
                continue;
            var (name, avatar) = (friend.profile.ProfileName, friend.profile.AvatarId);
            if (name == cache.name && avatar == cache.avatar)
                continue;
            (cache.name, cache.avatar) = (name, avatar);
            manager.UpdateChatListCache();
            socialPageController.ReloadChatList();
            Kessik.Client.Player.Accounts.UserAccountManager.ForgetOtherProfile(friend.profile.ID);
        }
    }
}
