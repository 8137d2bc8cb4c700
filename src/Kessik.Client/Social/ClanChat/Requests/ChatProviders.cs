using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Features.Core.DataManagement;
using Kessik.Client.Player.Activation;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class FixedChatParticipantProvider(ChatParticipantId participantId) : ChatParticipantProvider
{
    public ChatParticipantId CurrentParticipantId { get; } = participantId;
}

/// <summary>The signed-in player, as the data store held them when the chat was built.</summary>
public sealed class DataManagerChatParticipantProvider : ChatParticipantProvider
{
    public DataManagerChatParticipantProvider()
    {
        if (ServiceLocator.FindOrNull<DataManager>() is null)
            throw new InvalidOperationException("DataManager is not registered.");
        var field = DataStore.FieldOrNull<ID>() ?? throw new InvalidOperationException("The ID data field is not available.");
        var text = field.value;
        CurrentParticipantId = new(string.IsNullOrEmpty(text) ? 0 : int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture));
    }

    public ChatParticipantId CurrentParticipantId { get; }
}

/// <summary>
/// "client-runtime-", this provider's own random part and a running number. Every client numbers its lines from 1, so the
/// random part keeps one member's line from ever carrying another's id.
/// </summary>
public sealed class SequentialChatClientMessageIdProvider : ChatClientMessageIdProvider
{
    private readonly string prefix = "client-runtime-" + Guid.NewGuid().ToString("N") + "-";
    private int nextId = 1;

    public ChatClientMessageId Create() => new(prefix + (nextId++).ToString(CultureInfo.InvariantCulture));
}

public sealed class ConfigurableChatPhoneVerificationProvider(bool hasVerifiedPhoneNumber) : ChatPhoneVerificationProvider
{
    public bool HasVerifiedPhoneNumber { get; } = hasVerifiedPhoneNumber;
}

public sealed class ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability availability) : ChatSendingAvailabilityProvider
{
    public ChatSendingAvailability Availability { get; } = availability;
}

/// <summary>The server's switch for clan chat sending wins over the configured availability; it is read at every send.</summary>
public sealed class ServiceBackedChatSendingAvailabilityProvider : ChatSendingAvailabilityProvider
{
    public const string DisabledText = "Chat is temporarily disabled.";

    private readonly ChatSendingAvailabilityProvider configuredProvider;
    private readonly ClanChatActivationService? activationService;

    public ServiceBackedChatSendingAvailabilityProvider(
        ChatSendingAvailabilityProvider configuredProvider, ClanChatActivationService? activationService)
    {
        this.configuredProvider = configuredProvider ?? throw new ArgumentNullException(nameof(configuredProvider));
        this.activationService = activationService;
    }

    public ChatSendingAvailability Availability =>
        activationService is null || activationService.IsSendingMessageActive()
            ? configuredProvider.Availability
            : ChatSendingAvailability.Disabled(DisabledText);
}

public sealed class ServiceBackedChatHistoryAvailabilityProvider(ClanChatActivationService? activationService)
    : ChatHistoryAvailabilityProvider
{
    public bool IsHistoryReceivingActive => activationService?.IsReceivingMessageActive() ?? true;
}
