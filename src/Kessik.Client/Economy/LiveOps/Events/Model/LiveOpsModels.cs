/*
 * Gathers the data that the event's screens share: the event itself, the standings' rows, the
 * player's wallet and the currency picture. LeaderboardAdapter builds rows and wallet from a
 * standings answer. LiveOpsDataService is registered by its installer, filled once the currency
 * picture has loaded, and then read through its getters.
 */
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.LiveOps.Events;

// The event as the presenter reads it: plain values, nothing computed.

public sealed class LiveOpsModel
{
    /// <summary>
    /// Identifies the event when its tickets are requested.
    /// </summary>
    public int Id { get; set; }
    public string? LeaderboardSortingKey { get; set; }
    /// <summary>
    /// Goes into the leaderboard path for both the standings and the wallet, in place of Id.
    /// </summary>
    public int LeaderboardId { get; set; }
    public List<MatchTypeModel>? MatchTypes { get; set; }
    /// <summary>
    /// Unix seconds, turned into a DateTime before the countdown is worked out.
    /// </summary>
    public long StartDatetime { get; set; }
    /// <summary>
    /// Seconds from the start to the end: a start of 1000 and a duration of 3600 end the event at
    /// 4600.
    /// </summary>
    public int Duration { get; set; }
    public object? BreakDuration { get; set; }
    public bool IsActive { get; set; }
    public string? Name { get; set; }
    /// <summary>
    /// Mapped by AdvancedLiveOpsPresenter.StateOf, where a number it does not list counts as
    /// active.
    /// </summary>
    public int State { get; set; }
    public int EventWinnersCount { get; set; }
    public int TicketPrice { get; set; }
    public string? IntroductionImageUrl { get; set; }
    public string? IntroductionText { get; set; }
    public string? IconUrl { get; set; }
    /// <summary>
    /// Loaded for the match result's icon and again for the event's own page; blank skips the first
    /// of these.
    /// </summary>
    public string? CurrencyUrl { get; set; }
    public string? TicketUrl { get; set; }
    public string? IconTitle { get; set; }
    public List<string>? BannerImageUrls { get; set; }
    public string? IntroductionBannerUrl { get; set; }
    public string? TicketsPageBannerUrl { get; set; }
    public string? TicketsPageTitle { get; set; }
    public string? TicketIntroduction { get; set; }
    public string? TicketsPageFooterUrl { get; set; }
    public string? TicketsPageFooterIcon { get; set; }
    public string? TicketsPageFooterText { get; set; }
    public string? ShowTicketsButtonLabel { get; set; }
    public SponsorDataModel? SponsorData { get; set; }
    public string? Motto { get; set; }
    public string? TicketsPageIconUrl { get; set; }
}

/// <summary>
/// Taken from the standing's own player fields, so it does not depend on the player being among the
/// top players.
/// </summary>
public sealed class LiveOpsMyPlayerWallet
{
    public int TicketCount { get; set; }
    public int LiveOpsCurrencyCount { get; set; }
}

public sealed class PlayerLeaderboardData
{
    public int UserId { get; set; }
    public string? AvatarId { get; set; }
    public string? ProfileName { get; set; }
    public int Rank { get; set; }
    public int TicketCount { get; set; }
    public int LiveOpsCurrencyCount { get; set; }
    /// <summary>
    /// Null when the server sends no clan for the player.
    /// </summary>
    public ClanAssociationData? ClanAssociationData { get; set; }
}

public sealed class ClanAssociationData
{
    public string? TagName { get; set; }
    public int ClanId { get; set; }

    /// <summary>The role's name as the server sends it.</summary>
    public string? ClanUserRole { get; set; }
}

/// <summary>The event currency's picture, for the features that show what an event match won.</summary>
public sealed class LiveOpsDataService : LiveOpsCurrencyIcon
{
    private Sprite? liveOpsCurrencyIcon;
    private bool shouldBeGettable;

    /// <summary>
    /// Replaces picture and flag together, so a reader does not meet the new picture with the old
    /// flag from an earlier call.
    /// </summary>
    public void SetLiveOpsCurrencyIcon(Sprite? sprite, bool shouldBeGettable) => (liveOpsCurrencyIcon, this.shouldBeGettable) = (sprite, shouldBeGettable);

    public Sprite? GetLiveOpsCurrencyIcon() => liveOpsCurrencyIcon;

    /// <summary>
    /// Reports the flag as last set, without looking at the picture; it is false until the first
    /// set.
    /// </summary>
    public bool IsIconUsable() => shouldBeGettable;
}

public sealed class LiveOpsDataServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new LiveOpsDataService());
}

/// <summary>Turns an event's standings into rows and the player's wallet.</summary>
public static class LeaderboardAdapter
{
    /// <summary>
    /// OfType drops the nulls that the row conversion returns for null players; a null list passes
    /// through as null.
    /// </summary>
    public static List<PlayerLeaderboardData>? ToPlayerLeaderboardDataList(List<TopPlayer>? topPlayers) =>
        topPlayers?.Select(ToPlayerLeaderboardData).OfType<PlayerLeaderboardData>().ToList();

    /// <summary>
    /// The avatar id falls back to an empty string, whereas a null profile name is passed on as it
    /// is.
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
