/*
 * Turns the JSON of achievement answers into read-only objects, filled in once at construction by
 * passing each nested object on to its own model. A counter, AchievementBaseModel, has several
 * levels; a level names its counter, and the lists are later grouped by that counter's Id. The
 * three level types at the end add to AchievementLevel what their own answer carries.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Achievements;

/// <summary>The pictures of a level: locked, behind its progress, and reached.</summary>
public sealed class AchievementImageModel(JsonNode json)
{
    public string disableLink { get; } = json.Text("disable");
    public string inProgressLink { get; } = json.Text("inprogress");
    /// <summary>
    /// The key's spelling is part of the exchange with the server; correcting it here alone would
    /// look up a different key.
    /// </summary>
    public string compeleteLink { get; } = json.Text("compelete");
}

public sealed class AchievementIndicatorModel(JsonNode json)
{
    public int Id { get; } = json.GetInt("id");
    public string Uuid { get; } = json.Text("uuid");
    public string Name { get; } = json.Text("name");
}

/// <summary>One long-running counter, whose levels are the achievements.</summary>
public sealed class AchievementBaseModel(JsonNode json)
{
    /// <summary>
    /// Identifies the counter, not a level: rows are built and levels are filtered by this number.
    /// </summary>
    public int Id { get; } = json.GetInt("id");
    public AchievementIndicatorModel indicatorModel { get; } = new(json.Child("indicator"));
    public string Uuid { get; } = json.Text("uuid");
    public string Name { get; } = json.Text("name");
    public string Description { get; } = json.Text("description");
    public AchievementImageModel imageModel { get; } = new(json.Child("image"));
}

public sealed class AchievementRewardModel(JsonNode json)
{
    public int Id { get; } = json.GetInt("id");
    public string Name { get; } = json.Text("name");
    public int Type { get; } = json.GetInt("type");
    public string TypeDisplayValue { get; } = json.Text("type_display_value");
    public int Priority { get; } = json.GetInt("priority");
    public int Weight { get; } = json.GetInt("weight");
    public bool IsClaimable { get; } = json.GetBoolean("is_claimable");
    public AchievementImageModel imageModel { get; } = new(json.Child("image"));
    public DateTime? ExpiredAt { get; } = json.GetDateTime("expired_at");
}

/// <summary>A level in the catalogue.</summary>
public sealed class AchievementDataModel(JsonNode json) : AchievementLevel(json)
{
    /// <summary>
    /// The level's own number, by which GetAchievementData finds it; the counter's number is
    /// achievementBaseModel.Id.
    /// </summary>
    public int Id { get; } = json.GetInt("id");
    public string Uuid { get; } = json.Text("uuid");
    public AchievementRewardModel rewardModel { get; } = new(json.Child("reward"));
    public double AchievementRate { get; } = json.GetDouble("achievement_rate");

    public string GetDiableImageUrl() => imageModel.disableLink;
}

/// <summary>The level that the player is working on.</summary>
public sealed class InProgressAchievementModel(JsonNode json) : AchievementLevel(json)
{
    public int RewardAmount { get; } = json.GetInt("reward_amount");
    public string RewardCurrency { get; } = json.Text("Coin");
    public string RewardImage { get; } = json.Text("reward_image");
    /// <summary>
    /// Treated as a running total for the counter, like Threshold: AchievementBasePresenter
    /// subtracts the previous level's threshold from both before showing them.
    /// </summary>
    public int Value { get; } = json.GetInt("value");

    public string GetInProgressImageUrl() => imageModel.inProgressLink;

    public int GetAchievementValue() => Value;
}

/// <summary>A level that some player has reached, as everyone may see it.</summary>
public sealed class SingleOtherUserAchievmentModel(JsonNode json) : AchievementLevel(json)
{
    /// <summary>
    /// Looked up among the catalogue's level Ids by GetHighestAchievements, so both must number
    /// levels alike.
    /// </summary>
    public int id { get; } = json.GetInt("id");
    public string uuid { get; } = json.Text("uuid");
    /// <summary>
    /// Gives the inherited counter under a second name; both return the same object.
    /// </summary>
    public AchievementBaseModel achievementBase => achievementBaseModel;
    public string label => Label;
}
