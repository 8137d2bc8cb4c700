using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>Shared by the banner's kinds: a shown and a hidden action, which nothing sets.</summary>
public sealed class SetupNotificationBaseFields
{
    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }
}

/// <summary>The banner on the group's chat that announces the newest lobby of another member, and its join button.</summary>
public sealed class SetupNotification_GroupFields
{
    public Banner banner { get; } = new();

    public Caption inviter { get; } = new Caption().Lines(2);

    /// <summary>Not written.</summary>
    public Caption memberCount { get; } = new();

    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();

    /// <summary>The banner's join button, which the group's chat has.</summary>
    public GroupChatBtnComponent ChatBtnComponent { get; } = new();
}

public sealed class FacadeSetupNotification : FacadeAbstract<FacadeSetupNotification>
{
    public IService Group => Kept<SetupNotification_GroupService>();
}

/// <summary>
/// Lives with the group's chat: hidden at first, recomputed at its start and whenever a lobby of the group opens, closes or
/// starts its match; it stops listening when it goes.
/// </summary>
public sealed class SetupNotificationComponent
    : ComponentAbstract<Identifiers.SetupNotification, SetupNotificationComponent, GroupGameLobbyCreatedResponse, SetupNotificationBaseFields>
{
    private SocketIOManager? socket;

    public SetupNotificationComponent()
    {
        identifier = Identifiers.SetupNotification.Group;
        baseFields = new();
        setupNotification_GroupFields.ChatBtnComponent.groupChatBtn_JoinLobbyFields.NotificationTab = setupNotification_GroupFields.banner;
    }

    public SetupNotification_GroupFields setupNotification_GroupFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);


    public void OnGroupGameStarted(GroupGameStartedResponse payload) => Recompute(payload.group?.id ?? 0);

    public void OnGroupLobbyClosed(GroupLobbyClosedResponse payload) => Recompute(payload.group);

    protected override Node Layout() => setupNotification_GroupFields.banner.Holding(
        new Icon(Glyph.Play), setupNotification_GroupFields.inviter.Grow(), setupNotification_GroupFields.ChatBtnComponent.Node);

    protected override void Start()
    {
        setupNotification_GroupFields.banner.Active = false;
        socket = ServiceLocator.FindOrNull<SocketIOManager>();
        if (socket is not null)
        {
            socket.OnGroupGameLobbyCreated += Execute;
            socket.OnGroupLobbyClosed += OnGroupLobbyClosed;
            socket.OnGroupGameStarted += OnGroupGameStarted;
        }

        Execute(new GroupGameLobbyCreatedResponse());
    }

    protected override void OnDestroy()
    {
        if (socket is not null)
        {
            socket.OnGroupGameLobbyCreated -= Execute;
            socket.OnGroupLobbyClosed -= OnGroupLobbyClosed;
            socket.OnGroupGameStarted -= OnGroupGameStarted;
        }

        base.OnDestroy();
    }

    private void Recompute(int group)
    {
        if (group != DataStore.Field<LastOpenedGroup>().value)
            return;
        setupNotification_GroupFields.banner.Active = false;
        Execute(new GroupGameLobbyCreatedResponse());
    }
}

/// <summary>Announces the newest lobby of the shown group, unless it is the player's own. The payload is not read.</summary>
public sealed class SetupNotification_GroupService
    : ServiceAbstract<SetupNotification_GroupFields, Empty, GroupGameLobbyCreatedResponse, SetupNotificationBaseFields>
{
    protected override void Operation()
    {
        var shown = fields;
        GroupScreens.RunFlow(() => Load(shown, DataStore.Field<LastOpenedGroup>().value), "to announce the newest lobby");
    }

    private static async Task Load(SetupNotification_GroupFields shown, int groupId)
    {
        if (await GroupRequesters.GetLobbies(groupId) is { } lobbies)
            Announce(shown, lobbies.Lobbies);
    }

    protected override void HandleException(Exception exception)
    {
    }

    /// <summary>The newest by its creation time, compared as text; a list without lobbies changes nothing.</summary>
    public static void Announce(SetupNotification_GroupFields shown, IReadOnlyList<Lobby> lobbies)
    {
        if (lobbies.Count == 0)
            return;
        var newest = lobbies.OrderBy(lobby => lobby.created_at ?? "", StringComparer.Ordinal).Last();
        shown.AddFriendToGroupLobbyDto = new()
        {
            GroupId = newest.group,
            Id = (newest.owner?.id ?? 0).ToString(CultureInfo.InvariantCulture),
            LobbyName = newest.id.ToString(CultureInfo.InvariantCulture),
            AvatarFace = newest.owner?.avatar?.current ?? "",
            FriendName = newest.owner?.profile_name ?? "",
            IsShared = newest.shared,
        };
        var lobby = shown.AddFriendToGroupLobbyDto;
        shown.ChatBtnComponent.groupChatBtn_JoinLobbyFields.AddFriendToGroupLobbyDto = lobby;
        shown.banner.Active = lobby.Id != DataStore.Field<ID>().Text && lobby.GroupId == DataStore.Field<LastOpenedGroup>().value;
        shown.inviter.Text = "بازیکن " + lobby.FriendName + " میزبان یک بازی شده";
    }
}
