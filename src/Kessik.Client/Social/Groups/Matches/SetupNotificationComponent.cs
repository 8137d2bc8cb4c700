/*
 * Keeps the group chat's lobby banner in step with the server. Start hides the banner, subscribes
 * to three socket events and runs a first Execute; OnDestroy removes the same three handlers. The
 * work is done by SetupNotification_GroupService, which fetches the lobbies itself and decides
 * whether the banner shows. A created lobby runs Execute directly, while a closed lobby or a
 * started match goes through Recompute, which hides the banner first.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>
/// Lives with the group's chat: hidden at first, recomputed at its start and whenever a lobby of the group opens, closes or
/// starts its match; it stops listening when it goes.
/// </summary>
public sealed class SetupNotificationComponent
    : ComponentAbstract<Identifiers.SetupNotification, SetupNotificationComponent, GroupGameLobbyCreatedResponse, SetupNotificationBaseFields>
{
    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the very manager Start subscribed to; null if Start
    /// found none.
    /// </summary>
    private SocketIOManager? socket;

    public SetupNotificationComponent()
    {
        identifier = Identifiers.SetupNotification.Group;
        baseFields = new();
        // Gives the join button the banner it belongs to.
        setupNotification_GroupFields.ChatBtnComponent.groupChatBtn_JoinLobbyFields.NotificationTab = setupNotification_GroupFields.banner;
    }

    public SetupNotification_GroupFields setupNotification_GroupFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>
    /// A payload without a group counts as group 0, which Recompute ignores unless 0 is the last
    /// opened group.
    /// </summary>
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

        // The empty payload is only a trigger. It runs without a socket too, so the banner can
        // still appear at the start, though no event will update it.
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
        // Hidden before the fetch because Announce leaves the banner alone when the list is empty:
        // after the last lobby closes, nothing else would take it down.
        setupNotification_GroupFields.banner.Active = false;
        Execute(new GroupGameLobbyCreatedResponse());
    }
}
