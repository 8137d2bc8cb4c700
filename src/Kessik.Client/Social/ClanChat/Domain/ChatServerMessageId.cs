/*
 * Wraps the server's message id in its own type, so that the compiler keeps it apart from the
 * client's id, and compares it by exact text.
 */
namespace Brindlemoor.Features.Chat.Domain;

/// <summary>The id the server gives a message it holds. Clan-event lines carry one made up by the mappers.</summary>
public readonly struct ChatServerMessageId : IEquatable<ChatServerMessageId>
{
    public ChatServerMessageId(string value)
    {
        // Blank ids are refused here, so "no server id" has to be expressed as a null
        // ChatServerMessageId?, as ChatMessage does.
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("Server message id cannot be empty.", nameof(value));
        Value = value;
    }

    public string Value { get; }

    /// <summary>
    /// Compares character by character without regard to culture, so ids differing only in case are
    /// different.
    /// </summary>
    public bool Equals(ChatServerMessageId other) => string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatServerMessageId other && Equals(other);

    /// <summary>
    /// Must follow the same rule as Equals for dictionary and set lookups to work; the null case
    /// covers default instances.
    /// </summary>
    public override int GetHashCode() => Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value);

    /// <summary>
    /// Returns the raw id, which is null for a default instance.
    /// </summary>
    public override string ToString() => Value;

    public static bool operator ==(ChatServerMessageId left, ChatServerMessageId right) => left.Equals(right);

    public static bool operator !=(ChatServerMessageId left, ChatServerMessageId right) => !left.Equals(right);
}
