/*
 * Tells the list how to draw an item; ChatTimelinePresenter chooses the value from the message's
 * content type.
 */
namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public enum ChatTimelineItemKind
{
    Text = 0,
    Sticker = 1,
    ClanEvent = 2,
}
