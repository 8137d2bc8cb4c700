/*
 * Pairs the permission to send with the text shown when it is withheld; the send and edit use
 * cases read it before they touch the session or a gateway.
 */
namespace Brindlemoor.Features.Chat.Application;

/// <summary>Whether the player may send, and what to tell them when not.</summary>
public sealed class ChatSendingAvailability(bool isSendingEnabled, string disabledExplanation)
{
    public bool IsSendingEnabled { get; } = isSendingEnabled;

    public string DisabledExplanation { get; } = disabledExplanation;

    public static ChatSendingAvailability Enabled() => new(true, "");

    public static ChatSendingAvailability Disabled(string explanation)
    {
        // The use cases pass this text on as it is, so null or blank is refused here.
        if (string.IsNullOrWhiteSpace(explanation))
            throw new ArgumentException("Disabled chat sending requires an explanation.", nameof(explanation));
        return new(false, explanation);
    }
}
