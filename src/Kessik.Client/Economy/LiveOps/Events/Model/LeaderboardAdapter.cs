/*
 * Maps the server's standing records to the plain objects the event's screens read, keeping the
 * order and copying numbers unchanged.
 */
namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>Turns an event's standings into rows and the player's wallet.</summary>
public static class LeaderboardAdapter
{
    /// <summary>
    /// A null list stays null and an empty one stays empty; null players are dropped, so [A, null,
    /// B] gives two rows.
    /// </summary>
    public static List<PlayerLeaderboardData>? ToPlayerLeaderboardDataList(List<TopPlayer>? topPlayers) =>
        topPlayers?.Select(ToPlayerLeaderboardData).OfType<PlayerLeaderboardData>().ToList();

    /// <summary>
    /// A missing avatar becomes an empty id, while a missing clan stays null.
    /// </summary>
    public static PlayerLeaderboardData? ToPlayerLeaderboardData(TopPlayer? topPlayer) => topPlayer is null ? null : new()
    {
        UserId = topPlayer.Id,
        AvatarId = topPlayer.Avatar?.Current ?? "",
        ProfileName = topPlayer.ProfileName,
        Rank = topPlayer.Rank,
        TicketCount = topPlayer.Ticket,
        LiveOpsCurrencyCount = topPlayer.Score,
        ClanAssociationData = topPlayer.Clan is { } clan ? new() { TagName = clan.Tag, ClanId = clan.Id, ClanUserRole = clan.Role } : null,
    };

    public static LiveOpsMyPlayerWallet ToMyPlayerWallet(LeaderboardStandingData standing) =>
        new() { TicketCount = standing.PlayerTicket, LiveOpsCurrencyCount = standing.PlayerScore };
}
