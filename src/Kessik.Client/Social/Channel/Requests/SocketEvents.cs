using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Socket.Requests;

/// <summary>The group chat manager has added a group message to the player.</summary>
public sealed class OnGetChatGroup : GameEvent;

/// <summary>The group chat manager has added the echo of the player's own group message.</summary>
public sealed class OnChatGroup : GameEvent;

/// <summary>Nothing propagates it.</summary>
public sealed class TryConnectToSocket : GameEvent;
