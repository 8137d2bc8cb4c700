/*
 * Lets two edit output ports stand behind one, forwarding each refusal to the first and then to
 * the second.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>An edit's refusal, told to both ports in turn.</summary>
public sealed class CompositeEditChatMessageOutputPort(EditChatMessageOutputPort first, EditChatMessageOutputPort second)
    : EditChatMessageOutputPort
{
    /// <summary>
    /// The field takes its value from the parameter of the same name and cannot be reassigned
    /// afterwards.
    /// </summary>
    private readonly EditChatMessageOutputPort first = first;
    private readonly EditChatMessageOutputPort second = second;

    public void ShowEditFailed(ChatServerMessageId messageId)
    {
        // An exception from the first port leaves the method at once, so the second hears only of
        // refusals the first handled.
        first.ShowEditFailed(messageId);
        second.ShowEditFailed(messageId);
    }

    public void ShowChatEditingDisabled(string explanation)
    {
        first.ShowChatEditingDisabled(explanation);
        second.ShowChatEditingDisabled(explanation);
    }
}
