namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The package's own frames around its items.</summary>
public static class ItemFrameTemplates
{
    public static Template<ShopItemFrameUnityView> Package { get; } = new(() => new(), "PackageItemFrame");

    /// <summary>The frame of an item in a received gift's row, small enough for a row of three beside its claim button.</summary>
    public static Template<ShopItemFrameUnityView> ReceivedGift { get; } = new(() => new() { side = ReceivedGiftSide }, "ReceivedGiftItemFrame");

    public const float ReceivedGiftSide = 160;
}
