using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Lobby;

/// <summary>The lobby's match has started.</summary>
public sealed record OnStartMatch : GameEvent;

public sealed record OnLobbyIsFull : GameEvent;

public sealed record OnLobbyNotFound : GameEvent;

public sealed record OnLobbyConnectionProblem : GameEvent;

/// <summary>The lobby's list of members has changed; they are in the session's participants.</summary>
public sealed record OnInLobbyPlayersUpdated : GameEvent;
