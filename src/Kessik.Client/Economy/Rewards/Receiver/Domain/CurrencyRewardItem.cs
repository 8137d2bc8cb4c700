/*
 * Describes an amount of one currency, refusing a blank identifier, an amount below 1 or null
 * attributes.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

public sealed record CurrencyRewardItem : RewardItem
{
    public CurrencyRewardItem(string identifier, long amount, RewardAttributes<CurrencyRewardAttribute> attributes) : base(identifier)
    {
        // Zero and negatives throw and 1 passes; so does long.MaxValue, so a reader that needs an
        // int must check the range itself.
        if (amount < 1)
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "A currency reward amount must be greater than zero.");
        (Amount, Attributes) = (amount, attributes ?? throw new ArgumentNullException(nameof(attributes)));
    }

    public CurrencyRewardItem(string identifier, long amount) : this(identifier, amount, RewardAttributes<CurrencyRewardAttribute>.Empty)
    {
    }

    public long Amount { get; }

    public RewardAttributes<CurrencyRewardAttribute> Attributes { get; }
}
