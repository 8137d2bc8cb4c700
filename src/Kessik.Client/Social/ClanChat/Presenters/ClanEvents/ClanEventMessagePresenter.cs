/*
 * Wraps a clan event's line in a presentation for the chat; the wording and its fallbacks come
 * from the injected text factory, and a null event throws.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public sealed class ClanEventMessagePresenter
{
    private readonly ClanEventTextFactory textFactory;

    public ClanEventMessagePresenter(ClanEventTextFactory textFactory) =>
        this.textFactory = textFactory ?? throw new ArgumentNullException(nameof(textFactory));

    public ClanEventPresentation Present(ClanEventChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new(textFactory.CreateText(content));
    }
}
