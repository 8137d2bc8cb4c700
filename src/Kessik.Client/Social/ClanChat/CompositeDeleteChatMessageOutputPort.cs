/*
 * Lets two deletion output ports stand behind one, by forwarding each outcome to the first and
 * then to the second.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>A deletion's outcome, told to both ports in turn.</summary>
public sealed class CompositeDeleteChatMessageOutputPort(DeleteChatMessageOutputPort first, DeleteChatMessageOutputPort second)
    : DeleteChatMessageOutputPort
{
    /// <summary>
    /// The initializer reads the constructor parameter, while the methods below read this readonly
    /// field of the same name.
    /// </summary>
    private readonly DeleteChatMessageOutputPort first = first;
    private readonly DeleteChatMessageOutputPort second = second;

    public void ShowDeleteSucceeded(ChatServerMessageId messageId)
    {
        // The order is fixed and nothing is caught: if the first port throws, the second is not
        // told.
        first.ShowDeleteSucceeded(messageId);
        second.ShowDeleteSucceeded(messageId);
    }

    public void ShowDeleteFailed(ChatServerMessageId messageId)
    {
        first.ShowDeleteFailed(messageId);
        second.ShowDeleteFailed(messageId);
    }
}
