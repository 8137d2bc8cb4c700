/*
 * Flattens a live-ops event and its optional configuration into one LiveOpsModel. Convert copies
 * the event's own fields, sends its match types through ConvertMatchType in the other half of this
 * partial class, and lifts the presentation values out of the nested configuration. Null match
 * types are dropped, while a null list stays null.
 */
using Kessik.Client.Economy.LiveOps.Events;

namespace Kessik.Client.Economy.GameModes;

public static partial class LiveOpsModelAdapter
{
    /// <summary>An event's own fields, and its presentation keys when it has a configuration.</summary>
    public static LiveOpsModel Convert(LiveOpsEventsData record)
    {
        // May be null, hence the ?. on each read below: an event without a configuration still
        // converts, with those members null. Two sources have similar names: the event's
        // IntroductionImageUrl keeps its name, while the configuration's IntroductionImageUrl
        // becomes IntroductionBannerUrl, and its MainPageBannerUrls becomes BannerImageUrls.
        var config = record.Config;
        return new()
        {
            Id = record.Id,
            LeaderboardSortingKey = record.LeaderboardSortingKey,
            LeaderboardId = record.LeaderboardId,
            MatchTypes = record.MatchType?.OfType<MatchType>().Select(ConvertMatchType).ToList(),
            StartDatetime = record.StartDatetime,
            Duration = record.Duration,
            BreakDuration = record.BreakDuration,
            IsActive = record.IsActive,
            Name = record.Name,
            State = record.State,
            EventWinnersCount = record.EventWinnersCount,
            TicketPrice = record.TicketPrice,
            IntroductionImageUrl = record.IntroductionImageUrl,
            IntroductionText = record.IntroductionText,
            IconUrl = config?.IconUrl,
            CurrencyUrl = config?.CurrencyUrl,
            TicketUrl = config?.TicketUrl,
            IconTitle = config?.IconTitle,
            BannerImageUrls = config?.MainPageBannerUrls,
            IntroductionBannerUrl = config?.IntroductionImageUrl,
            TicketsPageBannerUrl = config?.TicketsPageBannerUrl,
            TicketsPageTitle = config?.TicketsPageTitle,
            TicketIntroduction = config?.TicketIntroduction,
            TicketsPageFooterUrl = config?.TicketsPageFooterUrl,
            TicketsPageFooterIcon = config?.TicketsPageFooterIcon,
            TicketsPageFooterText = config?.TicketsPageFooterText,
            ShowTicketsButtonLabel = config?.ShowTicketsButtonLabel,
            SponsorData = config?.SponsorData is { } sponsor ? new(sponsor.Url, sponsor.ImageUrl, sponsor.Description) : null,
            Motto = config?.Motto,
            TicketsPageIconUrl = config?.TicketsPageIconUrl,
        };
    }
}
