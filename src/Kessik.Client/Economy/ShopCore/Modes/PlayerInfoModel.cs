namespace Kessik.Client.Economy.ShopCore.Modes;

/// <summary>The player a gift is bought for.</summary>
public sealed record PlayerInfoModel(int PlayerId, string PlayerQuorvelId, string PlayerName, string AvatarSlug);
