using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>An item's view in a day's card or a milestone's bubble: its picture and its amount.</summary>
public abstract class DailyRewardItemPresentationView : Component, DailyRewardCurrencyPresentation
{
    public const float Side = 64;

    public Caption amountText { get; } = new("", Tone.Plain);

    public void Setup(RewardItem item) => amountText.Text = item switch
    {
        RewardCurrencyItemImplementation currency => Persian.Number(currency.GetAmount()),
        RewardCouponItemImplementation coupon => Persian.Number(coupon.GetAmount()),
        _ => "",
    };

    public abstract void SetCurrencyImage(int id);

    protected abstract Image Picture { get; }

    protected override Node Layout() => new Column(0) { Picture, amountText.Lines(1) };
}
