/*
 * Tells which turn of a repeated offer this is, counted from 1; the presenter shows "2/3" for a
 * periodic one and takes equal numbers as the last turn.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOPeriodInfo
{
    [JsonIgnore] public bool IsPeriodic { get; set; }
    [JsonIgnore] public int CurrentPeriod { get; set; }
    [JsonIgnore] public int PeriodsCount { get; set; }
    [JsonProperty("next_period_title")] public string? NextPeriodTitle { get; set; }
    [JsonProperty("next_period_not_declared_text")] public string? NextPeriodNotDeclaredText { get; set; }
    [JsonProperty("period_badge_style")] public BadgeElement? PeriodBadgeStyle { get; set; }
}
