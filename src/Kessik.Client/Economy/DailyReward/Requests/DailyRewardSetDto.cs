/*
 * Carries a track's set of packages as JSON, with its id reported to analytics.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardSetDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("packages")]
    public List<PackageDto> Packages { get; set; } = [];
}
