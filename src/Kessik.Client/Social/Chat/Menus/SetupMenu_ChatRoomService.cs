using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The items of a conversation row's menu: its pin, named by the row before the menu shows.</summary>
public sealed class SetupMenu_ChatRoomService : SetupMenu_FriendsService
{
    public override List<SetupMenuItemDto> CreateDto() =>
        [new() { Identifier = Identifiers.Identidier_MenuItem.PinUnpinChatRoom, Name = PinText, Icon = Icon(0) }];
}
