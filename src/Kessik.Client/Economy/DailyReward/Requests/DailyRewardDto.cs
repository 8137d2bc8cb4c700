using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>A track: the player's steps on it, and the packages of its steps.</summary>
public sealed class DailyRewardDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("last_step")]
    public int LastStep { get; set; }

    /// <summary>Unix seconds.</summary>
    [JsonProperty("last_step_update_time")]
    public long? LastStepUpdateTime { get; set; }

    [JsonProperty("daily_reward_set")]
    public DailyRewardSetDto? DailyRewardSet { get; set; }

    [JsonProperty("daily_reward_definition")]
    public DailyRewardDefinitionDto? DailyRewardDefinition { get; set; }
}
