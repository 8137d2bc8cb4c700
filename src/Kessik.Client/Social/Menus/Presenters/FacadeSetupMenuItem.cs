/*
 * Hands out the services that set up single items of a context menu, each asked for by its type
 * alone, with no key.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

public sealed class FacadeSetupMenuItem : FacadeAbstract<FacadeSetupMenuItem>
{
    public SetupMenuItem_PinUnpinService PinUnpin => Kept<SetupMenuItem_PinUnpinService>();
    public SetupMenuItem_RemoveFriendService RemoveFriend => Kept<SetupMenuItem_RemoveFriendService>();
    /// <summary>
    /// Asks for the same service type as RemoveFriend, so a change to that service reaches both
    /// items.
    /// </summary>
    public SetupMenuItem_RemoveFriendService RemoveHistory => Kept<SetupMenuItem_RemoveFriendService>();
    public Chat.SetupMenuItem_PinUnpinChatRoomService PinUnpinChatRoom => Kept<Chat.SetupMenuItem_PinUnpinChatRoomService>();
    public SetupMenuItem_PromoteService Promote => Kept<SetupMenuItem_PromoteService>();
    public SetupMenuItem_DemoteService Demote => Kept<SetupMenuItem_DemoteService>();
    public SetupMenuItem_KickService Kick => Kept<SetupMenuItem_KickService>();
    public SetupMenuItem_NicknameService Nickname => Kept<SetupMenuItem_NicknameService>();
}
