using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>Asks for a seat in a server-run match.</summary>
/// <param name="playerType">"player" or "god".</param>
public sealed record StartServerAuthoritativeMatchmakingEvent(string matchType, string playerType, int? bidId = null) : GameEvent;
