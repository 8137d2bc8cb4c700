using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>A milestone on the bar: its chest, the day it is reached on, and what it holds in a bubble when tapped.</summary>
public sealed class MileStoneDailyRewardPackagePresentation : Component
{
    public const float Side = 104;

    public Glow claimableUI { get; } = new(Side * 1.8f, Tone.Primary);

    public KitButton clickableOption { get; }

    public Caption daysUntilClaimableText { get; } = new("", Tone.Plain);

    public Image rewardContainerIcon { get; } = new Image(mode: ImageMode.Fit).Sized(Side * 0.8f);

    public Icon tick { get; } = new(Glyph.Check, Extent.Small, Tone.Confirm);

    public MileStoneDailyRewardPackagePresentation(Action clicked) => clickableOption = new KitButton(clicked);

    public void OnClaim() => (daysUntilClaimableText.Active, claimableUI.Active) = (false, false);

    protected override Node Layout() => new Column(0)
    {
        clickableOption.Holding(new Stack { claimableUI.Floating(), rewardContainerIcon, tick.At(Anchor.BottomRight).Floating() }).Sized(Side),
        daysUntilClaimableText.Lines(1),
    };
}

public sealed class MileStoneDailyRewardPackagePresenter : Component, DailyRewardPackagePresenter
{
    private readonly Row rewardsContainer = new(Gap.Small);
    // Kept from the set-up: the package draws its rewards when it is set up and reads neither again.
    private RewardItemPresentationContainer? _rewardItemPresentationContainer;
    private DailyRewardPackagePresentationDto? _dailyRewardPackagePresentationDto;
    private DailyRewardCurrencyPresentation? _dailyRewardCurrencyPresentation;
    private BubbleHandler? rewardContainerBubbleHandler;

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
        rewardsContainer.DestroyChildren();
        foreach (var item in package.GetRewardItems())
        {
            if (container.RetrieveDailyRewardItemPresentation(item.GetRewardItemType()) is not { } create)
                continue;
            var presentation = create();
            rewardsContainer.Add(presentation.Node);
            _dailyRewardCurrencyPresentation = presentation;
            _dailyRewardCurrencyPresentation.Setup(item);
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
        var packagesPerIcon = packageCount <= 0 ? 1f : Math.Max(1f, (float)packageCount / iconCount);
        return Math.Clamp((int)MathF.Floor(rewardIndex / packagesPerIcon), 0, iconCount - 1);
    }

    public void OnRewardPackageClicked()
    {
        if (rewardContainerBubbleHandler is null)
            return;
        rewardContainerBubbleHandler.Node.DrawOrder = AboveItsSurroundings(rewardContainerBubbleHandler.Node);
        rewardContainerBubbleHandler.OpenMessageBubble();
    }

    // The bubble hangs under its chest, over the bar and the day cards that come later in the popup.
    private static DrawOrder AboveItsSurroundings(Node bubble)
    {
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
        bubble.Scale = Vector2.Zero;
        bubble.With(rewardContainerBubbleHandler = new BubbleHandler { bubbleTime = 2.5f });
        return new Stack
        {
            mileStoneDailyRewardPackagePresentation.Node,
            bubble.At(Anchor.Bottom, Anchor.Top, 0, 40).Floating(),
        };
    }
}

/// <summary>One day's card of the streak: its day, what it pays, a tick once claimed, and a glow on today's.</summary>
public sealed class StreakDailyRewardPackagePresentation : Component
{
    public const float Width = 136, Height = 168, FinalHeight = 132;

    public Icon tickIcon { get; } = new(Glyph.Check, Extent.Small, Tone.Confirm);

    public Glow claimableUI { get; } = new(Width * 1.4f, Tone.Primary);

    public Node hiddenRewardCover { get; } = new Icon(Emblem.Chest, Extent.Large);

    public Node clickableOption { get; } = new Pane(Coat.Gold, 0.3f, Corner.Small) { GoldEdge = 4 }.Fill();

    public Caption daysUntilClaimableText { get; } = new("", Tone.Plain);

    public Row rewardsContainerTransform { get; } = new(Gap.Tiny);

    public bool IsFinal { get; set; }

    /// <summary>The width of the last day's card, which stands under the others.</summary>
    public static float FinalWidth => (5 * Width) + (4 * Gap.Tiny);

    public void OnClaim() => (tickIcon.Active, claimableUI.Active) = (true, false);

    protected override Node Layout() => new Stack
    {
        claimableUI.Floating(),
        new Pane(Coat.Panel, 1, Corner.Small) { GoldEdge = 2 }.Fill(),
        clickableOption,
        IsFinal
            ? new Row(Gap.Medium) { daysUntilClaimableText.Lines(1), new Stack { rewardsContainerTransform, hiddenRewardCover } }
            : new Column(Gap.Tiny) { daysUntilClaimableText.Lines(1).FillWidth(), new Stack { rewardsContainerTransform, hiddenRewardCover } }.Padded(Gap.Tiny),
        // On the bottom corner, where it stays clear of the day's name above and of the amount under the middle.
        tickIcon.At(Anchor.BottomLeft, Anchor.Center, 26, 26).Floating(),
    }.Sized(IsFinal ? FinalWidth : Width, IsFinal ? FinalHeight : Height);
}

public sealed class StreakDailyRewardPackagePresenter(bool isFinalTemplate = false) : Component, DailyRewardPackagePresenter
{
    // Kept from the set-up: the package draws its rewards when it is set up and reads neither again.
    private RewardItemPresentationContainer? _rewardItemPresentationContainer;
    private DailyRewardPackagePresentationDto? _streakDailyRewardPackagePresentationDto;
    private bool _isFinalReward;

    public StreakDailyRewardPackagePresentation streakDailyRewardPackagePresentation { get; } = new() { IsFinal = isFinalTemplate };

    public Row rewardsContainerTransform => streakDailyRewardPackagePresentation.rewardsContainerTransform;

    public void Setup(DailyRewardPackagePresentationDto dto, RewardItemPresentationContainer container)
    {
        (_streakDailyRewardPackagePresentationDto, _rewardItemPresentationContainer) = (dto, container);
        var package = dto.DailyRewardPackageReadAccess;
        _isFinalReward = package.ClaimableDayNumber == dto.FinalLevel;
        var view = streakDailyRewardPackagePresentation;
        var claimable = dto.IsClaimable && !package.IsClaimed();
        (view.clickableOption.Active, view.claimableUI.Active, view.tickIcon.Active) = (claimable, claimable, package.IsClaimed());
        view.daysUntilClaimableText.Text = DayLabel(package.ClaimableDayNumber);
        view.daysUntilClaimableText.Tone = claimable ? Tone.Primary : Tone.Plain;
        view.hiddenRewardCover.Active = _isFinalReward;
        rewardsContainerTransform.DestroyChildren();
        if (_isFinalReward)
            return;
        var (min, max) = AmountSpan(dto.DailyRewardReadAccess);
        foreach (var item in package.GetRewardItems())
        {
            if (container.RetrieveDailyRewardItemPresentation(item.GetRewardItemType()) is not { } create)
                continue;
            var presentation = create();
            rewardsContainerTransform.Add(presentation.Node);
            presentation.Setup(item);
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
        var step = (max - min) / 5f;
        return step <= 0 ? 0 : Math.Clamp((int)MathF.Floor((amount - min) / step), 0, 4);
    }

    private static (int Min, int Max) AmountSpan(DailyRewardReadAccess track)
    {
        var amounts = track.GetRewardPackages().SelectMany(package => package.GetRewardItems())
            .OfType<RewardCurrencyItemImplementation>().Select(item => item.GetAmount()).ToList();
        return amounts.Count == 0 ? (0, 0) : (amounts.Min(), amounts.Max());
    }

    protected override Node Layout() => streakDailyRewardPackagePresentation.Node;
}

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
        levels.DestroyChildren();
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
        progressText.Text = $"{Persian.Number(Math.Max(0, _currentMileStoneLevel - 1))} از {Persian.Number(_finalLevel)} روز";
    }

    /// <summary>The share of the bar up to a level, each package's day marking an equal part of it.</summary>
    public static float CalculateMileStoneFillValue(int level, IReadOnlyList<int> days)
    {
        int[] thresholds = [0, .. days];
        var n = days.Count;
        if (n == 0 || level <= thresholds[0])
            return 0;
        if (level >= thresholds[^1])
            return 1;
        for (var k = 0; k < n; k++)
        {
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

/// <summary>The streak as a row of day cards, the last day apart with its reward kept hidden.</summary>
public sealed class StreakDailyRewardPresenter : Component, DailyRewardPresenter
{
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
