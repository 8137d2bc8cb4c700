using Kessik.Client.Content;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>The piles of coins and gems that the wheel's sectors show, among the pictures of shop items.</summary>
public static class LuckyWheelArt
{
    public static IReadOnlyList<string> Piles { get; } = ["wheel_coin", "wheel_gem"];

    public static void Register()
    {
        foreach (var slug in Piles)
        {
            Resources.Register(
                $"{ShippedItems.ItemFolder}/{slug}", () => new ShopItemAsset { uniqueID = slug, sprite = Resources.Load<Sprite>($"Art/Wheel/{slug}") });
        }
    }
}
