/*
 * Draws a reward track as a row of package cells with a progress bar. Setup reads the levels once,
 * rebuilds the cells and ends by filling the bar through SetupUI and UpdateMileStoneFillAmount,
 * whose arithmetic is in CalculateMileStoneFillValue. A later UpdateMileStoneFillAmount reuses the
 * level that Setup kept, so a changed level shows only after another Setup.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>The milestone track as a bar that fills to today's step, its packages spaced evenly along it.</summary>
public sealed class MileStoneDailyRewardPresenter : Component, DailyRewardPresenter
{
    private readonly Row levels = new(0);
    private DailyRewardReadAccess? _dailyReward;
    private int _currentMileStoneLevel, _finalLevel, _totalRewardsCount;

    public ProgressBar fillImageMileStone { get; } = new(0, Tone.Primary);

    /// <summary>The days reached of the track's days, beside the bar rather than on it, where the fill's edge would cut it.</summary>
    public Caption progressText { get; } = new("", Tone.Plain);

    public RewardItemPresentationContainer rewardItemPresentationContainer { get; init; } = RewardItemPresentationRepository.MileStone;

    public Node levelsParentTransform => levels;

    public IReadOnlyList<MileStoneDailyRewardPackagePresenter> Packages { get; private set; } = [];

    public void Setup(DailyRewardReadAccess dailyReward)
    {
        (_dailyReward, _currentMileStoneLevel, _finalLevel) = (dailyReward, dailyReward.GetCurrentLevel(), dailyReward.GetFinalLevel());
        var packages = dailyReward.GetRewardPackages();
        _totalRewardsCount = packages.Count;
        // Without this a second Setup would add its cells after the old ones.
        levels.DestroyChildren();
        // The spread runs the selector at once and in order, which is what adds the cells to the
        // row.
        Packages = [.. packages.Select((package, index) =>
        {
            var presenter = new MileStoneDailyRewardPackagePresenter();
            levels.Add(new Node { presenter.Node.At(Anchor.Left) }.Grow().Tall(MileStoneDailyRewardPackagePresentation.Side + 48));
            presenter.Setup(new(package, dailyReward, dailyReward.CanClaimReward(package.ClaimableDayNumber), _finalLevel, _totalRewardsCount, index),
                rewardItemPresentationContainer);
            return presenter;
        })];
        SetupUI();
    }

    public void SetupUI() => UpdateMileStoneFillAmount();

    public void UpdateMileStoneFillAmount()
    {
        if (_dailyReward is null)
            return;
        fillImageMileStone.Value = 0;
        fillImageMileStone.FillTo(CalculateMileStoneFillValue(_currentMileStoneLevel, [.. _dailyReward.GetRewardPackages().Select(package => package.ClaimableDayNumber)]), 1.5f);
        // The adapter passes the last step plus one as the level, so level 5 reads as 4 days; Max
        // keeps level 0 from reading as -1.
        progressText.Text = $"{Persian.Number(Math.Max(0, _currentMileStoneLevel - 1))} از {Persian.Number(_finalLevel)} روز";
    }

    /// <summary>The share of the bar up to a level, each package's day marking an equal part of it.</summary>
    public static float CalculateMileStoneFillValue(int level, IReadOnlyList<int> days)
    {
        int[] thresholds = [0, .. days];
        var n = days.Count;
        // Tested before the full bar: with no days the last threshold is 0, and a positive level
        // would return 1.
        if (n == 0 || level <= thresholds[0])
            return 0;
        if (level >= thresholds[^1])
            return 1;
        for (var k = 0; k < n; k++)
        {
            // For days 1, 7, 14, 30 and level 4, k is 1: 1/4 for the part passed plus 3/6 of the
            // next quarter gives 0.375. Two equal days make a part of no length, skipped so that
            // nothing is divided by zero.
            if (thresholds[k] <= level && level <= thresholds[k + 1] && thresholds[k + 1] > thresholds[k])
                return ((float)k / n) + ((float)(level - thresholds[k]) / (thresholds[k + 1] - thresholds[k]) / n);
        }

        return 0;
    }

    protected override Node Layout() => new Column(Gap.Tiny)
    {
        new Row(Gap.Small) { new Subheading("جایزه‌های ماهانه", Tone.Plain), new Spacer(), progressText.Lines(1) }.FillWidth(),
        levels.FillWidth(),
        fillImageMileStone,
    }.FillWidth();
}
