/*
 * Declares the calls that message actions make to the outside. Those to the server are
 * asynchronous and answer with a result, the same type for text and stickers; copying to the
 * clipboard is synchronous and returns nothing.
 */
namespace Brindlemoor.Features.Chat.Application;

public interface ChatMessageGateway
{
    Task<SendChatMessageResult> SendTextAsync(SendTextMessageToServerCommand command);

    Task<SendChatMessageResult> SendStickerAsync(SendStickerMessageToServerCommand command);
}

public interface ChatEditGateway
{
    Task<EditChatMessageResult> EditAsync(EditChatMessageToServerCommand command);
}

public interface ChatDeletionGateway
{
    Task<DeleteChatMessageResult> DeleteAsync(DeleteChatMessageToServerCommand command);
}

public interface ChatReportGateway
{
    Task<ReportChatMessageResult> ReportAsync(ReportChatMessageToServerCommand command);
}

public interface ChatClipboardGateway
{
    void Copy(string text);
}
