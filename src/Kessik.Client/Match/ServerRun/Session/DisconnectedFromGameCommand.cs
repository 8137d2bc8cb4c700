using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Session;

/// <summary>The match is being left for good: the link to the game server and the voice chat close.</summary>
public sealed class DisconnectedFromGameCommand : GameEvent;
