/*
 * Wraps the name of a HUD place, refusing blank text, and compares by exact characters, so "coin"
 * and "Coin" are different destinations.
 */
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

    /// <summary>
    /// default(RewardDestinationId) skips the constructor and leaves Value null, so the hash and
    /// the text must allow for null.
    /// </summary>
    public override int GetHashCode() => Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value);

    public override string ToString() => Value ?? "";
}
