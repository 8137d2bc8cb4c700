/*
 * Reads from one JSON object what catalogue levels, levels in progress and other players' levels
 * have in common. The values are read once, at construction. Title and description come from the
 * counter, so levels of one counter share them.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Achievements;

/// <summary>What every answer says about a level.</summary>
public abstract class AchievementLevel(JsonNode json)
{
    public AchievementBaseModel achievementBaseModel { get; } = new(json.Child("achievement_base"));
    public string Label { get; } = json.Text("label");
    public int Threshold { get; } = json.GetInt("threshold");
    public AchievementImageModel imageModel { get; } = new(json.Child("image"));

    public string GetCompeleteImageUrl() => imageModel.compeleteLink;

    public int GetThershold() => Threshold;

    public string GetTitle() => achievementBaseModel.Name;

    public string GetDescription() => achievementBaseModel.Description;
}
