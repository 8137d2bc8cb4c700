namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The id by which every later step of a presentation refers to one of its entries.</summary>
public readonly record struct RewardInstanceId(Guid Value)
{
    public static RewardInstanceId New() => new(Guid.NewGuid());

    public override string ToString() => Value.ToString("D");
}
