/*
 * Fills one day's card of the streak from a package. Setup sets the claim state and the label,
 * then makes a view for each reward item through the container it is given, except on the final
 * day, whose reward stays covered. The picture of a coin or gem item depends on where its amount
 * lies among the amounts of the whole track, which AmountSpan and GetCurrencyImageIndex work out.
 */
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.DailyReward;

public sealed class StreakDailyRewardPackagePresenter(bool isFinalTemplate = false) : Component, DailyRewardPackagePresenter
{
    // Kept from the set-up: the package draws its rewards when it is set up and reads neither again.
    private RewardItemPresentationContainer? _rewardItemPresentationContainer;
    private DailyRewardPackagePresentationDto? _streakDailyRewardPackagePresentationDto;
    private bool _isFinalReward;

    /// <summary>
    /// The constructor's flag fixes the card's layout, while Setup decides from the data whether
    /// the reward is hidden; the caller must keep the two in step.
    /// </summary>
    public StreakDailyRewardPackagePresentation streakDailyRewardPackagePresentation { get; } = new() { IsFinal = isFinalTemplate };

    public Row rewardsContainerTransform => streakDailyRewardPackagePresentation.rewardsContainerTransform;

    public void Setup(DailyRewardPackagePresentationDto dto, RewardItemPresentationContainer container)
    {
        (_streakDailyRewardPackagePresentationDto, _rewardItemPresentationContainer) = (dto, container);
        var package = dto.DailyRewardPackageReadAccess;
        _isFinalReward = package.ClaimableDayNumber == dto.FinalLevel;
        var view = streakDailyRewardPackagePresentation;
        // A claimed day is not offered again, so the glow and the tick are not set together.
        var claimable = dto.IsClaimable && !package.IsClaimed();
        (view.clickableOption.Active, view.claimableUI.Active, view.tickIcon.Active) = (claimable, claimable, package.IsClaimed());
        view.daysUntilClaimableText.Text = DayLabel(package.ClaimableDayNumber);
        view.daysUntilClaimableText.Tone = claimable ? Tone.Primary : Tone.Plain;
        view.hiddenRewardCover.Active = _isFinalReward;
        rewardsContainerTransform.DestroyChildren();
        // Leaves before any view is made, so the hidden reward is not in the card at all, only its
        // cover.
        if (_isFinalReward)
            return;
        // Taken over the whole track, with coins and gems in one span, so that pictures compare
        // between days.
        var (min, max) = AmountSpan(dto.DailyRewardReadAccess);
        foreach (var item in package.GetRewardItems())
        {
            if (container.RetrieveDailyRewardItemPresentation(item.GetRewardItemType()) is not { } create)
                continue;
            var presentation = create();
            rewardsContainerTransform.Add(presentation.Node);
            presentation.Setup(item);
            // A currency item passes a band and a coupon its image id; another kind of item keeps
            // the picture its view starts with.
            if (item is RewardCurrencyItemImplementation currency)
                presentation.SetCurrencyImage(GetCurrencyImageIndex(currency.GetAmount(), min, max));
            else if (item is RewardCouponItemImplementation coupon)
                presentation.SetCurrencyImage(coupon.GetRewardItemImage());
        }
    }

    /// <summary>"روز اول" to "روز دهم"; a later day, which a streak should not have, is its number.</summary>
    public static string DayLabel(int day) => day is >= 1 and <= 10
        ? Utility.GetNumberOfDayOrdinalText(day)
        : $"روز {Persian.Number(day)}";

    /// <summary>Of five bands from the track's smallest amount to its largest; one amount throughout is band 0.</summary>
    public static int GetCurrencyImageIndex(int amount, int min, int max)
    {
        // For a span of 10 to 60 the step is 10: 35 gives 2.5, so band 2, while 60 gives 5 and is
        // clamped to 4. A step of 0 returns before the division.
        var step = (max - min) / 5f;
        return step <= 0 ? 0 : Math.Clamp((int)MathF.Floor((amount - min) / step), 0, 4);
    }

    private static (int Min, int Max) AmountSpan(DailyRewardReadAccess track)
    {
        var amounts = track.GetRewardPackages().SelectMany(package => package.GetRewardItems())
            .OfType<RewardCurrencyItemImplementation>().Select(item => item.GetAmount()).ToList();
        // Min and Max throw on an empty list, so a track without currency items gets a span of
        // zero.
        return amounts.Count == 0 ? (0, 0) : (amounts.Min(), amounts.Max());
    }

    protected override Node Layout() => streakDailyRewardPackagePresentation.Node;
}
