/*
 * Gives the server's reward tracks their shape in JSON, for both the network answer and the cached
 * copy. A track holds a definition and a set; the set holds packages by step, and each package its
 * reward items. DailyRewardAdapter turns this tree into the tracks that the presenters show, and
 * leaves out the parts it cannot use. The enums name the numbers that the server sends.
 */
using Kessik.Client.Player.Currencies;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>A track: the player's steps on it, and the packages of its steps.</summary>
public sealed class DailyRewardDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    /// <summary>
    /// With 3 here the adapter marks the packages of steps up to 3 as claimed and makes the current
    /// level 4.
    /// </summary>
    [JsonProperty("last_step")]
    public int LastStep { get; set; }

    /// <summary>Unix seconds.</summary>
    [JsonProperty("last_step_update_time")]
    public long? LastStepUpdateTime { get; set; }

    /// <summary>
    /// Without a set the adapter still builds the track, with set id 0 and no packages.
    /// </summary>
    [JsonProperty("daily_reward_set")]
    public DailyRewardSetDto? DailyRewardSet { get; set; }

    /// <summary>
    /// Without a definition, or with a type that is not a whole number, the adapter leaves the
    /// track out.
    /// </summary>
    [JsonProperty("daily_reward_definition")]
    public DailyRewardDefinitionDto? DailyRewardDefinition { get; set; }
}

public sealed class DailyRewardDefinitionDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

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

public sealed class DailyRewardSetDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    /// <summary>
    /// Starts empty for an answer without the key; the adapter also allows for null here and for
    /// null elements.
    /// </summary>
    [JsonProperty("packages")]
    public List<PackageDto> Packages { get; set; } = [];
}

public sealed class PackageDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    /// <summary>
    /// The day of the package on its track, compared with the track's last step to tell whether it
    /// is claimed.
    /// </summary>
    [JsonProperty("step")]
    public int Step { get; set; }

    [JsonProperty("reward_package")]
    public RewardPackageDto? RewardPackage { get; set; }
}

public sealed class RewardPackageDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("type")]
    public int Type { get; set; }

    [JsonProperty("type_display_value")]
    public string? TypeDisplayValue { get; set; }

    [JsonProperty("priority")]
    public int Priority { get; set; }

    [JsonProperty("weight")]
    public int Weight { get; set; }

    [JsonProperty("is_claimable")]
    public bool IsClaimable { get; set; }

    [JsonProperty("image")]
    public Dictionary<string, string>? Image { get; set; }

    [JsonProperty("expired_at")]
    public string? ExpiredAt { get; set; }

    [JsonProperty("items")]
    public List<DailyRewardItemDto> Items { get; set; } = [];

    [JsonProperty("has_supporter")]
    public bool HasSupporter { get; set; }

    [JsonProperty("support_type")]
    public string? SupportType { get; set; }
}

public sealed class DailyRewardItemDto
{
    /// <summary>
    /// Decides the kind of reward, by its type and name together; an item without a currency is
    /// left out.
    /// </summary>
    [JsonProperty("currency")]
    public CurrencyDto? Currency { get; set; }

    [JsonProperty("amount")]
    public int Amount { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }
}

/// <summary>
/// The adapter casts the parsed type to this, so the numbers must stay equal to the server's.
/// </summary>
public enum DailyRewardType
{
    Streak = 1,
    Milestone = 2,
}

public enum ServerCurrencyType
{
    /// <summary>
    /// Covers coins and gems alike, so the adapter tells them apart by "coin" or "gem" in the name.
    /// </summary>
    Countable = 0,
    Avatar = 1,
    Sticker = 2,
    /// <summary>
    /// Becomes a reward only if the name also contains "coupon"; the kinds other than this and
    /// Countable give none.
    /// </summary>
    Coupon = 3,
    Frame = 4,
    Background = 5,
    NamePlate = 6,
}
