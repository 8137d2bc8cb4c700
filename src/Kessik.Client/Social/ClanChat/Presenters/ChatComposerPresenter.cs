/*
 * Joins the composer's editing state and the sending availability into one flat value for the
 * view, copying each field unchanged; null arguments throw.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public sealed class ChatComposerPresenter
{
    public ChatComposerPresentation Present(ChatComposerState state, ChatSendingAvailability availability)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(availability);
        return new(state.IsEditing, state.DraftText, availability.IsSendingEnabled, availability.DisabledExplanation);
    }
}
