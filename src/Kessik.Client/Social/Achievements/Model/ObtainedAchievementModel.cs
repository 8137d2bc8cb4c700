/*
 * Pairs a reached level with the player's own record of it, such as the claimed flag. The level
 * itself is nested under "achievement" and is not a base class here, so the getters forward to it
 * and filtering by counter has to go through Achievement.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Achievements;

/// <summary>A level that the player has reached.</summary>
public sealed class ObtainedAchievementModel(JsonNode json)
{
    public int Id { get; } = json.GetInt("id");
    public DateTime UpdatedTime { get; } = json.GetDateTime("updated_time");
    public bool Claimed { get; } = json.GetBoolean("claimed");
    public AchievementDataModel Achievement { get; } = new(json.Child("achievement"));

    public string GetCompeleteImageUrl() => Achievement.GetCompeleteImageUrl();

    public int GetThershold() => Achievement.Threshold;

    public string GetTitle() => Achievement.GetTitle();

    public string GetDescription() => Achievement.GetDescription();
}
