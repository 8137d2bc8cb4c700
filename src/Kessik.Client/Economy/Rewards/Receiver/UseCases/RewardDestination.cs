using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>A destination that the resolver has found reachable.</summary>
public readonly record struct RewardDestination(RewardDestinationId Id)
{
    public override string ToString() => Id.ToString();
}
