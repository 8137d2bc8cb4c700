using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ports.Matchmaking;

/// <summary>
/// The game server has placed this client in a match and sent its token. The link raises it; the search and the clan's chat,
/// which closes itself then, hear it.
/// </summary>
public sealed class ReceivedMatchMadeFromGameServer : GameEvent;
