/*
 * Shows a gem reward as a picture chosen by the size of its amount.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

public sealed class StreakDailyRewardGemItemPresentation : DailyRewardItemPresentationView
{
    public Image gemImage { get; } = new Image(KitArt.Of(Emblem.Gem), ImageMode.Fit).Sized(Side);

    protected override Image Picture => gemImage;

    /// <summary>
    /// The id is the band from GetCurrencyImageIndex, 0 to 4, as for coins.
    /// </summary>
    public override void SetCurrencyImage(int id) => DailyRewardPiles.Show(gemImage, DailyRewardPiles.gemSprites, id);
}
