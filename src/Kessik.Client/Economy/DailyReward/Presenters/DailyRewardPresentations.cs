/*
 * Draws single reward items and picks the view for each kind of item. A package presenter asks a
 * RewardItemPresentationRepository for the factory of an item's type, creates the view, then calls
 * Setup for the amount and, where the picture varies, SetCurrencyImage. The streak's coin and gem
 * views treat that number as a size band and take picture and side from DailyRewardPiles, while
 * coupon views treat it as a sprite id. The milestone coin and gem views ignore it. The interfaces
 * let tracks, packages and items be set up without naming the concrete classes.
 */
using Infrastructure.ShareModel;
using Kessik.Client.Economy.Rewards;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPresenter
{
    void Setup(DailyRewardReadAccess dailyReward);
}

public interface DailyRewardPackagePresenter
{
    void Setup(DailyRewardPackagePresentationDto dto, RewardItemPresentationContainer container);
}

public interface DailyRewardItemPresentation
{
    void Setup(RewardItem item);
}

public interface DailyRewardCurrencyPresentation : DailyRewardItemPresentation
{
    /// <summary>
    /// The number's meaning depends on the view: a band from 0 to 4 for streak coins and gems, a
    /// sprite id for coupons.
    /// </summary>
    void SetCurrencyImage(int id);
}

public interface RewardItemPresentationContainer
{
    /// <summary>
    /// Null means the kind has no view, so callers must check before creating one.
    /// </summary>
    Func<DailyRewardItemPresentationView>? RetrieveDailyRewardItemPresentation(RewardItemType type);
}

/// <summary>What a track's presenter tells each package's presenter.</summary>
public sealed record DailyRewardPackagePresentationDto(
    DailyRewardPackageReadAccess DailyRewardPackageReadAccess, DailyRewardReadAccess DailyRewardReadAccess, bool IsClaimable,
    int FinalLevel, int TotalRewardPackagesCount, int RewardIndex, int MaxRewardCurrencyAmount = 0, int MinRewardCurrencyAmount = 0);

/// <summary>An item's view in a day's card or a milestone's bubble: its picture and its amount.</summary>
public abstract class DailyRewardItemPresentationView : Component, DailyRewardCurrencyPresentation
{
    public const float Side = 64;

    public Caption amountText { get; } = new("", Tone.Plain);

    /// <summary>
    /// Sets the caption only; the picture keeps its starting sprite until SetCurrencyImage is
    /// called. An item that is neither currency nor coupon gets an empty caption.
    /// </summary>
    public void Setup(RewardItem item) => amountText.Text = item switch
    {
        RewardCurrencyItemImplementation currency => Persian.Number(currency.GetAmount()),
        RewardCouponItemImplementation coupon => Persian.Number(coupon.GetAmount()),
        _ => "",
    };

    public abstract void SetCurrencyImage(int id);

    /// <summary>
    /// Layout places this image above the amount, so a subclass must return the same image that its
    /// SetCurrencyImage changes.
    /// </summary>
    protected abstract Image Picture { get; }

    protected override Node Layout() => new Column(0) { Picture, amountText.Lines(1) };
}

/// <summary>The piles of coins and gems, smallest first, that the bands of a streak's amounts show.</summary>
public static class DailyRewardPiles
{
    /// <summary>
    /// Built on first read, then reused. The five entries answer to bands 0 to 4; bands 0 and 1
    /// share a sprite, as do 2 and 3, so only SideOf tells those apart. A sixth entry would also
    /// need the clamp in SideOf raised.
    /// </summary>
    public static IReadOnlyList<Sprite> CoinsSprites => field ??=
        [KitArt.Of(Emblem.Coin), KitArt.Of(Emblem.Coin), Pile("wheel_coin"), Pile("wheel_coin"), KitArt.Of(Emblem.Chest)];

    public static IReadOnlyList<Sprite> gemSprites => field ??=
        [KitArt.Of(Emblem.Gem), KitArt.Of(Emblem.Gem), Pile("wheel_gem"), Pile("wheel_gem"), KitArt.Of(Emblem.Chest)];

    /// <summary>A bigger band shows a bigger picture.</summary>
    public static float SideOf(int band) => DailyRewardItemPresentationView.Side * (0.8f + (0.12f * Math.Clamp(band, 0, 4)));

    private static Sprite Pile(string name) => Resources.Load<Sprite>($"Art/Wheel/{name}");
}

public sealed class StreakDailyRewardCoinItemPresentation : DailyRewardItemPresentationView
{
    public Image coinImage { get; } = new Image(KitArt.Of(Emblem.Coin), ImageMode.Fit).Sized(Side);

    protected override Image Picture => coinImage;

    public override void SetCurrencyImage(int id)
    {
        // Clamped so that a number outside the list still finds a sprite: 7 becomes band 4, the
        // chest, at 64 * 1.28 = 81.92 a side, and -1 becomes band 0 at 51.2.
        var band = Math.Clamp(id, 0, DailyRewardPiles.CoinsSprites.Count - 1);
        (coinImage.Sprite, coinImage.Size) = (DailyRewardPiles.CoinsSprites[band], new(DailyRewardPiles.SideOf(band)));
    }
}

public sealed class StreakDailyRewardGemItemPresentation : DailyRewardItemPresentationView
{
    public Image gemImage { get; } = new Image(KitArt.Of(Emblem.Gem), ImageMode.Fit).Sized(Side);

    protected override Image Picture => gemImage;

    public override void SetCurrencyImage(int id)
    {
        // Same banding as the coins, over the gem list, so equal bands of both currencies come out
        // equally large.
        var band = Math.Clamp(id, 0, DailyRewardPiles.gemSprites.Count - 1);
        (gemImage.Sprite, gemImage.Size) = (DailyRewardPiles.gemSprites[band], new(DailyRewardPiles.SideOf(band)));
    }
}

/// <summary>
/// Left unsealed because the milestone coupon view derives from it.
/// </summary>
public class StreakDailyRewardCouponItemPresentation : DailyRewardItemPresentationView
{
    public Image couponImage { get; } = new Image(EmoteCouponIcons.Ticket, ImageMode.Fit).Sized(Side * 1.3f, Side * 0.8f);

    public SpriteRepository emoteCouponIconConfigRepository { get; init; } = EmoteCouponIcons.Shipped;

    protected override Image Picture => couponImage;

    /// <summary>
    /// The id goes to the repository unclamped, and only the sprite changes; the ticket's wide
    /// frame of 83.2 by 51.2 stays.
    /// </summary>
    public override void SetCurrencyImage(int id) => couponImage.Sprite = emoteCouponIconConfigRepository.GetSpriteById(id);
}

public sealed class MileStoneRewardCoinItemPresentation : DailyRewardItemPresentationView
{
    public Image coinImage { get; } = new Image(KitArt.Of(Emblem.Coin), ImageMode.Fit).Sized(Side);

    protected override Image Picture => coinImage;

    /// <summary>
    /// A milestone coin keeps its plain picture at full Side whatever its amount, so the number is
    /// dropped.
    /// </summary>
    public override void SetCurrencyImage(int id) { }
}

public sealed class MileStoneRewardGemItemPresentation : DailyRewardItemPresentationView
{
    public Image gemImage { get; } = new Image(KitArt.Of(Emblem.Gem), ImageMode.Fit).Sized(Side);

    protected override Image Picture => gemImage;

    public override void SetCurrencyImage(int id) { }
}

/// <summary>
/// Inherits the coupon's picture and sprite lookup unchanged, so a change to the streak coupon view
/// shows on milestones too.
/// </summary>
public sealed class MileStoneRewardCouponItemPresentation : StreakDailyRewardCouponItemPresentation;

public sealed record DailyRewardItemPresentationContainerDto(RewardItemType rewardItemType, Func<DailyRewardItemPresentationView> itemView);

/// <summary>The item views of a track, by the kind of item; the first entry of a kind counts.</summary>
public sealed class RewardItemPresentationRepository(IReadOnlyList<DailyRewardItemPresentationContainerDto> presentation)
    : RewardItemPresentationContainer
{
    /// <summary>
    /// Holds factories rather than views, because the repository is shared and each item needs its
    /// own node and caption.
    /// </summary>
    public static RewardItemPresentationRepository Streak { get; } = new(
    [
        new(RewardItemType.CoinReward, () => new StreakDailyRewardCoinItemPresentation()),
        new(RewardItemType.GemReward, () => new StreakDailyRewardGemItemPresentation()),
        new(RewardItemType.CouponReward, () => new StreakDailyRewardCouponItemPresentation()),
    ]);

    public static RewardItemPresentationRepository MileStone { get; } = new(
    [
        new(RewardItemType.CoinReward, () => new MileStoneRewardCoinItemPresentation()),
        new(RewardItemType.GemReward, () => new MileStoneRewardGemItemPresentation()),
        new(RewardItemType.CouponReward, () => new MileStoneRewardCouponItemPresentation()),
    ]);

    public IReadOnlyList<DailyRewardItemPresentationContainerDto> presentation { get; } = presentation;

    /// <summary>
    /// A kind without an entry gives null rather than throwing, and the package presenters then
    /// skip that item.
    /// </summary>
    public Func<DailyRewardItemPresentationView>? RetrieveDailyRewardItemPresentation(RewardItemType type) =>
        presentation.FirstOrDefault(entry => entry.rewardItemType == type)?.itemView;
}
