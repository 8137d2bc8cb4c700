using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Lobby;

/// <summary>The lobby's match has started.</summary>
public sealed record OnStartMatch : GameEvent;

public sealed record OnLobbyIsFull : GameEvent;

public sealed record OnLobbyNotFound : GameEvent;

public sealed record OnLobbyConnectionProblem : GameEvent;

/// <summary>The lobby's list of members has changed; they are in the session's participants.</summary>
public sealed record OnInLobbyPlayersUpdated : GameEvent;

/// <summary>The backend has said that the lobby's room is over; the member has left it already.</summary>
public sealed record OnMatchTerminateEvent : GameEvent;

/// <summary>The lobby's owner has left, and with it the lobby.</summary>
public sealed record OnLobbyClosedEvent : GameEvent;

public sealed record OnLobbyCreatedEvent : GameEvent;

public sealed record OnCanJoinToLobbyEvent : GameEvent;

/// <summary>A friend in the invitation list was picked or let go; the row is the sender.</summary>
public sealed record OnSelectFriend : GameEvent;
