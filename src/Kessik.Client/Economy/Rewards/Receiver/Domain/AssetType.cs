namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The kinds of asset a reward can be.</summary>
public enum AssetType
{
    Sticker = 0,
    Avatar = 1,
    Frame = 2,
    TableItem = 3,
    DecorativeItem = 4,
    Effect = 5,
    Coupon = 6,
    HandItem = 7,
}
