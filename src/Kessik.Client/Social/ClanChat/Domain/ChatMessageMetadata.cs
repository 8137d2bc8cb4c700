/*
 * Holds one key and value pair as an immutable value, equal to another only when both parts match
 * exactly.
 */
namespace Brindlemoor.Features.Chat.Domain;

/// <summary>One key and value that a mapper stored with a message; the domain keeps them without reading them.</summary>
public readonly struct ChatMessageMetadata : IEquatable<ChatMessageMetadata>
{
    public ChatMessageMetadata(string key, string value)
    {
        // The key is checked first, so a blank key is reported even when the value is null too.
        if (string.IsNullOrWhiteSpace(key))
            throw new ArgumentException("Metadata key cannot be empty.", nameof(key));
        // An empty value is allowed; only null is refused.
        ArgumentNullException.ThrowIfNull(value);
        Key = key;
        Value = value;
    }

    public string Key { get; }

    public string Value { get; }

    /// <summary>
    /// Both parts are compared ordinally, so case matters in the value as much as in the key.
    /// </summary>
    public bool Equals(ChatMessageMetadata other) =>
        string.Equals(Key, other.Key, StringComparison.Ordinal) && string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatMessageMetadata other && Equals(other);

    /// <summary>
    /// Multiplying the key's hash by 397 makes order count, so swapping key and value usually gives
    /// another hash. Overflow simply wraps, and a default instance, with both parts null, gives 0.
    /// </summary>
    public override int GetHashCode() =>
        unchecked(((Key is null ? 0 : StringComparer.Ordinal.GetHashCode(Key)) * 397)
            ^ (Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value)));

    public static bool operator ==(ChatMessageMetadata left, ChatMessageMetadata right) => left.Equals(right);

    public static bool operator !=(ChatMessageMetadata left, ChatMessageMetadata right) => !left.Equals(right);
}
