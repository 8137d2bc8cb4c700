/*
 * Pairs a visual with its name: a null asset throws and a null name is replaced, so neither
 * property is null.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public sealed record RewardVisualData
{
    public RewardVisualData(RewardVisualAsset asset, string? displayName)
    {
        Asset = asset ?? throw new ArgumentNullException(nameof(asset));
        DisplayName = displayName ?? "";
    }

    public RewardVisualAsset Asset { get; }

    public string DisplayName { get; }
}
