/*
 * Turns the achievement manager's events into rows of a list view. Awake subscribes one method to
 * each of four events: the full catalogue builds the rows, the player's own or another player's
 * data is then laid over them, and the clear event forgets them. The row list is the shared state,
 * so data that arrives while it is empty changes nothing.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Achievements;

/// <summary>Builds a row for each counter from what the <see cref="AchievementManager"/> loads.</summary>
public sealed class AchievementManagerPresenter(ListView contentParent) : Component
{
    private readonly AchievementManager manager = ServiceLocator.Find<AchievementManager>();
    private readonly List<AchievementBasePresenter> AchievementBasePresenterList = [];

    public void CreateAchivementBases(AllAchievementDataModel allAchievementDataModel)
    {
        // The catalogue has one entry per level, so a counter's id recurs; Distinct leaves one row
        // for each.
        var achievementIDList = allAchievementDataModel.AllAchievementData
            .Select(level => level.achievementBaseModel.Id).Distinct();
        // ToList is needed: the query would otherwise create new presenters each time it is read,
        // and the rows shown would not be the rows set up.
        var rows = achievementIDList.Select(id => (Id: id, Row: new AchievementBasePresenter())).ToList();
        contentParent.Show(rows.Select(entry => entry.Row));
        foreach (var (id, row) in rows)
        {
            row.Setup(id, allAchievementDataModel);
            AchievementBasePresenterList.Add(row);
        }
    }

    public void ShowInprogressAndObtainedAchievement(SelfAchievementDataModel selfAchievementData) =>
        AchievementBasePresenterList.ForEach(row => row.SetUpUserAchievement(selfAchievementData));

    public void ShowOtherUserObtainedAchievement(OtherUserAchievmentsModel otherUserAchievementData) =>
        AchievementBasePresenterList.ForEach(row => row.SetUpOtherUserAchievement(otherUserAchievementData));

    public void ClearAchivements() => AchievementBasePresenterList.Clear();

    protected override void Awake()
    {
        manager.RegisterOnRecieveAllAchivement(CreateAchivementBases);
        manager.RegisterOnRecieveUserAchievement(ShowInprogressAndObtainedAchievement);
        manager.RegisterOnRecieveOtherUserAchievement(ShowOtherUserObtainedAchievement);
        manager.RegisterOnClearAchivement(ClearAchivements);
    }

    protected override void OnDisable()
    {
        // Naming the same methods as Awake gives equal delegates, which is how a subscription is
        // matched for removal.
        manager.UnRegisterOnRecieveAllAchivement(CreateAchivementBases);
        manager.UnRegisterOnRecieveUserAchievement(ShowInprogressAndObtainedAchievement);
        manager.UnRegisterOnRecieveOtherUserAchievement(ShowOtherUserObtainedAchievement);
        manager.UnRegisterOnClearAchivement(ClearAchivements);
    }
}
