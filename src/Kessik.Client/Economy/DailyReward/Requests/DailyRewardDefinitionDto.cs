/*
 * Carries the JSON definition of a reward track, from which the adapter takes the type and the
 * number of steps.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardDefinitionDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    /// <summary>
    /// Becomes the track's final level, the day that the streak sets apart.
    /// </summary>
    [JsonProperty("number_of_steps")]
    public int NumberOfSteps { get; set; }

    [JsonProperty("is_resettable")]
    public bool IsResettable { get; set; }

    [JsonProperty("has_random_reward_sets")]
    public bool HasRandomRewardSets { get; set; }

    /// <summary>The track's type as a number in text: <see cref="DailyRewardType"/>.</summary>
    [JsonProperty("type")]
    public string? Type { get; set; }
}
