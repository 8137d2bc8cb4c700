/*
 * Lays out a streak's packages as cards, the final day's in a holder under the grid of the others.
 * Setup reads the levels, clears both holders, then makes, places and fills one package presenter
 * for each package. It can be called again for new data, and Packages is then replaced as a whole.
 */
namespace Kessik.Client.Economy.DailyReward;

/// <summary>The streak as a row of day cards, the last day apart with its reward kept hidden.</summary>
public sealed class StreakDailyRewardPresenter : Component, DailyRewardPresenter
{
    /// <summary>
    /// Five columns agree with the card's FinalWidth, which spans five cards and four gaps; change
    /// them together.
    /// </summary>
    private readonly Grid levels = new(new(StreakDailyRewardPackagePresentation.Width, StreakDailyRewardPackagePresentation.Height), Gap.Tiny, columns: 5);
    private readonly Stack finalLevel = new();
    // Kept from the set-up; the streak's track is drawn from them at once.
    private DailyRewardReadAccess? _dailyReward;
    private int _currentStreakLevel, _finalLevel, _totalRewardsCount;

    public RewardItemPresentationContainer rewardItemPresentationContainer { get; init; } = RewardItemPresentationRepository.Streak;

    public Node levelsParentTransform => levels;

    public Node finalLevelParentTransform => finalLevel;

    public IReadOnlyList<StreakDailyRewardPackagePresenter> Packages { get; private set; } = [];

    public void Setup(DailyRewardReadAccess dailyReward)
    {
        (_dailyReward, _currentStreakLevel, _finalLevel) = (dailyReward, dailyReward.GetCurrentLevel(), dailyReward.GetFinalLevel());
        var packages = dailyReward.GetRewardPackages();
        _totalRewardsCount = packages.Count;
        levels.DestroyChildren();
        finalLevel.DestroyChildren();
        Packages = [.. packages.Select((package, index) =>
        {
            // Needs _finalLevel, set above. With a final level of 7, days 1 to 6 go to the grid
            // and day 7 under it, by the same test the card uses to hide its reward.
            var isFinal = package.ClaimableDayNumber == _finalLevel;
            var presenter = new StreakDailyRewardPackagePresenter(isFinal);
            (isFinal ? (Node)finalLevel : levels).Add(presenter.Node);
            presenter.Setup(new(package, dailyReward, dailyReward.CanClaimReward(package.ClaimableDayNumber), _finalLevel, _totalRewardsCount, index),
                rewardItemPresentationContainer);
            return presenter;
        })];
    }

    protected override Node Layout() => new Column(Gap.Small) { levels, finalLevel };
}
