/*
 * Supplies the private chat menu's two entries, pairing each identifier with a label and an icon
 * index.
 */
using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The items of a private chat's more menu.</summary>
public sealed class SetupMenu_ChatMoreMenuService : SetupMenu_FriendsService
{
    public const string RemoveFriend = "حذف دوست", RemoveHistory = "پاک کردن سابقه";

    /// <summary>
    /// ChatMoreMenu.ItemBtn looks items up by these identifiers, so each must stay unique.
    /// </summary>
    public override List<SetupMenuItemDto> CreateDto() =>
    [
        new() { Identifier = Identifiers.Identidier_MenuItem.RemoveFriend, Name = RemoveFriend, Icon = Icon(0) },
        new() { Identifier = Identifiers.Identidier_MenuItem.RemoveHistory, Name = RemoveHistory, Icon = Icon(1) },
    ];
}
