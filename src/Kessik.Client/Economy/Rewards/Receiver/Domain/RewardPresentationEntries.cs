namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

public static class RewardPresentationEntries
{
    /// <summary>One entry for each item, in order, each with a new instance id; items are never merged or split.</summary>
    public static IReadOnlyList<RewardPresentationEntry> Create(GrantedRewardsPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        return Array.AsReadOnly(
            [.. presentation.Items.Select(item => new RewardPresentationEntry(RewardInstanceId.New(), item.Reward, item.Destination))]);
    }
}
