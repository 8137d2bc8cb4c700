using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Requests;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Turns the server's line records into the chat's messages; a record of a kind the chat does not show is skipped.</summary>
public sealed class ChatRestMessageMapper
{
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
        if (type != "notif" && string.IsNullOrWhiteSpace(record.lookup_id))
            throw new FormatException("A successful chat response must contain lookup_id.");
        if (type is "text" or "sticker" && record.sender?.id is null)
            throw new FormatException("A successful chat response must contain sender.id.");

        ChatMessageContent? content;
        switch (type)
        {
            case "text":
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
        if (content is null)
            return null;

        ChatServerMessageId serverId;
        if (type == "notif")
        {
            if (record.metadata?.id is not { } notificationId)
                return null;
            serverId = new(NotificationIdPrefix + notificationId.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            serverId = new(record.lookup_id!);
        }

        var clientId = string.IsNullOrWhiteSpace(record.metadata?.client_message_id)
            ? clientMessageIdProvider.Create()
            : new ChatClientMessageId(record.metadata.client_message_id);
        var message = ChatMessage.Confirmed(serverId, clientId, new(record.sender?.id ?? 0), content, Metadata(record, clientId));
        return content is TextChatContent text && !string.IsNullOrWhiteSpace(record.edited_at) ? message.EditText(text) : message;
    }

    /// <summary>
    /// A page, oldest first whichever way it was asked. A record that cannot be read is left out and the rest shown, so that
    /// one bad line does not hide the whole page for good.
    /// </summary>
    /// <exception cref="FormatException">The answer is no page.</exception>
    public IReadOnlyList<ChatMessage> Map(ChatRestHistoryDto? history, ChatHistoryDirection direction)
    {
        if (history?.results is null)
            throw new FormatException("A successful chat history response must contain results.");
        var page = new List<ChatMessage>(history.results.Count);
        foreach (var record in history.results)
        {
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

    private static string? TextOf(JToken? token) => token is JValue { Value: { } value } ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}

/// <summary>
/// Writes a clan event as the same Persian line the clan's history shows: every event reaches the chat as a finished text.
/// </summary>
public sealed class ClanChatNotificationMapper
{
    private readonly ClanNotificationActionFactory actionFactory;
    private readonly ClanActionMessageStrategyFactory messageStrategyFactory;

    public ClanChatNotificationMapper()
        : this(new ClanNotificationActionFactory(), new ClanActionMessageStrategyFactory())
    {
    }

    public ClanChatNotificationMapper(ClanNotificationActionFactory actionFactory, ClanActionMessageStrategyFactory messageStrategyFactory)
    {
        this.actionFactory = actionFactory ?? throw new ArgumentNullException(nameof(actionFactory));
        this.messageStrategyFactory = messageStrategyFactory ?? throw new ArgumentNullException(nameof(messageStrategyFactory));
    }

    public ClanEventChatContent? Map(ChatRestMessageDto? record)
    {
        if (record?.metadata is not { } metadata || string.IsNullOrWhiteSpace(metadata.notification_type))
            return null;
        return Map(metadata.notification_type, CreateUserData(metadata.initiator), CreateUserData(metadata.target), metadata.extend_duration);
    }

    public ClanEventChatContent? Map(string? notificationType, UserData? initiator, UserData? target, long? extendDuration)
    {
        if (string.IsNullOrWhiteSpace(notificationType))
            return null;
        if (actionFactory.Create(notificationType, initiator, target, extendDuration, 0) is not { } action)
            return null;
        string? text;
        try
        {
            text = messageStrategyFactory.GetStrategy(action).CreateMessage(action)?.message;
        }
        catch (NotSupportedException)
        {
            return null;
        }
        return string.IsNullOrWhiteSpace(text)
            ? null
            : new ClanEventChatContent(ClanEventKind.Unknown, new Dictionary<string, string> { ["message"] = text });
    }

    /// <summary>Only the profile name is carried; a user without one is none.</summary>
    public static UserData? CreateUserData(JToken? value) => value switch
    {
        JValue { Value: string name } => CreateUserData(name),
        JObject record => CreateUserData(ChatRestJson.Read<ChatRestSenderDto>(record)),
        _ => null,
    };

    public static UserData? CreateUserData(ChatRestSenderDto? sender) => CreateUserData(sender?.profile_name);

    private static UserData? CreateUserData(string? profileName) =>
        string.IsNullOrWhiteSpace(profileName) ? null : new UserData { ProfileName = profileName };
}

/// <summary>
/// The chat's five gateways on the meta server's chat routes. Every answer completes its result once, on the main thread; a
/// refusal is a not-accepted result, and a send or edit whose answer cannot be read fails rather than waits for ever.
/// </summary>
public sealed class GeneralPurposeRestChatGateway
    : ChatMessageGateway, ChatHistoryGateway, ChatDeletionGateway, ChatEditGateway, ChatReportGateway
{
    private const string AlreadyReportedCode = "already_reported";

    private readonly ChatRestMessageMapper mapper;

    public GeneralPurposeRestChatGateway(ChatClientMessageIdProvider clientMessageIdProvider) =>
        mapper = new ChatRestMessageMapper(clientMessageIdProvider);

    /// <summary>The device's time in UTC, in the round-trip form with seven fractional digits.</summary>
    public static string Now() => Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffffffZ", CultureInfo.InvariantCulture);

    public Task<SendChatMessageResult> SendTextAsync(SendTextMessageToServerCommand command) =>
        Send(new PostChatTextRequest(command, Now()), SendChatMessageResult.Failed(),
            answer => SendChatMessageResult.Accepted(RequireMapped(answer.Message)));

    public Task<SendChatMessageResult> SendStickerAsync(SendStickerMessageToServerCommand command)
    {
        return Send(new PostChatStickerRequest(command, Now()), SendChatMessageResult.Failed(),
            answer => SendChatMessageResult.Accepted(RequireMapped(answer.Message)));
    }

    public Task<IReadOnlyList<ChatMessage>> LoadHistoryAsync(ChatHistoryQuery query)
    {
        var result = new TaskCompletionSource<IReadOnlyList<ChatMessage>>();
        new GetChatHistoryRequest(query).SendRequest(
            answer => TryMap(() => mapper.Map(answer.History, query.Direction), result),
            failure => result.TrySetException(new InvalidOperationException(Redacted(failure))));
        return result.Task;
    }

    public Task<DeleteChatMessageResult> DeleteAsync(DeleteChatMessageToServerCommand command)
    {
        var result = new TaskCompletionSource<DeleteChatMessageResult>();
        new DeleteChatRestRequest(command.MessageId).SendRequest(
            _ => result.TrySetResult(DeleteChatMessageResult.Accepted()), _ => result.TrySetResult(DeleteChatMessageResult.Failed()));
        return result.Task;
    }

    public Task<EditChatMessageResult> EditAsync(EditChatMessageToServerCommand command)
    {
        return Send(new PatchChatTextRequest(command, Now()), EditChatMessageResult.Failed(), answer =>
        {
            RequireMapped(answer.Message);
            return EditChatMessageResult.Accepted();
        });
    }

    /// <summary>A refusal because this player has reported the line already says so; any other says only that it failed.</summary>
    public Task<ReportChatMessageResult> ReportAsync(ReportChatMessageToServerCommand command)
    {
        var result = new TaskCompletionSource<ReportChatMessageResult>();
        new ReportChatRestRequest(command.ReportedMessageId).SendRequest(
            _ => result.TrySetResult(ReportChatMessageResult.Accepted()),
            failure => result.TrySetResult(ErrorBody.Read(failure).Code == AlreadyReportedCode
                ? ReportChatMessageResult.AlreadyReported()
                : ReportChatMessageResult.Failed()));
        return result.Task;
    }

    /// <summary>Runs the mapping; its value or its error completes the result.</summary>
    public static void TryMap<T>(Func<T> map, TaskCompletionSource<T> result)
    {
        try
        {
            result.TrySetResult(map());
        }
        catch (Exception error)
        {
            result.TrySetException(error);
        }
    }

    private ChatMessage RequireMapped(ChatRestMessageDto? record) =>
        mapper.Map(record) ?? throw new FormatException("The successful response used an unsupported message_type.");

    /// <summary>
    /// A line the server took but whose answer cannot be read counts as not taken: the player sees it failed and may send it
    /// again, which the server recognises by its client id.
    /// </summary>
    private static Task<T> Send<T>(ChatRestBodyRequest request, T failed, Func<ChatRestMessageResponse, T> accept)
    {
        var result = new TaskCompletionSource<T>();
        request.SendRequest(answer =>
        {
            try
            {
                result.TrySetResult(accept(answer));
            }
            catch (Exception error) when (error is FormatException or Newtonsoft.Json.JsonException)
            {
                Log.Warning($"[ClanChat] The server's answer to a line cannot be read: {error.Message}");
                result.TrySetResult(failed);
            }
        }, _ => result.TrySetResult(failed));
        return result.Task;
    }

    /// <summary>The code and detail of a failure; never the rest of what the server said.</summary>
    private static string Redacted(string failure)
    {
        var error = ErrorBody.Read(failure);
        return error.Code == "" && error.Detail == "" ? "The chat history could not be loaded." : $"{error.Code}: {error.Detail}";
    }
}

/// <summary>The meta server's chat routes as all five gateways of the real transport.</summary>
public sealed class GeneralPurposeRestChatTransportFactory : ChatTransportFactory
{
    private readonly ChatClientMessageIdProvider clientMessageIdProvider;

    public GeneralPurposeRestChatTransportFactory(ChatClientMessageIdProvider clientMessageIdProvider) =>
        this.clientMessageIdProvider = clientMessageIdProvider;

    public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration)
    {
        var gateway = new GeneralPurposeRestChatGateway(clientMessageIdProvider);
        return new DelegatingChatTransportStrategy(ChatTransportMode.Real, gateway, gateway, gateway, gateway, gateway);
    }
}
