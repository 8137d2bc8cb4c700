/*
 * Carries one event from the server's answer to the flow and the presenter.
 * LiveOpsModelAdapter.Convert produces it, and the screens take their texts, picture addresses and
 * times from it.
 */
using Kessik.Client.Economy.GameModes;

namespace Kessik.Client.Economy.LiveOps.Events;

// The event as the presenter reads it: plain values, nothing computed.

public sealed class LiveOpsModel
{
    public int Id { get; set; }
    public string? LeaderboardSortingKey { get; set; }
    /// <summary>
    /// Standings and wallet are requested by this id; tickets are requested by Id.
    /// </summary>
    public int LeaderboardId { get; set; }
    public List<MatchTypeModel>? MatchTypes { get; set; }
    /// <summary>
    /// Unix time in seconds; the end is this plus Duration, also in seconds.
    /// </summary>
    public long StartDatetime { get; set; }
    public int Duration { get; set; }
    public object? BreakDuration { get; set; }
    public bool IsActive { get; set; }
    public string? Name { get; set; }
    /// <summary>
    /// The presenter reads 0 as upcoming, 2 as finished and any other number as active.
    /// </summary>
    public int State { get; set; }
    public int EventWinnersCount { get; set; }
    public int TicketPrice { get; set; }
    public string? IntroductionImageUrl { get; set; }
    public string? IntroductionText { get; set; }
    public string? IconUrl { get; set; }
    public string? CurrencyUrl { get; set; }
    public string? TicketUrl { get; set; }
    public string? IconTitle { get; set; }
    /// <summary>
    /// Null or empty leaves the carousel without banners.
    /// </summary>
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
