namespace Kessik.Client.Economy.ShopCore.Modes;

/// <summary>Marks a mode of the shop; its class is the mode.</summary>
public interface ShopMode;

/// <summary>Buying for oneself.</summary>
public sealed class NormalShopMode : ShopMode;

/// <summary>Buying for another player.</summary>
public sealed class GiftingShopMode : ShopMode;
