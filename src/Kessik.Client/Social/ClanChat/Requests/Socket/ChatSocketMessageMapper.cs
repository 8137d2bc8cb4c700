/*
 * Turns the text of a socket event into domain objects in two stages. ReadEnvelope parses the text
 * into an envelope, then MapMessage, MapDeletedMessageId or MapNotification checks that envelope
 * against the event name it arrived under and converts it. Malformed message events throw, whereas
 * a notification that does not fit gives null. SocketIoClanChatClient logs the thrown kinds as
 * warnings and skips nulls.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Reads the clan socket's events into the chat's messages.</summary>
public sealed class ChatSocketMessageMapper
{
    private readonly ChatRestMessageMapper messageMapper;
    private readonly ClanChatNotificationMapper notificationMapper = new();
    private readonly ChatClientMessageIdProvider clientMessageIdProvider;

    public ChatSocketMessageMapper(ChatClientMessageIdProvider clientMessageIdProvider)
    {
        this.clientMessageIdProvider = clientMessageIdProvider ?? throw new ArgumentNullException(nameof(clientMessageIdProvider));
        messageMapper = new ChatRestMessageMapper(clientMessageIdProvider);
    }

    /// <summary>An argument as its envelope; an array holds the envelope as its first element.</summary>
    public static T ReadEnvelope<T>(string? argumentText, bool notification) where T : class
    {
        var kind = notification ? "Socket notification payload" : "Socket event payload";
        if (string.IsNullOrWhiteSpace(argumentText))
            throw new InvalidOperationException(kind + " is empty.");
        try
        {
            // For example, [{"event_name":"x"}] yields the inner object and later elements are
            // ignored; an empty array, or a first element that is no object, throws.
            var token = JToken.Parse(argumentText);
            if (argumentText.TrimStart().StartsWith('['))
            {
                if (token is not JArray { Count: > 0 } array)
                    throw new InvalidOperationException(kind + " array is empty.");
                token = array[0];
            }
            return token is JObject ? ChatRestJson.Read<T>(token) ?? throw new InvalidOperationException(kind + " is not a valid envelope.")
                : throw new InvalidOperationException(kind + " is not a valid envelope.");
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // The parser's exception is replaced because the socket client's Dispatch catches
            // InvalidOperationException but not Newtonsoft's JsonException.
            throw new InvalidOperationException(kind + " is not a valid envelope.");
        }
    }

    /// <summary>
    /// NotNull lets callers use the envelope without another null check once this returns. The name
    /// comparison is ordinal, so a difference in case alone throws.
    /// </summary>
    public static void ValidateEnvelope([NotNull] ChatSocketEventEnvelopeDto? envelope, string expectedEventName)
    {
        ArgumentNullException.ThrowIfNull(envelope);
        if (!string.Equals(envelope.event_name, expectedEventName, StringComparison.Ordinal))
            throw new FormatException("Chat socket envelope event_name did not match its registered event channel.");
    }

    public ChatMessage? MapMessage(ChatSocketEventEnvelopeDto? envelope, string expectedEventName)
    {
        ValidateEnvelope(envelope, expectedEventName);
        var message = envelope.message ?? throw new FormatException("A chat socket message event must contain message.");
        // Another message type gives null, which callers skip without a warning; a missing message
        // has already thrown.
        return message.message_type is "text" or "sticker" ? messageMapper.Map(message) : null;
    }

    /// <summary>
    /// Only the lookup id is needed here, so the message type is not checked; a missing or blank id
    /// throws FormatException.
    /// </summary>
    public ChatServerMessageId MapDeletedMessageId(ChatSocketEventEnvelopeDto? envelope, string expectedEventName)
    {
        ValidateEnvelope(envelope, expectedEventName);
        return string.IsNullOrWhiteSpace(envelope.message?.lookup_id)
            ? throw new FormatException("A message_deleted socket event must contain message.lookup_id.")
            : new ChatServerMessageId(envelope.message.lookup_id);
    }

    /// <summary>A clan event as a line of the chat; none for a kind the clan feature does not write.</summary>
    public ChatMessage? MapNotification(ChatSocketNotificationEnvelopeDto? envelope, string expectedEventName)
    {
        // The expected name must appear twice, in the envelope and in its metadata, and the id
        // must be present. An id of 0 passes, since only null is refused.
        if (envelope is null || !string.Equals(envelope.event_name, expectedEventName, StringComparison.Ordinal)
            || envelope.metadata is not { } metadata || !string.Equals(metadata.notification_type, expectedEventName, StringComparison.Ordinal)
            || metadata.id is not { } id)
            return null;
        // A null from the notification mapper means there is no chat line for this kind, and no
        // client id is created for it.
        if (notificationMapper.Map(metadata.notification_type, ClanChatNotificationMapper.CreateUserData(metadata.initiator),
                ClanChatNotificationMapper.CreateUserData(metadata.target), metadata.metadata?.extend_duration) is not { } content)
            return null;
        // A notification brings no client id, so a new one is created and used both as the
        // message's own id and as its client_message_id entry. The server id is the prefix
        // followed by the number: id 42 ends in "42".
        var clientId = clientMessageIdProvider.Create();
        return ChatMessage.Confirmed(new(ChatRestMessageMapper.NotificationIdPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            clientId, new(0), content, [new("client_message_id", clientId.Value)]);
    }
}
