/*
 * Builds the groups tab from two server answers, the invitations received and the player's own
 * groups. Operation first looks for a social manager and only then hands over to the base build.
 * Each part call stores its answer, orders it, has Map turn it into rows (or puts in one
 * placeholder row), then reports Completed and calls onSuccess. Map also writes to the group
 * chat's chatList, so building this tab changes chat state too. The serverManager and loading
 * fields tie the overlay to the first build alone.
 */
using Features.LayerThree.Group;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The groups tab: the invitations the player has received, and the player's groups (ready to play, then in a match, then
/// idle). On the way it gives each group a conversation of the group chat, with the group's current name and picture.
/// It builds only while the social manager exists; without it the tab says so and its callers are released at once.
/// </summary>
public sealed class CreateTab_GroupsService
    : CreateTabAbstract<CreateTab_GroupsFields, Empty, CreateTabDto, CreateTabFields, CreateTab_GroupsService.services>
{
#pragma warning disable CS8981 // The name is the one the parts are known by.
    public enum services
    {
        GetGroupRequests,
        GetMyGroups,
    }
#pragma warning restore CS8981

    private GroupServerManager? serverManager;
    private bool loading;
    private List<ReceivedInvitaitionDto> requests = [];
    private List<GroupData> groupList = [];

    /// <summary>The player's groups of the last answer, in the order they are shown.</summary>
    public List<GroupData> groups => groupList;

    public IReadOnlyList<ReceivedInvitaitionDto> Invitations => requests;

    protected override void Operation()
    {
        // This path returns before base.Operation, so it has to switch the refresh icon off and
        // show the error itself.
        if (SocialManagerOf() is null)
        {
            if (baseFields?.refreshIcon is { } icon)
                icon.Active = false;
            fields.errorMessage.Active = true;
            if (fields.downContainer is { } bottom)
                bottom.Active = false;

            // Nothing is fetched, but whoever waits for the build is told that it did not happen.
            Log.Guard(dto.CreateFriendTabEnded, false);
            Log.Guard(fields.CreateFriendTabEnded, false);
            return;
        }

        base.Operation();
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"The groups tab could not be built: {exception.Message}");

    protected override void Reset()
    {
        base.Reset();
        // SaveObject adds to this list row by row, so without the clear a rebuild would keep the
        // old rows beside the new ones.
        fields.Groups.Clear();
    }

    /// <summary>The overlay that the first build opened, if it opened one.</summary>
    private object? overlay;

    protected override void SetServerManager()
    {
        // A serverManager that is already set marks every build after the first, so those return
        // here and open no overlay.
        if (serverManager is not null)
            return;
        serverManager = ServiceLocator.Find<GroupServerManager>();
        // Set only after Find has returned; if Find throws, StopLoading sees false and leaves
        // overlays alone.
        loading = true;
        // The tab is built as the page is, in the background: it never takes down an overlay that another opened.
        overlay = LoadingOverlay.ShowOwn();
    }

    protected override void StopLoading()
    {
        // True only from the first SetServerManager to the StopLoading that follows, so later
        // builds leave here and the overlay is not hidden twice.
        if (!loading)
            return;
        loading = false;
        LoadingOverlay.HideOwn(overlay);
        overlay = null;
    }

    protected override (string Title, string ObjectName) FirstPartName() =>
        (CreatePartName("درخواست ها", "groupRequest", firstpartItems), "GroupRequestsDivider");

    protected override (string Title, string ObjectName) SecondPartName() =>
        (CreatePartName("گروه ها", "Groups", secondPartItems), "GroupsDivider");

    protected override (string Title, string ObjectName) ThirdPartName() => ("", "");

    protected override bool HasThirdPart() => false;

    protected override void SaveObject(SetupSocialTabItemComponent row, socialTabItemType type)
    {
        // Only the player's own groups are kept; invitation rows and the empty placeholders are
        // passed over.
        if (type == socialTabItemType.Group)
            fields.Groups.Add(row);
    }

    /// <summary>
    /// The row's Id is the group's id, as FillGroupData sets it; a missing row gives 0.
    /// </summary>
    protected override SetupFriendTabItemDto CreateSetupFriendTabItemDtoAndSetId(SocialTabItemInfo? row) => new() { GroupId = row?.Id ?? 0 };

    protected override Identifiers.Identifier_RefreshSocialData RefreshSocialDataType() => Identifiers.Identifier_RefreshSocialData.Groups;

    protected override void ReloadCaches()
    {
        if (Objects_Meta.GroupPageController is not { } page)
            return;
        // Cleared before the reload, so ReloadGroups starts with the flag already false.
        page.cacheNotRefreshed = false;
        page.ReloadGroups();
    }

    protected override void InvokeUpdateCache() => Log.Info($"The groups tab lists {groupList.Count} groups.");

    protected override void CallFirstPartService(Action onSuccess, Action onError) => serverManager!.ReceivedInvitations(
        answer =>
        {
            requests = answer.GetInvitations;
            if (requests.Count == 0)
            {
                // The same name that FirstPartName passes to CreatePartName, so change the two
                // together.
                nullList.Add("groupRequest");
                firstpartList = [new() { Type = socialTabItemType.RequestEmpty }];
            }
            else
            {
                firstpartList = Map([.. requests.OrderByDescending(invitation => invitation.CreatedTime)], socialTabItemType.GroupRequests,
                    invitation => invitation.Group);
            }

            // The rows are in firstpartList before Completed and onSuccess run, so whatever
            // continues from here finds them ready.
            Completed(services.GetGroupRequests);
            onSuccess();
        },
        onError);

    protected override void CallSecondPartService(Action onSuccess, Action onError) => serverManager!.MyGroups(
        answer =>
        {
            // One filtering pass for each status gives the order 2, 1, 0 and keeps the server's
            // order within a status. Groups A, B, C, D with statuses 0, 1, 2, 1 come out as C, B,
            // D, A. A group with any other status is not listed.
            groupList = [.. new[] { 2, 1, 0 }.SelectMany(status => answer.GetGroups.Where(group => group.Status == status))];
            if (groupList.Count == 0)
            {
                nullList.Add("Groups");
                secondPartList = [new() { Type = socialTabItemType.GroupsEmpty }];
            }
            else
            {
                secondPartList = Map(groupList, socialTabItemType.Group, group => group);
            }

            Completed(services.GetMyGroups);
            onSuccess();
        },
        onError);

    /// <summary>
    /// Neither callback is called, so a build that waited for this part would get no answer from
    /// it; HasThirdPart returns false to match.
    /// </summary>
    protected override void CallThirdPartService(Action onSuccess, Action onError) =>
        Log.Info("The groups tab has two parts.");

    /// <summary>
    /// Prefers the manager of the open social page and falls back to the service locator; null
    /// means that neither has one, which sends Operation down its error path.
    /// </summary>
    private static SocialManager? SocialManagerOf() =>
        Objects_Meta.SocialPageController?.SocialManager ?? ServiceLocator.FindOrNull<SocialManager>();

    /// <summary>Maps groups or invitations to rows, and keeps each group's conversation in step with the group.</summary>
    private List<SocialTabItemInfo> Map<T>(List<T> records, socialTabItemType type, Func<T, GroupData> groupOf)
    {
        var manager = SocialManagerOf()?.GroupManager;
        var rows = new List<SocialTabItemInfo>();
        foreach (var record in records)
        {
            var group = groupOf(record);
            // The row is made before the conversation is looked up or added, so a group that is
            // new to the chat shows an empty last message in this build.
            rows.Add(FillGroupData(manager, group, type));
            // Without a group manager the rows are still built; only the chat side is skipped.
            if (manager is null)
                continue;
            // Conversations are keyed by text, so group 42 is looked up as "42".
            var id = $"{group.Id}";
            // The chat list's cache is updated only when a conversation is added or its name or
            // picture differs; an unchanged group causes no update.
            var cache = manager.chatList.FirstOrDefault(kept => kept.id == id);
            if (cache is null)
            {
                manager.chatList.Add(new GroupCache(id, group.Name, null, group.Image, null, 0));
                manager.UpdateChatListCache();
            }
            else if (cache.name != group.Name || cache.avatar != group.Image)
            {
                (cache.name, cache.avatar) = (group.Name, group.Image);
                manager.UpdateChatListCache();
            }
        }

        return rows;
    }

    private static SocialTabItemInfo FillGroupData(GroupManager? manager, GroupData group, socialTabItemType type)
    {
        var last = manager?.chatList.FirstOrDefault(kept => kept.id == $"{group.Id}")?.lastMessageGroup;
        // No conversation or no message gives blanks of type Chat, and a system message gives its
        // text without a sender. Missing names and texts become empty strings, so the row's
        // strings are not null.
        var lastMessage = last switch
        {
            null => ("", "", messageType.Chat),
            { Type: messageType.System } => ("", last.message ?? "", messageType.System),
            _ => (last.sender?.profileName ?? "", last.message ?? "", last.Type),
        };
        // Group statuses 0, 1 and 2 are passed to GetOnlineState as 2, 3 and 4. An invitation's
        // row keeps the default state.
        return new()
        {
            Type = type,
            Id = group.Id,
            Name = group.Name ?? "",
            Avatar = group.Image ?? "",
            LastMessage = lastMessage,
            Level = group.Level,
            ActiveMatches = group.Active_matches,
            State = type == socialTabItemType.Group ? GetOnlineState(group.Status + 2) : default,
        };
    }
}
