/*
 * Draws one achievement counter as a card with a title, a description and three cells. Setup must
 * come first: it stores the counter's id, which the later calls use to find their levels, and
 * activates the cells that have one. SetUpUserAchievement or SetUpOtherUserAchievement then marks
 * the obtained levels over that locked state.
 */
namespace Kessik.Client.Economy.Achievements;

/// <summary>One counter's three levels, the lowest first. A spare cell is hidden, and a fourth level is not shown.</summary>
public sealed class AchievementBasePresenter : Component
{
    private const float progressTweenTime = 0.8f;

    private readonly SingleAchievementPresenter[] singleAchievementPresenters = [new(), new(), new()];
    private readonly Subheading baseAchievementTitle = new(tone: Tone.Primary);
    private readonly Caption baseAchievementDescription = new();
    private int achievementBaseId;

    public void SetAchievementBaseID(int AchievementId) => achievementBaseId = AchievementId;

    /// <summary>Shows every level as locked. The player's own state is laid over that.</summary>
    public void Setup(int AchivementId, AllAchievementDataModel allAchievement)
    {
        SetAchievementBaseID(AchivementId);
        var achivementBaseModel = allAchievement.GetAchievementBaseWithAchievementBaseId(achievementBaseId);
        var (title, description) = (achivementBaseModel?.Name ?? "", achivementBaseModel?.Description ?? "");
        (baseAchievementTitle.Text, baseAchievementDescription.Text) = (title, description);

        // Resets all three cells before any is filled, including those that get no level below.
        Array.ForEach(singleAchievementPresenters, cell => cell.Setup());
        var achievementDataModelList = allAchievement.GetAllAchievementWithAchievementBaseId(achievementBaseId);
        // Zip stops at the shorter side, so missing levels leave cells untouched and extra levels
        // are dropped.
        foreach (var (cell, level) in singleAchievementPresenters.Zip(achievementDataModelList))
        {
            cell.Node.Named($"Achievement {level.Id}").Active = true;
            cell.SetUpDisable(level.GetDiableImageUrl());
            cell.SetupButtonOnClick(level.GetCompeleteImageUrl(), title, description);
        }
    }

    /// <summary>Each level counts from the threshold of the one before it.</summary>
    public void SetUpUserAchievement(SelfAchievementDataModel selfAchievement)
    {
        var obtainedAchievementList = selfAchievement.GetAllObtainedAchievementWithAchievementBaseId(achievementBaseId);
        var offset = 0;
        foreach (var (cell, level) in singleAchievementPresenters.Zip(obtainedAchievementList))
        {
            // With thresholds of 10 and 50 obtained, the cells get 10 and 40, and offset ends at
            // 50.
            cell.SetupObtained(level.GetCompeleteImageUrl(), level.GetThershold() - offset);
            offset = level.GetThershold();
        }

        // Only the first level in progress is used. It goes in the cell after the obtained ones,
        // and when all three are obtained there is no such cell and nothing happens. With offset
        // 50, a value of 70 towards 100 is shown as 20 of 50.
        if (selfAchievement.GetAllInProgressAchievementWithAchievementBaseId(achievementBaseId) is [var next, ..])
        {
            singleAchievementPresenters.ElementAtOrDefault(obtainedAchievementList.Count)?.SetUpInProgress(
                next.GetCompeleteImageUrl(), next.GetInProgressImageUrl(),
                next.Value - offset, next.Threshold - offset, progressTweenTime);
        }
    }

    public void SetUpOtherUserAchievement(OtherUserAchievmentsModel otherAchievement)
    {
        var levels = otherAchievement.GetAllObtainedAchievementWithAchievementBaseId(achievementBaseId);
        // Passes 0 in place of a step's size, and levels in progress are not looked up for another
        // player.
        foreach (var (cell, level) in singleAchievementPresenters.Zip(levels))
            cell.SetupObtained(level.GetCompeleteImageUrl(), 0);
    }

    protected override Node Layout()
    {
        // Cells start hidden; Setup activates those with a level.
        var cells = new Row(Gap.Medium) { singleAchievementPresenters.Select(cell => cell.Node.Hidden()) };
        return new Card { new Column { baseAchievementTitle, baseAchievementDescription }.FillWidth(), cells }.FillWidth();
    }
}
