namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>A granted reward: a currency amount, an asset or a supporter package, named by its identifier.</summary>
public abstract record RewardItem
{
    protected RewardItem(string identifier)
    {
        if (string.IsNullOrWhiteSpace(identifier))
            throw new ArgumentException("A reward identifier must not be null, empty, or whitespace.", nameof(identifier));
        Identifier = identifier;
    }

    public string Identifier { get; }
}
