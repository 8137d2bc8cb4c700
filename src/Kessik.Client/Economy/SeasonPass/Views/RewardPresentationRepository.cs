/*
 * Finds the template that shows a given reward, leaving the samples and the search to
 * PresentationTemplates and supplying only the test, the sample's own Shows. Null data, or data
 * that no sample accepts, gives null.
 */
namespace Kessik.Client.Economy.SeasonPass;

/// <summary>The reward presentations, one template for each kind of data.</summary>
public sealed class RewardPresentationRepository(params IReadOnlyList<Template<RewardPresentation>> rewardPresentations)
    : PresentationTemplates<RewardPresentation, RewardPresentationData>(rewardPresentations, (sample, data) => sample.Shows(data))
{
    public static RewardPresentationRepository Shipped(float side = ItemPresentation.UsualSide)
    {
        // One item repository serves both templates, so the side given here sizes the item
        // pictures of either kind.
        var items = ItemPresentationRepository.Shipped(side);
        return new(new(() => new AssetRewardPresentation(items)), new(() => new CurrencyRewardPresentation(items)));
    }

    public Template<RewardPresentation>? RetrieveRewardPresentation(RewardPresentationData? data) => Showing(data);
}
