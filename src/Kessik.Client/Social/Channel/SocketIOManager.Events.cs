/*
 * Gives the channel its public events, each backed by a private nullable delegate that its
 * accessors hand by reference to the shared registerRemoveAction, with a flag for adding or
 * removing and the event's name. The channel's callbacks raise the delegates directly and check
 * them for null, so a message that arrives with no subscriber is dropped, not queued.
 * DisconnectSocket clears OnSubscribed but not these delegates, so a subscriber also hears the
 * connection made after it. A further server event needs a delegate, an event with both accessors,
 * a callback that raises it and a binding in BindServerEvents.
 */
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket.Requests;

namespace Kessik.Client.Social.Socket;

// The channel's events. Each holds at most one handler of a class (see RegisterRemoveAction), and is raised on the main
// thread; those of the event-handler kind name the channel as their sender.
public sealed partial class SocketIOManager
{
    /// <summary>
    /// OnGetChatCallback checks this before it builds the model, so without a subscriber the
    /// message leaves only its id in the log.
    /// </summary>
    private EventHandler<(SocketChatMessageModel messageModel, string? profileName)>? onGetChat;
    /// <summary>
    /// The model's clientId is the payload's uuid and its sender is built from the player's own
    /// stored data; chatId is the payload's recipient.
    /// </summary>
    private EventHandler<(string? chatId, SocketChatMessageModel messageModel)>? onChat;
    /// <summary>
    /// OnConnect raises this before it emits "subscribe", so a handler runs before the player's
    /// room has been asked for, and one that throws keeps that emit from being sent. Connected is
    /// set elsewhere, by the server's "connected" message, so a handler must not count on it being
    /// true yet.
    /// </summary>
    private EventHandler? onConnected;
    /// <summary>
    /// Raised only when the payload has an "invitation" key. The owner's id and the lobby are
    /// turned into culture-independent text, and an invitation without an owner leaves the id, name
    /// and avatar null.
    /// </summary>
    private Action<AddFriendDto>? onFriendlyMatchInvited;
    private Action<List<Invitation>>? onInvitations;
    /// <summary>
    /// After each "subscribe" answer the channel asks to join the rooms of the player's groups, but
    /// sends nothing when there are none, so a player without groups may never cause this to be
    /// raised.
    /// </summary>
    private Action<joinRoomsResponse>? onJoinRoom;
    /// <summary>
    /// The model handed over is built as a SocketGroupMessageModel, with the room as its first
    /// argument, though the tuple declares the type that private chat uses.
    /// </summary>
    private EventHandler<(SocketChatMessageModel messageModel, string? avatar)>? onGetChatGroup;
    /// <summary>
    /// Here chatId is the payload's room, and clientId is again taken from its uuid.
    /// </summary>
    private EventHandler<(string? chatId, SocketChatMessageModel messageModel)>? onChatGroup;
    private Action<GroupInvitedResponse>? onGroupInvited;
    /// <summary>
    /// Several delegates share the type Action&lt;GroupEventResponse&gt;, so the compiler does not
    /// notice an accessor or callback that names the wrong one; check the pairs by eye.
    /// </summary>
    private Action<GroupEventResponse>? onNewMember;
    private Action<GroupJoinRequestResponse>? onGroupJoinRequest;
    private Action<GroupRequestAcceptedResponse>? onGroupRequestAccepted;
    private Action<GroupLeftResponse>? onGroupLeft;
    private Action<GroupEventResponse>? onGroupPlayerDonated;
    private Action<GroupEventResponse>? onMemberLeft;
    private Action<GroupEventResponse>? onGroupKiked;
    private Action<GroupEventResponse>? onGroupLeveledUp;
    private Action<GroupGameLobbyCreatedResponse>? onGroupGameLobbyCreated;
    private Action<GroupGameStartedResponse>? onGroupGameStarted;
    private Action<GroupLobbyClosedResponse>? onGroupLobbyClosed;
    private Action<GroupEventResponse>? onGroupDeleted;

    /// <summary>A private message to the player, with its sender's name.</summary>
    public event EventHandler<(SocketChatMessageModel messageModel, string? profileName)> OnGetChat
    {
        // The delegate goes by reference because delegates are immutable: adding or removing a
        // handler yields another delegate, which has to be written back to the field.
        add => registerRemoveAction.Execute(value, ref onGetChat, add: true, nameof(OnGetChat));
        remove => registerRemoveAction.Execute(value, ref onGetChat, add: false, nameof(OnGetChat));
    }

    /// <summary>The echo of the player's own private message, with the conversation's id.</summary>
    public event EventHandler<(string? chatId, SocketChatMessageModel messageModel)> OnChat
    {
        add => registerRemoveAction.Execute(value, ref onChat, add: true, nameof(OnChat));
        remove => registerRemoveAction.Execute(value, ref onChat, add: false, nameof(OnChat));
    }

    /// <summary>Every connection, the first and each reconnection; the arguments are empty.</summary>
    public event EventHandler OnConnected
    {
        // A handler added once the connection is up has missed that raise and first hears the next
        // connection.
        add => registerRemoveAction.Execute(value, ref onConnected, add: true, nameof(OnConnected));
        remove => registerRemoveAction.Execute(value, ref onConnected, add: false, nameof(OnConnected));
    }

    /// <summary>An invitation to a friendly lobby.</summary>
    public event Action<AddFriendDto> OnFriendlyMatchInvited
    {
        add => registerRemoveAction.Execute(value, ref onFriendlyMatchInvited, add: true, nameof(OnFriendlyMatchInvited));
        remove => registerRemoveAction.Execute(value, ref onFriendlyMatchInvited, add: false, nameof(OnFriendlyMatchInvited));
    }

    /// <summary>The friendly-match popup's invitation list; no server event raises it.</summary>
    public event Action<List<Invitation>> OnInvitations
    {
        add => registerRemoveAction.Execute(value, ref onInvitations, add: true, nameof(OnInvitations));
        remove => registerRemoveAction.Execute(value, ref onInvitations, add: false, nameof(OnInvitations));
    }

    /// <summary>The server's answer to "join_rooms".</summary>
    public event Action<joinRoomsResponse> OnJoinRoom
    {
        add => registerRemoveAction.Execute(value, ref onJoinRoom, add: true, nameof(OnJoinRoom));
        remove => registerRemoveAction.Execute(value, ref onJoinRoom, add: false, nameof(OnJoinRoom));
    }

    /// <summary>A group message to the player, with the group's avatar.</summary>
    public event EventHandler<(SocketChatMessageModel messageModel, string? avatar)> OnGetChatGroup
    {
        add => registerRemoveAction.Execute(value, ref onGetChatGroup, add: true, nameof(OnGetChatGroup));
        remove => registerRemoveAction.Execute(value, ref onGetChatGroup, add: false, nameof(OnGetChatGroup));
    }

    /// <summary>The echo of the player's own group message, with the group's id.</summary>
    public event EventHandler<(string? chatId, SocketChatMessageModel messageModel)> OnChatGroup
    {
        add => registerRemoveAction.Execute(value, ref onChatGroup, add: true, nameof(OnChatGroup));
        remove => registerRemoveAction.Execute(value, ref onChatGroup, add: false, nameof(OnChatGroup));
    }

    /// <summary>
    /// Raised by "group_invited", with the payload passed on as it was read.
    /// </summary>
    public event Action<GroupInvitedResponse> OnGroupInvited
    {
        add => registerRemoveAction.Execute(value, ref onGroupInvited, add: true, nameof(OnGroupInvited));
        remove => registerRemoveAction.Execute(value, ref onGroupInvited, add: false, nameof(OnGroupInvited));
    }

    /// <summary>
    /// Raised by "new_member"; the payload type is shared with other group events, so only the
    /// event subscribed to tells a handler what happened.
    /// </summary>
    public event Action<GroupEventResponse> OnNewMember
    {
        add => registerRemoveAction.Execute(value, ref onNewMember, add: true, nameof(OnNewMember));
        remove => registerRemoveAction.Execute(value, ref onNewMember, add: false, nameof(OnNewMember));
    }

    /// <summary>
    /// Raised by "group_join_request". The similar "clan_join_request" does not come here: it goes
    /// to OnClanNews, which raises none of these events.
    /// </summary>
    public event Action<GroupJoinRequestResponse> OnGroupJoinRequest
    {
        add => registerRemoveAction.Execute(value, ref onGroupJoinRequest, add: true, nameof(OnGroupJoinRequest));
        remove => registerRemoveAction.Execute(value, ref onGroupJoinRequest, add: false, nameof(OnGroupJoinRequest));
    }

    /// <summary>
    /// Raised by "group_request_accepted"; "clan_request_accepted" goes to OnClanNews instead.
    /// </summary>
    public event Action<GroupRequestAcceptedResponse> OnGroupRequestAccepted
    {
        add => registerRemoveAction.Execute(value, ref onGroupRequestAccepted, add: true, nameof(OnGroupRequestAccepted));
        remove => registerRemoveAction.Execute(value, ref onGroupRequestAccepted, add: false, nameof(OnGroupRequestAccepted));
    }

    /// <summary>No server event raises it.</summary>
    public event Action<GroupLeftResponse> OnGroupLeft
    {
        add => registerRemoveAction.Execute(value, ref onGroupLeft, add: true, nameof(OnGroupLeft));
        remove => registerRemoveAction.Execute(value, ref onGroupLeft, add: false, nameof(OnGroupLeft));
    }

    /// <summary>
    /// Raised by "group_player_donated".
    /// </summary>
    public event Action<GroupEventResponse> OnGroupPlayerDonated
    {
        add => registerRemoveAction.Execute(value, ref onGroupPlayerDonated, add: true, nameof(OnGroupPlayerDonated));
        remove => registerRemoveAction.Execute(value, ref onGroupPlayerDonated, add: false, nameof(OnGroupPlayerDonated));
    }

    /// <summary>
    /// Raised by "member_left", unlike OnGroupLeft, which has its own payload type.
    /// </summary>
    public event Action<GroupEventResponse> OnMemberLeft
    {
        add => registerRemoveAction.Execute(value, ref onMemberLeft, add: true, nameof(OnMemberLeft));
        remove => registerRemoveAction.Execute(value, ref onMemberLeft, add: false, nameof(OnMemberLeft));
    }

    /// <summary>
    /// Raised by "group_kicked"; the spelling differs between the server's name and this one, so a
    /// search for either misses the other.
    /// </summary>
    public event Action<GroupEventResponse> OnGroupKiked
    {
        add => registerRemoveAction.Execute(value, ref onGroupKiked, add: true, nameof(OnGroupKiked));
        remove => registerRemoveAction.Execute(value, ref onGroupKiked, add: false, nameof(OnGroupKiked));
    }

    /// <summary>
    /// Raised by "group_leveled_up".
    /// </summary>
    public event Action<GroupEventResponse> OnGroupLeveledUp
    {
        add => registerRemoveAction.Execute(value, ref onGroupLeveledUp, add: true, nameof(OnGroupLeveledUp));
        remove => registerRemoveAction.Execute(value, ref onGroupLeveledUp, add: false, nameof(OnGroupLeveledUp));
    }

    /// <summary>
    /// Raised by "group_game_lobby_created".
    /// </summary>
    public event Action<GroupGameLobbyCreatedResponse> OnGroupGameLobbyCreated
    {
        add => registerRemoveAction.Execute(value, ref onGroupGameLobbyCreated, add: true, nameof(OnGroupGameLobbyCreated));
        remove => registerRemoveAction.Execute(value, ref onGroupGameLobbyCreated, add: false, nameof(OnGroupGameLobbyCreated));
    }

    /// <summary>
    /// Raised by "group_game_started".
    /// </summary>
    public event Action<GroupGameStartedResponse> OnGroupGameStarted
    {
        add => registerRemoveAction.Execute(value, ref onGroupGameStarted, add: true, nameof(OnGroupGameStarted));
        remove => registerRemoveAction.Execute(value, ref onGroupGameStarted, add: false, nameof(OnGroupGameStarted));
    }

    /// <summary>
    /// Raised by "group_game_lobby_deleted": the server's name says deleted where this one says
    /// closed.
    /// </summary>
    public event Action<GroupLobbyClosedResponse> OnGroupLobbyClosed
    {
        add => registerRemoveAction.Execute(value, ref onGroupLobbyClosed, add: true, nameof(OnGroupLobbyClosed));
        remove => registerRemoveAction.Execute(value, ref onGroupLobbyClosed, add: false, nameof(OnGroupLobbyClosed));
    }

    /// <summary>"group_deleted": a group of the player's is gone.</summary>
    public event Action<GroupEventResponse> OnGroupDeleted
    {
        add => registerRemoveAction.Execute(value, ref onGroupDeleted, add: true, nameof(OnGroupDeleted));
        remove => registerRemoveAction.Execute(value, ref onGroupDeleted, add: false, nameof(OnGroupDeleted));
    }
}
