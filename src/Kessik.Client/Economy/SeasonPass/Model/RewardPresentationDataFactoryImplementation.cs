namespace Kessik.Client.Economy.SeasonPass;

public sealed class RewardPresentationDataFactoryImplementation(ItemPresentationDataFactoryImplementation itemPresentationDataFactory)
{
    /// <summary>None for anything but an asset or a currency, or for one that has no picture.</summary>
    public RewardPresentationData? CreateData(RewardData? rewardData) => rewardData switch
    {
        AssetRewardData asset when itemPresentationDataFactory.CreateData(asset.assetReadAccess) is { } item => new AssetRewardPresentationData(item),
        CurrencyRewardData currency when itemPresentationDataFactory.CreateData(currency.currencyReadAccess) is { } item =>
            new CurrencyRewardPresentationData(currency.currencyReadAccess.GetAmount(), item),
        _ => null,
    };
}
