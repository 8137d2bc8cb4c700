/*
 * Turns the manager's events into rows on the honours page. Awake subscribes and OnDisable
 * unsubscribes. A showing begins with the clear event, then the catalogue creates one row for each
 * counter, and then the player's levels are passed to all rows, each of which picks out its own
 * counter. The rows are therefore known in two places, the list on screen and
 * AchievementBasePresenterList, and both must be emptied between showings.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Achievements;

/// <summary>Builds a row for each counter from what the <see cref="AchievementManager"/> loads.</summary>
public sealed class AchievementManagerPresenter(ListView contentParent) : Component
{
    /// <summary>
    /// Looked up at construction, so the manager must have been registered as a service by then.
    /// </summary>
    private readonly AchievementManager manager = ServiceLocator.Find<AchievementManager>();
    /// <summary>
    /// The rows that will receive the levels. A row still in here from an earlier showing would be
    /// updated too.
    /// </summary>
    private readonly List<AchievementBasePresenter> AchievementBasePresenterList = [];
    private List<int> achievementIDList = [];

    public void CreateAchivementBases(AllAchievementDataModel allAchievementDataModel)
    {
        CountAchievementBase(allAchievementDataModel);
        foreach (var AchievementBaseId in achievementIDList)
            CreateSingleAchievementBase(AchievementBaseId, allAchievementDataModel);
        // An empty catalogue makes no rows, so the list shows its empty message instead.
        if (achievementIDList.Count == 0)
            contentParent.ShowEmpty();
    }

    /// <summary>
    /// Reaches the rows that exist at this moment, so the catalogue must have been handled first.
    /// </summary>
    public void ShowInprogressAndObtainedAchievement(SelfAchievementDataModel selfAchievementData) =>
        AchievementBasePresenterList.ForEach(row => row.SetUpUserAchievement(selfAchievementData));

    public void ShowOtherUserObtainedAchievement(OtherUserAchievmentsModel otherUserAchievementData) =>
        AchievementBasePresenterList.ForEach(row => row.SetUpOtherUserAchievement(otherUserAchievementData));

    /// <summary>Forgets the rows; the page takes them off the screen as it clears its list.</summary>
    public void ClearAchivements() => AchievementBasePresenterList.Clear();

    /// <summary>
    /// Has to run before the catalogue's answer arrives, because the manager does not repeat an
    /// event for a late subscriber.
    /// </summary>
    protected override void Awake()
    {
        manager.RegisterOnRecieveAllAchivement(CreateAchivementBases);
        manager.RegisterOnRecieveUserAchievement(ShowInprogressAndObtainedAchievement);
        manager.RegisterOnRecieveOtherUserAchievement(ShowOtherUserObtainedAchievement);
        manager.RegisterOnClearAchivement(ClearAchivements);
    }

    /// <summary>
    /// Mirrors Awake line by line. A subscription left behind would keep this presenter referenced
    /// by the manager and still building rows for a page that is gone.
    /// </summary>
    protected override void OnDisable()
    {
        manager.UnRegisterOnRecieveAllAchivement(CreateAchivementBases);
        manager.UnRegisterOnRecieveUserAchievement(ShowInprogressAndObtainedAchievement);
        manager.UnRegisterOnRecieveOtherUserAchievement(ShowOtherUserObtainedAchievement);
        manager.UnRegisterOnClearAchivement(ClearAchivements);
    }

    /// <summary>Each counter once, in the order the catalogue first names it.</summary>
    private void CountAchievementBase(AllAchievementDataModel allAchievementDataModel)
    {
        // Starts from an empty list, so a second catalogue does not add to the first. Levels of
        // counters 7, 7, 9, 7 give 7, 9.
        achievementIDList = [];
        foreach (var level in allAchievementDataModel.AllAchievementData)
        {
            if (!achievementIDList.Contains(level.achievementBaseModel.Id))
                achievementIDList.Add(level.achievementBaseModel.Id);
        }
    }

    private void CreateSingleAchievementBase(int AchievementBaseId, AllAchievementDataModel allAchievement)
    {
        Log.Info("achievement base id is : " + AchievementBaseId);
        var row = new AchievementBasePresenter();
        contentParent.Append([row]);
        row.Setup(AchievementBaseId, allAchievement);
        // From here on the row takes part in the levels' events; by now Setup has given it its
        // counter.
        AchievementBasePresenterList.Add(row);
    }
}
