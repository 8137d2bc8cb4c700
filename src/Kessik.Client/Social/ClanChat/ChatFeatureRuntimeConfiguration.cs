using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The chat's settings, as the chat screen carries them. A new instance holds the defaults.</summary>
public sealed class ChatFeatureRuntimeConfiguration
{
    public ChatTransportMode transportMode = ChatTransportMode.Fake;

    /// <summary>Whether the player counts as verified when the accounts services cannot tell.</summary>
    public bool hasVerifiedPhoneNumber = true;

    public bool isSendingEnabled = true;

    /// <summary>Shown while sending is off; it must then say something.</summary>
    public string disabledExplanation = "";

    public int newestPageLimit = 30;

    public int maxTimelineItems = 200;

    public ChatSocketTransportConfiguration socketTransportConfiguration = new();

    public ChatTransportMode TransportMode => transportMode;

    public bool HasVerifiedPhoneNumber => hasVerifiedPhoneNumber;

    public ChatSocketTransportConfiguration SocketTransportConfiguration => socketTransportConfiguration;

    public ChatSendingAvailability SendingAvailability =>
        isSendingEnabled ? ChatSendingAvailability.Enabled() : ChatSendingAvailability.Disabled(disabledExplanation);

    public ChatHistorySettings CreateHistorySettings() => new(newestPageLimit, maxTimelineItems);
}
