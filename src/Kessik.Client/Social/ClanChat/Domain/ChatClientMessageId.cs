/*
 * Wraps the client's message id in its own type, so that it cannot be mixed up with a server id,
 * and compares it by exact text.
 */
namespace Brindlemoor.Features.Chat.Domain;

/// <summary>The id this client gives a message before sending it; the server's echo carries it back.</summary>
public readonly struct ChatClientMessageId : IEquatable<ChatClientMessageId>
{
    public ChatClientMessageId(string value)
    {
        // Null, empty and all-whitespace ids are refused; other text is kept as it is, outer
        // spaces included.
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("Client message id cannot be empty.", nameof(value));
        Value = value;
    }

    /// <summary>
    /// Null only in a default instance, which skips the constructor.
    /// </summary>
    public string Value { get; }

    /// <summary>
    /// Ordinal, so "a1" and "A1" are different ids; two default instances are equal.
    /// </summary>
    public bool Equals(ChatClientMessageId other) => string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatClientMessageId other && Equals(other);

    /// <summary>
    /// Uses the same ordinal rule as Equals, so equal ids share a hash; a default instance gives 0
    /// instead of throwing.
    /// </summary>
    public override int GetHashCode() => Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value);

    public override string ToString() => Value;

    public static bool operator ==(ChatClientMessageId left, ChatClientMessageId right) => left.Equals(right);

    public static bool operator !=(ChatClientMessageId left, ChatClientMessageId right) => !left.Equals(right);
}
