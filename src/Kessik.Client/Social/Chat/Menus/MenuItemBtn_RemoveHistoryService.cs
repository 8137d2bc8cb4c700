/*
 * Reuses the remove-friend item's behaviour and changes only which popup type it names.
 */
using Kessik.Client.Social.Menus;

namespace Kessik.Client.Social.Chat;

/// <summary>Asks before clearing a conversation.</summary>
public sealed class MenuItemBtn_RemoveHistoryService : MenuItemBtn_RemoveFriendService
{
    public override Type PopupType() => typeof(Popup_ChatMenuRemoveHistory);
}
