namespace Kessik.Backend.Meta.Chat;

/// <summary>A line refused for its writer's pace, and how long it is until another may come.</summary>
public sealed class WritingTooFast(TimeSpan wait) : Exception("Too many lines at once.")
{
    public TimeSpan Wait { get; } = wait < TimeSpan.Zero ? TimeSpan.Zero : wait;
}

/// <summary>
/// What the server answers to a "chat" that asks for an acknowledgement: "stored", with the line as its echo has it, or
/// "refused", with why ("too_fast", "not_allowed" or "invalid"), and for a line too fast how many milliseconds until another
/// may come. A refused line is not stored, and nobody is told of it.
/// </summary>
internal static class ChatAnswers
{
    public const string Stored = "stored", Refused = "refused";

    public const string TooFast = "too_fast", NotAllowed = "not_allowed", Invalid = "invalid";

    internal sealed record PrivateStored(string Status, string Id, string Recipient, string Message, string Date, string Uuid);

    internal sealed record GroupStored(string Status, string Id, string Room, string Message, string Date, string? Uuid);

    internal sealed record LineRefused(string Status, string Reason, string Detail, long? RetryAfterMs);
}
