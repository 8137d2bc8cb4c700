/*
 * Fills one counter's row in two passes. Setup takes the counter's levels from the catalogue and
 * shows them as locked; SetUpUserAchievement or SetUpOtherUserAchievement then covers cells from
 * the left with what has been reached. Setup must come first, because it stores the counter's
 * number by which the second pass filters its answer. The field counter links the steps of the
 * second pass: it is both the number of cells covered so far and the index of the next one.
 */
namespace Kessik.Client.Social.Achievements;

/// <summary>One counter's three levels, the lowest first. A spare cell is hidden, and a fourth level is not shown.</summary>
public sealed class AchievementBasePresenter : Component
{
    /// <summary>
    /// The length of this array is what limits the row: NextCell and the Zip in
    /// DisplayDisableAchievement both stop at its end.
    /// </summary>
    private readonly SingleAchievementPresenter[] singleAchievementPresenters = [new(), new(), new()];
    private readonly float progressTweenTime = 0.8f;
    private readonly Subheading baseAchievementTitle = new(tone: Tone.Primary);
    private readonly Caption baseAchievementDescription = new();
    private AchievementBaseModel? achivementBaseModel;
    /// <summary>
    /// The lists start empty rather than null, so the display methods can loop over them before any
    /// answer has come.
    /// </summary>
    private List<AchievementDataModel> achievementDataModelList = [];
    private List<ObtainedAchievementModel> obtainedAchievementList = [];
    private List<InProgressAchievementModel> inProgressAchievementList = [];
    private List<SingleOtherUserAchievmentModel> otherUserObtainedAchievementList = [];
    private int achievementBaseId, counter;

    public void SetAchievementBaseID(int AchievementId) => achievementBaseId = AchievementId;

    /// <summary>Shows every level as locked. The player's own state is laid over that.</summary>
    public void Setup(int AchivementId, AllAchievementDataModel allAchievement)
    {
        // The number has to be stored before the two lookups below, which search the catalogue by
        // it.
        SetAchievementBaseID(AchivementId);
        GetAchivementBase(allAchievement);
        GetAllAchivementData(allAchievement);
        ChangeAchivementTitle();
        // Switches off all three states of a cell; each comes on again when its picture has
        // arrived.
        Array.ForEach(singleAchievementPresenters, cell => cell.Setup());
        DisplayDisableAchievement();
    }

    /// <summary>Each reached level shows what it added over the one before it, and the next shows its way from there.</summary>
    public void SetUpUserAchievement(SelfAchievementDataModel selfAchievement)
    {
        // Starts again at the first cell. Left over from an earlier pass, the count would push the
        // levels to the right or off the row.
        counter = 0;
        GetAllObtainedAchievement(selfAchievement);
        GetALlInProgressAchievement(selfAchievement);
        // Reached levels go before the one in progress, since each step takes the next free cell.
        DisplayObtainedAchievement();
        DisplayInProgressAchievement();
        // Runs last, so for cells with a catalogue level the tap data set in this pass come from
        // the catalogue.
        DisplayDisableAchievement();
    }

    /// <summary>
    /// Another player's answer holds reached levels alone, so there is no progress step here.
    /// </summary>
    public void SetUpOtherUserAchievement(OtherUserAchievmentsModel otherAchievement)
    {
        counter = 0;
        GetOtherUserAllObtainedAchievement(otherAchievement);
        DisplayOtherUserObtainedAchievement();
        DisplayDisableAchievement();
    }

    protected override Node Layout()
    {
        // The cells start hidden, and DisplayDisableAchievement turns on those that have a level.
        var cells = new Row(Gap.Medium) { singleAchievementPresenters.Select(cell => cell.Node.Hidden()) };
        return new Card { new Column { baseAchievementTitle, baseAchievementDescription }.FillWidth(), cells }.FillWidth();
    }

    private void GetAchivementBase(AllAchievementDataModel allAchievement) =>
        achivementBaseModel = allAchievement.GetAchievementBaseWithAchievementBaseId(achievementBaseId);

    private void GetAllAchivementData(AllAchievementDataModel allAchievement) =>
        achievementDataModelList = allAchievement.GetAllAchievementWithAchievementBaseId(achievementBaseId);

    private void ChangeAchivementTitle() =>
        (baseAchievementTitle.Text, baseAchievementDescription.Text) = (Name, Description);

    /// <summary>Every level's locked picture lies under whatever covers it, and a tap on it shows that level.</summary>
    private void DisplayDisableAchievement()
    {
        // Zip ends with the shorter side: two levels leave the third cell hidden, and of four
        // levels the last is left out.
        foreach (var (cell, level) in singleAchievementPresenters.Zip(achievementDataModelList))
        {
            cell.Node.Named($"Achievement {level.Id}").Active = true;
            Log.Info("disable image is : " + level.GetDiableImageUrl());
            cell.SetUpDisable(level.GetDiableImageUrl());
            cell.SetupButtonOnClick(level.GetCompeleteImageUrl(), Name, Description);
        }
    }

    private void GetAllObtainedAchievement(SelfAchievementDataModel selfAchievement) =>
        obtainedAchievementList = selfAchievement.GetAllObtainedAchievementWithAchievementBaseId(achievementBaseId);

    private void GetALlInProgressAchievement(SelfAchievementDataModel selfAchievement) =>
        inProgressAchievementList = selfAchievement.GetAllInProgressAchievementWithAchievementBaseId(achievementBaseId);

    private void DisplayObtainedAchievement()
    {
        foreach (var level in obtainedAchievementList)
        {
            // With three cells covered, counter is 3 and NextCell gives null, so further levels
            // are dropped.
            if (NextCell() is not { } cell)
                return;
            // Must be read before counter goes up. Thresholds of 10, 30 and 60 give offsets of 0,
            // 10 and 30, so the cells show 10, 20 and 30.
            var offset = GetOffectValua();
            cell.SetupButtonOnClick(level.GetCompeleteImageUrl(), level.GetTitle(), level.GetDescription());
            Log.Info("image url " + level.GetCompeleteImageUrl());
            cell.SetupObtained(level.GetCompeleteImageUrl(), level.GetThershold() - offset);
            counter++;
        }
    }

    /// <summary>Only the lowest level under way is shown.</summary>
    private void DisplayInProgressAchievement()
    {
        // Leaves the row as it is when no level is in progress or all cells are taken. The list is
        // sorted, so its first entry has the lowest threshold.
        if (inProgressAchievementList is not [var level, ..] || NextCell() is not { } cell)
            return;
        // After reached levels of 10 and 30, a value of 45 towards 60 has an offset of 30 and is
        // shown as 15 of 30.
        var offset = GetOffectValua();
        cell.SetupButtonOnClick(level.GetCompeleteImageUrl(), level.GetTitle(), level.GetDescription());
        Log.Info(string.Format(" value is {0}  and threshold is {1}", level.Value - offset, level.Threshold - offset));
        cell.SetUpInProgress(
            level.GetCompeleteImageUrl(), level.GetInProgressImageUrl(),
            level.Value - offset, level.Threshold - offset, progressTweenTime);
        // GetOffectValua must not be called after this in the same pass: with one level reached,
        // counter is now 2 and the reached list has no entry at index 1.
        counter++;
    }

    private void GetOtherUserAllObtainedAchievement(OtherUserAchievmentsModel otherAchievement) =>
        otherUserObtainedAchievementList = otherAchievement.GetAllObtainedAchievementWithAchievementBaseId(achievementBaseId);

    /// <summary>
    /// Does not use GetOffectValua, which reads the player's own reached list and not this one.
    /// </summary>
    private void DisplayOtherUserObtainedAchievement()
    {
        foreach (var level in otherUserObtainedAchievementList)
        {
            if (NextCell() is not { } cell)
                return;
            cell.SetupButtonOnClick(level.GetCompeleteImageUrl(), level.label, level.GetDescription());
            Log.Info("image url " + level.GetCompeleteImageUrl());
            // The 0 hides the count under the badge.
            cell.SetupObtained(level.GetCompeleteImageUrl(), 0);
            counter++;
        }
    }

    /// <summary>How far the level before the next cell reached; what the next cell shows counts from there.</summary>
    private int GetOffectValua() => counter < 1 ? 0 : obtainedAchievementList[counter - 1].GetThershold();

    // A player holding more levels than the row has cells sees the first three.
    private SingleAchievementPresenter? NextCell() => singleAchievementPresenters.ElementAtOrDefault(counter);

    /// <summary>
    /// Empty until Setup has run, and also when the catalogue has no such counter.
    /// </summary>
    private string Name => achivementBaseModel?.Name ?? "";

    private string Description => achivementBaseModel?.Description ?? "";
}
