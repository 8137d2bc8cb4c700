/*
 * Shows a coupon reward with the ticket picture until an image id selects a sprite from the
 * repository.
 */
using Infrastructure.ShareModel;
using Kessik.Client.Economy.Rewards;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

public class StreakDailyRewardCouponItemPresentation : DailyRewardItemPresentationView
{
    public Image couponImage { get; } = new Image(EmoteCouponIcons.Ticket, ImageMode.Fit).Sized(Side * 1.3f, Side * 0.8f);

    public SpriteRepository emoteCouponIconConfigRepository { get; init; } = EmoteCouponIcons.Shipped;

    protected override Image Picture => couponImage;

    /// <summary>
    /// Unlike the coin and gem views, this one gets the coupon's own image id, not a band of its
    /// amount.
    /// </summary>
    public override void SetCurrencyImage(int id) => couponImage.Sprite = emoteCouponIconConfigRepository.GetSpriteById(id);
}
