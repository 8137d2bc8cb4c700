using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>The place item views are made in, as the view manager knows it.</summary>
public sealed class ScreenRewardViewHost : RewardViewHost
{
    public ScreenRewardViewHost(Node content) => Content = content ?? throw new ArgumentNullException(nameof(content));

    public Node Content { get; }
}
