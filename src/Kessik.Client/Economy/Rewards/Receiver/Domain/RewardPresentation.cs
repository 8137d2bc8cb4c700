namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The HUD place a reward flies to: "coin", "gem" or "avatar".</summary>
public readonly record struct RewardDestinationId
{
    public RewardDestinationId(string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("A reward destination identifier must not be null, empty, or whitespace.", nameof(value));
        Value = value;
    }

    public string Value { get; }

    public bool Equals(RewardDestinationId other) => string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override int GetHashCode() => Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value);

    public override string ToString() => Value ?? "";
}

/// <summary>One reward to present, and where it flies, if anywhere.</summary>
public sealed record GrantedRewardPresentationItem
{
    public GrantedRewardPresentationItem(RewardItem reward, RewardDestinationId destination) : this(reward) => Destination = destination;

    public GrantedRewardPresentationItem(RewardItem reward) => Reward = reward ?? throw new ArgumentNullException(nameof(reward));

    public RewardItem Reward { get; }

    public RewardDestinationId? Destination { get; }
}

/// <summary>What a caller asks the reward receiver to present: at least one reward.</summary>
public sealed record GrantedRewardsPresentation
{
    public GrantedRewardsPresentation(IReadOnlyList<GrantedRewardPresentationItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
            throw new ArgumentException("A granted rewards presentation must contain at least one item.", nameof(items));
        var copy = new GrantedRewardPresentationItem[items.Count];
        for (var index = 0; index < items.Count; index++)
        {
            copy[index] = items[index] ?? throw new ArgumentException(
                string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "A granted rewards presentation must not contain a null item (index {0}).", index),
                nameof(items));
        }

        Items = copy;
    }

    public IReadOnlyList<GrantedRewardPresentationItem> Items { get; }
}

/// <summary>The id by which every later step of a presentation refers to one of its entries.</summary>
public readonly record struct RewardInstanceId(Guid Value)
{
    public static RewardInstanceId New() => new(Guid.NewGuid());

    public override string ToString() => Value.ToString("D");
}

public sealed record RewardPresentationEntry
{
    public RewardPresentationEntry(RewardInstanceId instanceId, RewardItem reward, RewardDestinationId? destination)
    {
        (InstanceId, Reward, Destination) = (instanceId, reward ?? throw new ArgumentNullException(nameof(reward)), destination);
    }

    public RewardInstanceId InstanceId { get; }

    public RewardItem Reward { get; }

    public RewardDestinationId? Destination { get; }
}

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
