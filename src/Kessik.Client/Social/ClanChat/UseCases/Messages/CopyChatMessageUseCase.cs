/*
 * Copies a line's text to the clipboard and reports the outcome through the output port; the
 * session and the server take no part.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class CopyChatMessageUseCase : CopyChatMessageInputPort
{
    private readonly ChatClipboardGateway clipboardGateway;
    private readonly CopyChatMessageOutputPort outputPort;

    public CopyChatMessageUseCase(ChatClipboardGateway clipboardGateway, CopyChatMessageOutputPort outputPort)
    {
        this.clipboardGateway = clipboardGateway ?? throw new ArgumentNullException(nameof(clipboardGateway));
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
    }

    public void Copy(CopyChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        try
        {
            // A clipboard that throws ends in ShowCopyFailed and does not reach the caller; only a
            // null command does.
            clipboardGateway.Copy(command.Text);
            outputPort.ShowCopySucceeded();
        }
        catch (Exception)
        {
            outputPort.ShowCopyFailed();
        }
    }
}
