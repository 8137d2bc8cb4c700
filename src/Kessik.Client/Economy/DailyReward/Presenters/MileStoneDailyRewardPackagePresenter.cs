/*
 * Shows one milestone as a chest whose rewards open in a bubble when clicked. Setup fills the
 * chest's state and builds a view for each reward into a row that Layout places inside the bubble.
 * Layout also creates the bubble's handler, which the click needs, so clicks do nothing until the
 * layout has been built.
 */
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.DailyReward;

public sealed class MileStoneDailyRewardPackagePresenter : Component, DailyRewardPackagePresenter
{
    private readonly Row rewardsContainer = new(Gap.Small);
    // Kept from the set-up: the package draws its rewards when it is set up and reads neither again.
    private RewardItemPresentationContainer? _rewardItemPresentationContainer;
    private DailyRewardPackagePresentationDto? _dailyRewardPackagePresentationDto;
    private DailyRewardCurrencyPresentation? _dailyRewardCurrencyPresentation;
    private BubbleHandler? rewardContainerBubbleHandler;

    /// <summary>
    /// Assigned here because a property initializer cannot refer to the instance method passed as
    /// the click action.
    /// </summary>
    public MileStoneDailyRewardPackagePresenter() => mileStoneDailyRewardPackagePresentation = new(OnRewardPackageClicked);

    public MileStoneDailyRewardPackagePresentation mileStoneDailyRewardPackagePresentation { get; }

    /// <summary>The chests along the bar, from the first milestone to the last.</summary>
    public IReadOnlyList<Sprite> rewardIcons { get; init; } =
        [KitArt.Of(Emblem.Gift), KitArt.Of(Emblem.Chest), KitArt.Of(Emblem.Crown)];

    public Node rewardsContainerTransform => rewardsContainer;

    public void Setup(DailyRewardPackagePresentationDto dto, RewardItemPresentationContainer container)
    {
        (_dailyRewardPackagePresentationDto, _rewardItemPresentationContainer) = (dto, container);
        var package = dto.DailyRewardPackageReadAccess;
        var view = mileStoneDailyRewardPackagePresentation;
        view.claimableUI.Active = dto.IsClaimable && !package.IsClaimed();
        (view.daysUntilClaimableText.Active, view.tick.Active) = (!package.IsClaimed(), package.IsClaimed());
        view.daysUntilClaimableText.Text = $"روز {Persian.Number(package.ClaimableDayNumber)}";
        view.rewardContainerIcon.Sprite = IconIndex(dto.RewardIndex, dto.TotalRewardPackagesCount, rewardIcons.Count) is { } index
            ? rewardIcons[index]
            : null;
        // Cleared first so that a repeated Setup replaces the reward views instead of adding to
        // them.
        rewardsContainer.DestroyChildren();
        foreach (var item in package.GetRewardItems())
        {
            if (container.RetrieveDailyRewardItemPresentation(item.GetRewardItemType()) is not { } create)
                continue;
            var presentation = create();
            rewardsContainer.Add(presentation.Node);
            _dailyRewardCurrencyPresentation = presentation;
            _dailyRewardCurrencyPresentation.Setup(item);
            // Only coupons choose a picture by id; coins and gems keep the one they start with.
            if (item is RewardCouponItemImplementation coupon)
                _dailyRewardCurrencyPresentation.SetCurrencyImage(coupon.GetRewardItemImage());
        }
    }

    /// <summary>
    /// The icon of the package at an index among so many, spread evenly along the icons; none without icons. Fewer packages
    /// than icons take the first ones.
    /// </summary>
    public static int? IconIndex(int rewardIndex, int packageCount, int iconCount)
    {
        if (iconCount <= 0)
            return null;
        // At least one package per icon, which also avoids dividing by zero. With 6 packages and 3
        // icons it is 2, so indexes 0 and 1 take icon 0, 2 and 3 icon 1, 4 and 5 icon 2.
        var packagesPerIcon = packageCount <= 0 ? 1f : Math.Max(1f, (float)packageCount / iconCount);
        return Math.Clamp((int)MathF.Floor(rewardIndex / packagesPerIcon), 0, iconCount - 1);
    }

    public void OnRewardPackageClicked()
    {
        if (rewardContainerBubbleHandler is null)
            return;
        // Worked out at each click, before opening, because it depends on the bubble's ancestors
        // at that moment.
        rewardContainerBubbleHandler.Node.DrawOrder = AboveItsSurroundings(rewardContainerBubbleHandler.Node);
        rewardContainerBubbleHandler.OpenMessageBubble();
    }

    // The bubble hangs under its chest, over the bar and the day cards that come later in the popup.
    private static DrawOrder AboveItsSurroundings(Node bubble)
    {
        // The nearest ancestor with a draw order decides: the bubble copies it and goes one
        // higher, so 3 gives 4.
        for (var node = bubble.Parent; node is not null; node = node.Parent)
        {
            if (node.DrawOrder is { } order)
                return order with { Order = order.Order + 1 };
        }

        return new DrawOrder(0, 1);
    }

    protected override Node Layout()
    {
        var bubble = new Stack { new Pane(Coat.Ink, 0.95f, Corner.Small) { GoldEdge = 2 }.Fill(), rewardsContainer.Padded(Gap.Small) };
        // Zero scale keeps the bubble out of sight until it is opened.
        bubble.Scale = Vector2.Zero;
        bubble.With(rewardContainerBubbleHandler = new BubbleHandler { bubbleTime = 2.5f });
        return new Stack
        {
            mileStoneDailyRewardPackagePresentation.Node,
            bubble.At(Anchor.Bottom, Anchor.Top, 0, 40).Floating(),
        };
    }
}
