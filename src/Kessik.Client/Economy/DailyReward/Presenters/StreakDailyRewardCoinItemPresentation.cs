using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

public sealed class StreakDailyRewardCoinItemPresentation : DailyRewardItemPresentationView
{
    public Image coinImage { get; } = new Image(KitArt.Of(Emblem.Coin), ImageMode.Fit).Sized(Side);

    protected override Image Picture => coinImage;

    public override void SetCurrencyImage(int id)
    {
        var band = Math.Clamp(id, 0, DailyRewardPiles.CoinsSprites.Count - 1);
        (coinImage.Sprite, coinImage.Size) = (DailyRewardPiles.CoinsSprites[band], new(DailyRewardPiles.SideOf(band)));
    }
}
