/*
 * Holds the rewards of one request, checked at construction so that later steps need not test for
 * an empty list or null items.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>What a caller asks the reward receiver to present: at least one reward.</summary>
public sealed record GrantedRewardsPresentation
{
    public GrantedRewardsPresentation(IReadOnlyList<GrantedRewardPresentationItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
            throw new ArgumentException("A granted rewards presentation must contain at least one item.", nameof(items));
        // The copy keeps this presentation as it was checked, even if the caller changes its own
        // list afterwards.
        var copy = new GrantedRewardPresentationItem[items.Count];
        for (var index = 0; index < items.Count; index++)
        {
            // With three items and the last one null, this throws and names index 2.
            copy[index] = items[index] ?? throw new ArgumentException(
                string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "A granted rewards presentation must not contain a null item (index {0}).", index),
                nameof(items));
        }

        Items = copy;
    }

    public IReadOnlyList<GrantedRewardPresentationItem> Items { get; }
}
