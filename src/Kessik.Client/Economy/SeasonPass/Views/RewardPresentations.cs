/*
 * Splits rewards by the type of their presentation data, so that the repository can tell the two
 * templates apart; all drawing is inherited from RewardPresentation.
 */
namespace Kessik.Client.Economy.SeasonPass;

public sealed class AssetRewardPresentation(ItemPresentationRepository items) : RewardPresentation(items)
{
    public override bool Shows(RewardPresentationData data) => data is AssetRewardPresentationData;
}

public sealed class CurrencyRewardPresentation(ItemPresentationRepository items) : RewardPresentation(items)
{
    public override bool Shows(RewardPresentationData data) => data is CurrencyRewardPresentationData;
}
