/*
 * Wraps a player id in its own type, compared by number.
 */
namespace Brindlemoor.Features.Chat.Domain;

/// <summary>A chat participant's player id; 0 for clan-event lines, which nobody wrote.</summary>
public readonly struct ChatParticipantId(int value) : IEquatable<ChatParticipantId>
{
    /// <summary>
    /// No range is enforced, and a default instance also holds 0, so it equals the id of a
    /// clan-event line.
    /// </summary>
    public int Value { get; } = value;

    public bool Equals(ChatParticipantId other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is ChatParticipantId other && Equals(other);

    public override int GetHashCode() => Value.GetHashCode();

    /// <summary>
    /// The invariant culture keeps the text the same on every device, including the minus sign of a
    /// negative id, whatever the player's language.
    /// </summary>
    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool operator ==(ChatParticipantId left, ChatParticipantId right) => left.Equals(right);

    public static bool operator !=(ChatParticipantId left, ChatParticipantId right) => !left.Equals(right);
}
