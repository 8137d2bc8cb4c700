/*
 * Ends edit mode by resetting the composer's flag and draft; when nothing is being edited, the
 * call changes nothing.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class CancelEditingChatMessageUseCase : CancelEditingChatMessageInputPort
{
    private readonly ChatComposerState composerState;

    public CancelEditingChatMessageUseCase(ChatComposerState composerState) =>
        this.composerState = composerState ?? throw new ArgumentNullException(nameof(composerState));

    public void CancelEditing() => composerState.CancelEditing();
}
