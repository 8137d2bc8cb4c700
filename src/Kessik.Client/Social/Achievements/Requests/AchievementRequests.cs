/*
 * Defines the three GET requests for achievements and the answers they produce. Each request
 * passes the JSON it receives to its model, which reads it into lists at construction. The query
 * methods filter those lists by counter through OfBase, which puts the lowest threshold first; the
 * presenters count on that order when they fill cells from left to right.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Achievements;

public sealed class GetAllAchievementRequest()
    : PlainRequest<AllAchievementDataModel>(GET, "/api/match/achievement/", answer => new(answer));

public sealed class GetPlayerAchievementRequest()
    : PlainRequest<SelfAchievementDataModel>(GET, "/api/player/achievement/", answer => new(answer));

/// <summary>
/// The player's number goes into the path; the player's own request has no number.
/// </summary>
public sealed class GetOtherUserAchievmentRequest(int userId)
    : PlainRequest<OtherUserAchievmentsModel>(GET, $"/api/player/{userId}/achievements/", answer => new(answer));

/// <summary>The catalogue: every level of every counter.</summary>
public sealed class AllAchievementDataModel(JsonNode? answer) : IData
{
    public List<AchievementDataModel> AllAchievementData { get; } = answer.Elements(level => new AchievementDataModel(level));

    /// <summary>
    /// Builds a new list on each call, sorted by threshold, so the position in it is also the cell
    /// in the row. An unknown counter gives an empty list.
    /// </summary>
    public List<AchievementDataModel> GetAllAchievementWithAchievementBaseId(int AchievementBaseId) =>
        AllAchievementData.OfBase(AchievementBaseId, level => level);

    /// <summary>
    /// The catalogue has no separate list of counters, so the counter is taken from the first level
    /// that names it; null if none does.
    /// </summary>
    public AchievementBaseModel? GetAchievementBaseWithAchievementBaseId(int AchievementBaseId) =>
        AllAchievementData.Find(level => level.achievementBaseModel.Id == AchievementBaseId)?.achievementBaseModel;

    /// <summary>
    /// Null for a level that the catalogue lacks; GetHighestAchievements then falls back on the
    /// level's own threshold.
    /// </summary>
    public AchievementDataModel? GetAchievementData(int achievementId) =>
        AllAchievementData.Find(level => level.Id == achievementId);
}

/// <summary>The player's own levels, reached and under way.</summary>
public sealed class SelfAchievementDataModel(JsonNode? answer) : IData
{
    /// <summary>
    /// The keys of both lists contain a space, not an underscore.
    /// </summary>
    public List<ObtainedAchievementModel> ObtainedAchievements { get; } =
        [.. answer.Children("obtained achievements").Select(entry => new ObtainedAchievementModel(entry))];

    public List<InProgressAchievementModel> InProgressAchievements { get; } =
        [.. answer.Children("in progress achievements").Select(entry => new InProgressAchievementModel(entry))];

    /// <summary>
    /// AchievementID is the counter's number, not a level's. A reached level holds its threshold
    /// and counter in Achievement, so OfBase is told to look there.
    /// </summary>
    public List<ObtainedAchievementModel> GetAllObtainedAchievementWithAchievementBaseId(int AchievementID) =>
        ObtainedAchievements.OfBase(AchievementID, entry => entry.Achievement);

    public List<InProgressAchievementModel> GetAllInProgressAchievementWithAchievementBaseId(int AchievementID) =>
        InProgressAchievements.OfBase(AchievementID, level => level);
}

/// <summary>The levels that some player has reached.</summary>
public sealed class OtherUserAchievmentsModel(JsonNode? answer) : IData
{
    public List<SingleOtherUserAchievmentModel> otherUserAchievements { get; } =
        answer.Elements(level => new SingleOtherUserAchievmentModel(level));

    /// <summary>
    /// Returns the reached levels of one counter, all of them and lowest first, whereas
    /// GetHighestAchievements keeps one for each counter.
    /// </summary>
    public List<SingleOtherUserAchievmentModel> GetAllObtainedAchievementWithAchievementBaseId(int AchievementID) =>
        otherUserAchievements.OfBase(AchievementID, level => level);

    /// <summary>
    /// One level for each counter, in the order they first appear. One that the catalogue lacks goes by its own threshold.
    /// </summary>
    public List<SingleOtherUserAchievmentModel> GetHighestAchievements(AllAchievementDataModel allAchievement) =>
    [
        .. otherUserAchievements.GroupBy(level => level.achievementBase.Id)
            .Select(levels => levels.MaxBy(level => allAchievement.GetAchievementData(level.id)?.Threshold ?? level.Threshold)!),
    ];
}

/// <summary>
/// Shared by the three answer models and visible in this file alone.
/// </summary>
file static class Lists
{
    /// <summary>
    /// Anything but an array, null included, gives an empty list, so callers need no null check.
    /// OfType drops null entries: an array of level, null, level gives two items.
    /// </summary>
    public static List<T> Elements<T>(this JsonNode? answer, Func<JsonNode, T> read) =>
        answer is JsonArray elements ? [.. elements.OfType<JsonNode>().Select(read)] : [];

    /// <summary>The lowest level first.</summary>
    public static List<T> OfBase<T>(this List<T> entries, int baseId, Func<T, AchievementLevel> levelOf) =>
        [.. entries.Where(entry => levelOf(entry).achievementBaseModel.Id == baseId).OrderBy(entry => levelOf(entry).Threshold)];
}
