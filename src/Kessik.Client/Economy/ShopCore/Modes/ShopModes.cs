namespace Kessik.Client.Economy.ShopCore.Modes;

/// <summary>Marks a mode of the shop; its class is the mode.</summary>
public interface ShopMode;

/// <summary>Buying for oneself.</summary>
public sealed class NormalShopMode : ShopMode;

/// <summary>Buying for another player.</summary>
public sealed class GiftingShopMode : ShopMode;

/// <summary>The player a gift is bought for.</summary>
public sealed record PlayerInfoModel(int PlayerId, string PlayerQuorvelId, string PlayerName, string AvatarSlug);
