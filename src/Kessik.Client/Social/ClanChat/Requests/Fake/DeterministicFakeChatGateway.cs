/*
 * Hands the five gateway interfaces' calls to one in-memory server and wraps the answers in
 * finished tasks. The server does its work before the method returns, so a test sees the change
 * without awaiting. An exception from the server leaves the call directly instead of faulting the
 * task.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Every gateway of the chat, answered at once by a fake server.</summary>
public sealed class DeterministicFakeChatGateway(DeterministicFakeChatServer server)
    : ChatMessageGateway, ChatHistoryGateway, ChatReportGateway, ChatDeletionGateway, ChatEditGateway
{
    /// <summary>
    /// Shared with the strategy that exposes it, so messages seeded there are the ones these
    /// methods answer from.
    /// </summary>
    private readonly DeterministicFakeChatServer server = server;

    public Task<SendChatMessageResult> SendTextAsync(SendTextMessageToServerCommand command) =>
        Task.FromResult(server.ReceiveText(command));

    public Task<SendChatMessageResult> SendStickerAsync(SendStickerMessageToServerCommand command) =>
        Task.FromResult(server.ReceiveSticker(command));

    /// <summary>
    /// The page is already cut and copied by the time the task exists.
    /// </summary>
    public Task<IReadOnlyList<ChatMessage>> LoadHistoryAsync(ChatHistoryQuery query) => Task.FromResult(server.LoadHistory(query));

    public Task<ReportChatMessageResult> ReportAsync(ReportChatMessageToServerCommand command) =>
        Task.FromResult(server.ReceiveReport(command));

    public Task<DeleteChatMessageResult> DeleteAsync(DeleteChatMessageToServerCommand command) =>
        Task.FromResult(server.ReceiveDelete(command));

    public Task<EditChatMessageResult> EditAsync(EditChatMessageToServerCommand command) => Task.FromResult(server.ReceiveEdit(command));
}
