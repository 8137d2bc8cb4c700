using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>A seat as match-making filled it. Its place in the list is the player's in-match id.</summary>
public sealed record MatchSeat(RoomPlayerData Player, bool IsBot = false);
