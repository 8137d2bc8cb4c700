/*
 * Gives the scroll direction that helps decide whether the scroll-to-bottom button shows.
 */
namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public enum ChatViewportMovement
{
    Stationary = 0,
    Upward = 1,
    Downward = 2,
}
