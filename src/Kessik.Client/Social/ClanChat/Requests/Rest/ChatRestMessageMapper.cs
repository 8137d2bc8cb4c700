/*
 * Turns server records into confirmed chat messages. The single-record Map has three outcomes: a
 * message, null for a record to skip, and a FormatException for one that lacks a required field.
 * The page Map runs it over a history answer, logs and drops the broken records, and puts the rest
 * in order. Clan events are worded by ClanChatNotificationMapper. The gateway also maps single
 * answers to sends and edits, and there treats null as a failure.
 */
using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Turns the server's line records into the chat's messages; a record of a kind the chat does not show is skipped.</summary>
public sealed class ChatRestMessageMapper
{
    /// <summary>
    /// Sets numeric notification ids apart from lookup ids: notification 42 becomes
    /// "notification:42".
    /// </summary>
    public const string NotificationIdPrefix = "notification:";
    public const string EmptyTextMarker = "ERRORRRRRR";

    private readonly ChatClientMessageIdProvider clientMessageIdProvider;
    private readonly ClanChatNotificationMapper notificationMapper = new();

    public ChatRestMessageMapper(ChatClientMessageIdProvider clientMessageIdProvider) =>
        this.clientMessageIdProvider = clientMessageIdProvider ?? throw new ArgumentNullException(nameof(clientMessageIdProvider));

    /// <returns>None for a record that is skipped.</returns>
    /// <exception cref="FormatException">The record lacks what every line must carry.</exception>
    public ChatMessage? Map(ChatRestMessageDto? record)
    {
        if (record is null)
            throw new FormatException("A successful chat response must contain a message.");
        var type = record.message_type;
        // Notifications are exempt because their id comes from metadata. A record of an unknown
        // type is still checked, so without a lookup_id it throws instead of being skipped.
        if (type != "notif" && string.IsNullOrWhiteSpace(record.lookup_id))
            throw new FormatException("A successful chat response must contain lookup_id.");
        // Texts and stickers need an author; a notification may come without one.
        if (type is "text" or "sticker" && record.sender?.id is null)
            throw new FormatException("A successful chat response must contain sender.id.");

        ChatMessageContent? content;
        switch (type)
        {
            case "text":
                // A blank text is replaced in the record itself, so the line is still shown and
                // the caller's record changes.
                if (string.IsNullOrWhiteSpace(record.message))
                    record.message = EmptyTextMarker;
                content = new TextChatContent(record.message);
                break;
            case "sticker":
                content = string.IsNullOrWhiteSpace(record.metadata?.sticker_slug) ? null : new StickerChatContent(record.metadata.sticker_slug);
                break;
            case "notif":
                content = notificationMapper.Map(record);
                break;
            default:
                content = null;
                break;
        }
        // Reached by unknown types, stickers without a slug and events that have no text.
        if (content is null)
            return null;

        ChatServerMessageId serverId;
        if (type == "notif")
        {
            // Without its own id a notification has nothing to be identified by, so it is skipped
            // and not given a made-up id.
            if (record.metadata?.id is not { } notificationId)
                return null;
            serverId = new(NotificationIdPrefix + notificationId.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            // Cannot be null here: the lookup_id check above has covered the types other than
            // "notif".
            serverId = new(record.lookup_id!);
        }

        // A line that came without a client id gets a new one, so mapping the same record again
        // may give a different id.
        var clientId = string.IsNullOrWhiteSpace(record.metadata?.client_message_id)
            ? clientMessageIdProvider.Create()
            : new ChatClientMessageId(record.metadata.client_message_id);
        // Author 0 is reached only by notifications, since a missing sender id was refused above
        // for the other types.
        var message = ChatMessage.Confirmed(serverId, clientId, new(record.sender?.id ?? 0), content, Metadata(record, clientId));
        // An edited text goes through EditText with its own unchanged text, as no earlier wording
        // is at hand; edited_at is ignored for stickers and events.
        return content is TextChatContent text && !string.IsNullOrWhiteSpace(record.edited_at) ? message.EditText(text) : message;
    }

    /// <summary>
    /// A page, oldest first whichever way it was asked. A record that cannot be read is left out and the rest shown, so that
    /// one bad line does not hide the whole page for good.
    /// </summary>
    /// <exception cref="FormatException">The answer is no page.</exception>
    public IReadOnlyList<ChatMessage> Map(ChatRestHistoryDto? history, ChatHistoryDirection direction)
    {
        // An empty results list is a valid page and gives an empty list; only a missing one is an
        // error.
        if (history?.results is null)
            throw new FormatException("A successful chat history response must contain results.");
        var page = new List<ChatMessage>(history.results.Count);
        foreach (var record in history.results)
        {
            // Only FormatException is caught per record; any other exception ends the whole page.
            try
            {
                if (Map(record) is { } message)
                    page.Add(message);
            }
            catch (FormatException error)
            {
                Log.Warning($"[ClanChat] A line of the history is skipped: {error.Message} ({record?.lookup_id ?? "no id"})");
            }
        }
        if (direction == ChatHistoryDirection.Previous)
            page.Reverse();
        return page;
    }

    private static List<ChatMessageMetadata> Metadata(ChatRestMessageDto record, ChatClientMessageId clientId)
    {
        // The client id is the same one the message itself carries, including one just created;
        // blank optional values get no entry.
        var metadata = new List<ChatMessageMetadata> { new("client_message_id", clientId.Value) };
        void AddIfAny(string key, string? value)
        {
            if (!string.IsNullOrWhiteSpace(value))
                metadata.Add(new(key, value));
        }

        AddIfAny("sender_name", record.sender?.profile_name);
        AddIfAny("sender_theme", ProfileThemeReader.ReadThemeName(record.sender?.profile_theme));
        AddIfAny("avatar_id", TextOf(record.sender?.avatar?.current));
        AddIfAny("client_sent_time", record.client_sent_time);
        return metadata;
    }

    /// <summary>
    /// Only a plain, non-null value becomes text: 12 gives "12", while an object, an array or a
    /// JSON null gives none.
    /// </summary>
    private static string? TextOf(JToken? token) => token is JValue { Value: { } value } ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}
