using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ports.Matchmaking;

/// <summary>Asks for a seat in a server-run match.</summary>
/// <param name="PlayerType">"player" or "god".</param>
/// <param name="BidId">The live-ops bid the player entered with; none otherwise.</param>
public sealed record StartServerAuthoritativeMatchmakingEvent(string MatchType, string PlayerType, int? BidId = null) : GameEvent;
