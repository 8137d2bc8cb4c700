/*
 * Hands out the services that open and close context menus; three of the four properties ask for
 * the same type under the same key.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

public sealed class FacadeActiveDeactiveMenu : FacadeAbstract<FacadeActiveDeactiveMenu>
{
    public ActiveDeactiveMenu_FriendsService Friends => Kept<ActiveDeactiveMenu_FriendsService>(nameof(Friends));
    public ActiveDeactiveMenu_FriendsService ChatRoom => Kept<ActiveDeactiveMenu_FriendsService>(nameof(Friends));
    public ActiveDeactiveMenu_FriendsService ChatMoreMenu => Kept<ActiveDeactiveMenu_FriendsService>(nameof(Friends));
    /// <summary>
    /// This service overrides only MayShow, so placing and closing follow the friends' menu.
    /// </summary>
    public ActiveDeactiveMenu_GroupService GroupMember => Kept<ActiveDeactiveMenu_GroupService>("group");
}
