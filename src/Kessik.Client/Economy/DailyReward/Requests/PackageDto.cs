/*
 * Carries the JSON that ties a reward package to its step on the track.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

public sealed class PackageDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("step")]
    public int Step { get; set; }

    [JsonProperty("reward_package")]
    public RewardPackageDto? RewardPackage { get; set; }
}
