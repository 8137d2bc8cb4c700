using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public interface ChatParticipantProvider
{
    ChatParticipantId CurrentParticipantId { get; }
}

public interface ChatClientMessageIdProvider
{
    /// <summary>An id no other line of the room has, on this client or any other.</summary>
    ChatClientMessageId Create();
}

public interface ChatPhoneVerificationProvider
{
    bool HasVerifiedPhoneNumber { get; }
}

public interface ChatSendingAvailabilityProvider
{
    ChatSendingAvailability Availability { get; }
}
