namespace Brindlemoor.Features.Chat.Domain;

/// <summary>Stands for the chat's domain module.</summary>
public sealed class DomainAssemblyMarker;

/// <summary>Where a message stands between this client and the server.</summary>
public enum ChatMessageDeliveryState
{
    /// <summary>Made here and handed to the transport; the server has not answered.</summary>
    Pending = 0,

    /// <summary>The server refused it, or the transport could not deliver it.</summary>
    Failed = 1,

    /// <summary>The server holds it under a server id.</summary>
    Confirmed = 2,
}

/// <summary>The id this client gives a message before sending it; the server's echo carries it back.</summary>
public readonly struct ChatClientMessageId : IEquatable<ChatClientMessageId>
{
    public ChatClientMessageId(string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("Client message id cannot be empty.", nameof(value));
        Value = value;
    }

    public string Value { get; }

    public bool Equals(ChatClientMessageId other) => string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatClientMessageId other && Equals(other);

    public override int GetHashCode() => Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value);

    public override string ToString() => Value;

    public static bool operator ==(ChatClientMessageId left, ChatClientMessageId right) => left.Equals(right);

    public static bool operator !=(ChatClientMessageId left, ChatClientMessageId right) => !left.Equals(right);
}

/// <summary>The id the server gives a message it holds. Clan-event lines carry one made up by the mappers.</summary>
public readonly struct ChatServerMessageId : IEquatable<ChatServerMessageId>
{
    public ChatServerMessageId(string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException("Server message id cannot be empty.", nameof(value));
        Value = value;
    }

    public string Value { get; }

    public bool Equals(ChatServerMessageId other) => string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatServerMessageId other && Equals(other);

    public override int GetHashCode() => Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value);

    public override string ToString() => Value;

    public static bool operator ==(ChatServerMessageId left, ChatServerMessageId right) => left.Equals(right);

    public static bool operator !=(ChatServerMessageId left, ChatServerMessageId right) => !left.Equals(right);
}

/// <summary>A chat participant's player id; 0 for clan-event lines, which nobody wrote.</summary>
public readonly struct ChatParticipantId(int value) : IEquatable<ChatParticipantId>
{
    public int Value { get; } = value;

    public bool Equals(ChatParticipantId other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is ChatParticipantId other && Equals(other);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool operator ==(ChatParticipantId left, ChatParticipantId right) => left.Equals(right);

    public static bool operator !=(ChatParticipantId left, ChatParticipantId right) => !left.Equals(right);
}

/// <summary>One key and value that a mapper stored with a message; the domain keeps them without reading them.</summary>
public readonly struct ChatMessageMetadata : IEquatable<ChatMessageMetadata>
{
    public ChatMessageMetadata(string key, string value)
    {
        if (string.IsNullOrWhiteSpace(key))
            throw new ArgumentException("Metadata key cannot be empty.", nameof(key));
        ArgumentNullException.ThrowIfNull(value);
        Key = key;
        Value = value;
    }

    public string Key { get; }

    public string Value { get; }

    public bool Equals(ChatMessageMetadata other) =>
        string.Equals(Key, other.Key, StringComparison.Ordinal) && string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatMessageMetadata other && Equals(other);

    public override int GetHashCode() =>
        unchecked(((Key is null ? 0 : StringComparer.Ordinal.GetHashCode(Key)) * 397)
            ^ (Value is null ? 0 : StringComparer.Ordinal.GetHashCode(Value)));

    public static bool operator ==(ChatMessageMetadata left, ChatMessageMetadata right) => left.Equals(right);

    public static bool operator !=(ChatMessageMetadata left, ChatMessageMetadata right) => !left.Equals(right);
}
