/*
 * Models what can be granted as a base record with an identifier and three sealed kinds: currency,
 * asset and supporter package. The base constructor runs first and refuses a blank identifier,
 * then each kind checks its own values. Each kind takes only attributes that carry its own marker
 * interface, so the compiler rejects a loan duration on a currency. The shorter constructors pass
 * the shared empty set, so Attributes is not null on a built item.
 */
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

public sealed record CurrencyRewardItem : RewardItem
{
    public CurrencyRewardItem(string identifier, long amount, RewardAttributes<CurrencyRewardAttribute> attributes) : base(identifier)
    {
        // Amounts from 1 to long.MaxValue pass; one above int.MaxValue is still a valid reward,
        // though the HUD counters leave it out.
        if (amount < 1)
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "A currency reward amount must be greater than zero.");
        (Amount, Attributes) = (amount, attributes ?? throw new ArgumentNullException(nameof(attributes)));
    }

    public CurrencyRewardItem(string identifier, long amount) : this(identifier, amount, RewardAttributes<CurrencyRewardAttribute>.Empty)
    {
    }

    public long Amount { get; }

    /// <summary>
    /// Record equality compares this set by reference, so two items with separately built sets of
    /// the same content are not equal.
    /// </summary>
    public RewardAttributes<CurrencyRewardAttribute> Attributes { get; }
}

public sealed record AssetRewardItem : RewardItem
{
    public AssetRewardItem(string identifier, AssetType assetType, RewardAttributes<AssetRewardAttribute> attributes) : base(identifier) =>
        (AssetType, Attributes) = (assetType, attributes ?? throw new ArgumentNullException(nameof(attributes)));

    public AssetRewardItem(string identifier, AssetType assetType) : this(identifier, assetType, RewardAttributes<AssetRewardAttribute>.Empty)
    {
    }

    public AssetType AssetType { get; }

    public RewardAttributes<AssetRewardAttribute> Attributes { get; }
}

/// <summary>A supporter package; its supporter type is its identifier.</summary>
public sealed record SupporterRewardItem : RewardItem
{
    /// <summary>
    /// The supporter type becomes the base Identifier, so a blank one throws there, under the
    /// parameter name "identifier".
    /// </summary>
    public SupporterRewardItem(string supporterType, RewardAttributes<SupporterRewardAttribute> attributes) : base(supporterType) =>
        Attributes = attributes ?? throw new ArgumentNullException(nameof(attributes));

    public SupporterRewardItem(string supporterType) : this(supporterType, RewardAttributes<SupporterRewardAttribute>.Empty)
    {
    }

    public RewardAttributes<SupporterRewardAttribute> Attributes { get; }
}

/// <summary>The kinds of asset a reward can be.</summary>
public enum AssetType
{
    Sticker = 0,
    Avatar = 1,
    Frame = 2,
    TableItem = 3,
    DecorativeItem = 4,
    Effect = 5,
    Coupon = 6,
    HandItem = 7,
}
