using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public interface RewardItemViewFactory
{
    /// <summary>The item view that fits the reward, made under the host; none when it cannot make one.</summary>
    RewardItemView? Create(RewardInstanceId instanceId, RewardItem reward, RewardViewHost host);

    void Release(RewardItemView view);
}
