/*
 * Carries one row of the standings from LeaderboardAdapter to its view.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

public sealed class PlayerLeaderboardData
{
    public int UserId { get; set; }
    public string? AvatarId { get; set; }
    public string? ProfileName { get; set; }
    public int Rank { get; set; }
    public int TicketCount { get; set; }
    public int LiveOpsCurrencyCount { get; set; }
    /// <summary>
    /// Null for a player without a clan.
    /// </summary>
    public ClanAssociationData? ClanAssociationData { get; set; }
}
