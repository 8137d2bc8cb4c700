using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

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
