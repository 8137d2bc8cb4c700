/*
 * Puts the composer into edit mode with the text of a message, provided that it is confirmed,
 * written by the current participant and a text message. All three checks run before the composer
 * is touched, so a refusal leaves its state as it was.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public sealed class BeginEditingChatMessageUseCase : BeginEditingChatMessageInputPort
{
    private readonly ChatComposerState composerState;
    private readonly ChatParticipantProvider participantProvider;

    public BeginEditingChatMessageUseCase(ChatComposerState composerState, ChatParticipantProvider participantProvider)
    {
        this.composerState = composerState ?? throw new ArgumentNullException(nameof(composerState));
        this.participantProvider = participantProvider ?? throw new ArgumentNullException(nameof(participantProvider));
    }

    public void BeginEditing(BeginEditingChatMessageCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var message = command.Message;
        if (message.ServerMessageId is null)
            throw new InvalidOperationException("Only confirmed messages can enter edit mode.");
        if (message.AuthorId != participantProvider.CurrentParticipantId)
            throw new InvalidOperationException("Only the message author can edit this message.");
        if (message.Content is not TextChatContent text)
            throw new InvalidOperationException("Only text messages can enter edit mode.");
        // Only the text is handed over, so the composer does not know which message is being
        // edited. Blank text is refused there with an ArgumentException.
        composerState.StartEditing(text.Text);
    }
}
