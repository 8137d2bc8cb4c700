/*
 * Shows a coin reward as a picture chosen by the size of its amount.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

public sealed class StreakDailyRewardCoinItemPresentation : DailyRewardItemPresentationView
{
    public Image coinImage { get; } = new Image(KitArt.Of(Emblem.Coin), ImageMode.Fit).Sized(Side);

    protected override Image Picture => coinImage;

    /// <summary>
    /// The streak's card passes a band from 0 to 4 here, not a server id.
    /// </summary>
    public override void SetCurrencyImage(int id) => DailyRewardPiles.Show(coinImage, DailyRewardPiles.CoinsSprites, id);
}
