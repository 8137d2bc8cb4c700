namespace Kessik.Client.Economy.SeasonPass;

/// <summary>The reward presentations, one template for each kind of data.</summary>
public sealed class RewardPresentationRepository(params IReadOnlyList<Template<RewardPresentation>> rewardPresentations)
{
    public static RewardPresentationRepository Shipped(float side = ItemPresentation.UsualSide)
    {
        var items = ItemPresentationRepository.Shipped(side);
        return new(new(() => new AssetRewardPresentation(items)), new(() => new CurrencyRewardPresentation(items)));
    }

    private readonly List<(Template<RewardPresentation> Template, RewardPresentation Sample)> samples =
        [.. rewardPresentations.Select(template => (template, template.Instantiate()))];

    public Template<RewardPresentation>? RetrieveRewardPresentation(RewardPresentationData? data) =>
        data is null ? null : samples.FirstOrDefault(entry => entry.Sample.Shows(data)).Template;
}
