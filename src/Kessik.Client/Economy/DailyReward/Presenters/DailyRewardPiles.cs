using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>The piles of coins and gems, smallest first, that the bands of a streak's amounts show.</summary>
public static class DailyRewardPiles
{
    public static IReadOnlyList<Sprite> CoinsSprites => field ??=
        [KitArt.Of(Emblem.Coin), KitArt.Of(Emblem.Coin), Pile("wheel_coin"), Pile("wheel_coin"), KitArt.Of(Emblem.Chest)];

    public static IReadOnlyList<Sprite> gemSprites => field ??=
        [KitArt.Of(Emblem.Gem), KitArt.Of(Emblem.Gem), Pile("wheel_gem"), Pile("wheel_gem"), KitArt.Of(Emblem.Chest)];

    /// <summary>Shows the pile of the amount's band, a bigger band larger; a band past the last shows the last.</summary>
    public static void Show(Image image, IReadOnlyList<Sprite> piles, int band)
    {
        band = Math.Clamp(band, 0, piles.Count - 1);
        (image.Sprite, image.Size) = (piles[band], new(SideOf(band)));
    }

    /// <summary>A bigger band shows a bigger picture.</summary>
    public static float SideOf(int band) => DailyRewardItemPresentationView.Side * (0.8f + (0.12f * Math.Clamp(band, 0, 4)));

    private static Sprite Pile(string name) => Resources.Load<Sprite>($"Art/Wheel/{name}");
}
