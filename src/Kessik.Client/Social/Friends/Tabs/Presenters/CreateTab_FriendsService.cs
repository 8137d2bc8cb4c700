using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The friends tab: the requests that wait for the player's answer, the friends (online first, then at a table, then
/// offline, each newest first) and the suggested friends, who are the recent playmates that are neither the player nor a
/// friend. Suggestions are filtered once every part is in, so that a friend of this very build is never suggested.
/// </summary>
public sealed class CreateTab_FriendsService
    : CreateTabAbstract<CreateTab_FriendsFields, Empty, CreateTabDto, CreateTabFields, CreateTab_FriendsService.services>
{
#pragma warning disable CS8981 // The name is the one the parts are known by.
    public enum services
    {
        GetFriendRequests,
        GetFriendsFromServer,
        GetRecentlyPlaymate,
    }
#pragma warning restore CS8981

    private SocialServerManager? serverManager;
    // The last requests answer, kept beside the friends.
    private List<SocialUsersDataStructure> requests = [];
    private List<SocialUsersDataStructure> friends = [];
    private List<SocialUsersDataStructure> playmates = [];

    /// <summary>The friends of the last friends answer, in the order they are shown.</summary>
    public IReadOnlyList<SocialUsersDataStructure> Friends => friends;

    protected override void HandleException(Exception exception) =>
        Log.Warning($"The friends tab could not be built: {exception.Message}");

    protected override void StopLoading() => Log.Info("The friends tab has been built.");

    protected override (string Title, string ObjectName) FirstPartName() =>
        (CreatePartName("درخواست ها", "friendRequest", firstpartItems), "FriendsRequestsDivider");

    protected override (string Title, string ObjectName) SecondPartName() =>
        (CreatePartName("دوستان", "friend", secondPartItems), "FriendsDivider");

    protected override (string Title, string ObjectName) ThirdPartName() =>
        (CreatePartName("دوستان پیشنهادی", "playmate", thirdPartItems), "PlayMatesDivider");

    protected override bool HasThirdPart() => true;

    protected override void SaveObject(SetupSocialTabItemComponent row, socialTabItemType type) =>
        fields.socialPageController?.RowBuilt(row, type);

    protected override SetupFriendTabItemDto CreateSetupFriendTabItemDtoAndSetId(SocialTabItemInfo? row) =>
        new() { UserId = row?.UserId ?? 0 };

    protected override Identifiers.Identifier_RefreshSocialData RefreshSocialDataType() =>
        Identifiers.Identifier_RefreshSocialData.Friends;

    /// <summary>The friends tab keeps no caches of its own to reload: the chat caches follow it through <see cref="InvokeUpdateCache"/>.</summary>
    protected override void ReloadCaches()
    {
    }

    protected override void InvokeUpdateCache() => Log.Guard(fields.UpdateCache, friends);

    protected override void SetServerManager() => serverManager ??= ServiceLocator.Find<SocialServerManager>();

    protected override void CallFirstPartService(Action onSuccess, Action onError) =>
        serverManager!.GetFriendRequests(
            answer =>
            {
                requests = answer;
                if (fields.socialPageController is { } page)
                    page.RequestsWaiting = answer.Count;
                firstpartList = answer.Count == 0
                    ? Placeholder(socialTabItemType.RequestEmpty, "friendRequest")
                    : Mapper([.. answer.OrderByDescending(entry => entry.createdTime)], socialTabItemType.Requests, Row);
                Completed(services.GetFriendRequests);
                onSuccess();
            },
            onError);

    protected override void CallSecondPartService(Action onSuccess, Action onError) =>
        serverManager!.GetFriendsFromServer(
            answer =>
            {
                friends = [.. new[] { 1, 2, 0 }.SelectMany(status =>
                    answer.Where(entry => entry.status == status).OrderByDescending(entry => entry.createdTime))];
                if (fields.socialPageController is { } page)
                    page.Friends = friends;
                secondPartList = friends.Count == 0
                    ? Placeholder(socialTabItemType.FriendEmpty, "friend")
                    : Mapper(friends, socialTabItemType.Friend, entry => Row(entry, withState: true));
                var ids = DataStore.Field<FriendIds>();
                ids.WipeList();
                DataStore.Set<FriendIds>(answer.Select(entry => entry.profile.ID).ToList());
                Completed(services.GetFriendsFromServer);
                onSuccess();
            },
            onError);

    protected override void CallThirdPartService(Action onSuccess, Action onError) =>
        serverManager!.GetRecentlyPlaymate(
            answer =>
            {
                playmates = answer;
                Completed(services.GetRecentlyPlaymate);
                onSuccess();
            },
            onError);

    /// <summary>The suggestions, without the player and without anyone the friends answer of this build lists.</summary>
    protected override List<SocialTabItemInfo> ThirdPartRows()
    {
        var own = int.TryParse(DataStore.Field<ID>().Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        var suggested = playmates.Where(entry => entry.profile.ID != own && friends.All(friend => friend.profile.ID != entry.profile.ID))
            .ToList();
        thirdList = suggested.Count == 0
            ? Placeholder(socialTabItemType.PlayMateEmpty, "playmate")
            : Mapper(suggested, socialTabItemType.PlayMate, Row);
        return thirdList;
    }

    private List<SocialTabItemInfo> Placeholder(socialTabItemType type, string partName)
    {
        nullList.Add(partName);
        return [new() { Type = type }];
    }

    /// <summary>A player's row; only a friend's shows where the player is.</summary>
    private static SocialTabItemInfo Row(SocialUsersDataStructure entry) => Row(entry, withState: false);

    private static SocialTabItemInfo Row(SocialUsersDataStructure entry, bool withState)
    {
        var pinned = DataStore.FieldOrNull<PinnedPlayer>()?.value.Contains(entry.profile.ID) == true;
        return new()
        {
            Name = entry.profile.ProfileName ?? "",
            ProfileTheme = entry.profile.ProfileTheme ?? "",
            Avatar = entry.profile.AvatarId ?? "",
            Id = entry.id,
            UserId = entry.profile.ID,
            Pinned = pinned,
            State = withState ? GetOnlineState(entry.status) : default,
        };
    }
}
