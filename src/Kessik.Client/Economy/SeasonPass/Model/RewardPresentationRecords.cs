/*
 * Pairs a reward as granted with the data it is drawn from.
 * RewardPresentationDataFactoryImplementation turns a RewardData into a RewardPresentationData,
 * whose subtype then decides which reward presentation accepts it. A currency's record carries the
 * amount beside the item; an asset's has none.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;

namespace Kessik.Client.Economy.SeasonPass;

/// <summary>A reward as a season's track or an offer shows it.</summary>
public abstract record RewardData;

public sealed record AssetRewardData(AssetReadAccess assetReadAccess) : RewardData;

public sealed record CurrencyRewardData(CurrencyReadAccess currencyReadAccess) : RewardData;

public abstract record RewardPresentationData(ItemPresentationData ItemPresentationData);

public sealed record AssetRewardPresentationData(ItemPresentationData ItemPresentationData) : RewardPresentationData(ItemPresentationData);

public sealed record CurrencyRewardPresentationData(int Amount, ItemPresentationData ItemPresentationData)
    : RewardPresentationData(ItemPresentationData);
