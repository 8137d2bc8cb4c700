using System.Collections;

namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>Changes how a reward is shown.</summary>
public interface RewardAttribute;

/// <summary>May stand on a currency reward.</summary>
public interface CurrencyRewardAttribute : RewardAttribute;

/// <summary>May stand on an asset reward.</summary>
public interface AssetRewardAttribute : RewardAttribute;

/// <summary>May stand on a supporter reward.</summary>
public interface SupporterRewardAttribute : RewardAttribute;

/// <summary>Needs no view of its own beside the reward.</summary>
public interface NonVisualRewardAttribute : RewardAttribute;

/// <summary>The currency is a coupon, whose picture is found by this identifier.</summary>
public sealed class CouponVisualAttribute : CurrencyRewardAttribute
{
    public CouponVisualAttribute(string visualIdentifier)
    {
        if (string.IsNullOrWhiteSpace(visualIdentifier))
            throw new ArgumentException("A coupon visual identifier is required.", nameof(visualIdentifier));
        VisualIdentifier = visualIdentifier;
    }

    public string VisualIdentifier { get; }
}

/// <summary>The asset is lent for this long.</summary>
public sealed record LoanDurationAttribute : AssetRewardAttribute
{
    public LoanDurationAttribute(TimeSpan duration)
    {
        if (duration <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A loan duration must be greater than zero.");
        Duration = duration;
    }

    public TimeSpan Duration { get; }
}

/// <summary>The reward's picture is downloaded from this address.</summary>
public sealed record RemoteVisualAttribute : AssetRewardAttribute, CurrencyRewardAttribute, NonVisualRewardAttribute
{
    public RemoteVisualAttribute(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            throw new ArgumentException("A remote visual url must not be null, empty, or whitespace.", nameof(url));
        Url = url;
    }

    public string Url { get; }
}

/// <summary>The supporter package's tier, as it is shown.</summary>
public sealed record SupporterTierAttribute : SupporterRewardAttribute
{
    public SupporterTierAttribute(string tierLabel)
    {
        if (string.IsNullOrWhiteSpace(tierLabel))
            throw new ArgumentException("A supporter tier label must not be null, empty, or whitespace.", nameof(tierLabel));
        TierLabel = tierLabel;
    }

    public string TierLabel { get; }
}

/// <summary>An ordered, read-only set of attributes, at most one of each class. Two sets are equal only when they are one.</summary>
public sealed class RewardAttributes<TAttribute> : IReadOnlyList<TAttribute> where TAttribute : RewardAttribute
{
    private readonly TAttribute[] attributes;

    public RewardAttributes(IEnumerable<TAttribute> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        this.attributes = [.. attributes];
        var seen = new HashSet<Type>();
        foreach (var attribute in this.attributes)
        {
            if (attribute is null)
                throw new ArgumentException("A reward attribute collection must not contain null entries.", nameof(attributes));
            if (!seen.Add(attribute.GetType()))
                throw new ArgumentException(
                    $"A reward attribute collection must not contain two '{attribute.GetType().Name}' entries.", nameof(attributes));
        }
    }

    public static RewardAttributes<TAttribute> Empty { get; } = new([]);

    public int Count => attributes.Length;

    public TAttribute this[int index] => attributes[index];

    public static RewardAttributes<TAttribute> Of(params TAttribute[] attributes) =>
        new(attributes ?? throw new ArgumentNullException(nameof(attributes)));

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T attribute)
    {
        foreach (var candidate in attributes)
        {
            if (candidate is T found)
            {
                attribute = found;
                return true;
            }
        }

        attribute = default;
        return false;
    }

    public bool Has<T>() => TryGet<T>(out _);

    public IEnumerator<TAttribute> GetEnumerator() => new Enumerator(attributes);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Goes through once, in order; it cannot be reset.</summary>
    private sealed class Enumerator(TAttribute[] attributes) : IEnumerator<TAttribute>
    {
        private int index = -1;

        public TAttribute Current => attributes[index];

        object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < attributes.Length;

        public void Reset() => throw new NotSupportedException("A reward attribute enumeration cannot be reset.");

        public void Dispose()
        {
        }
    }
}
