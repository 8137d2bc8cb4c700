/*
 * Sets up both RemoveFriend and RemoveHistory items, as FacadeSetupMenuItem shows.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

public sealed class SetupMenuItem_RemoveFriendService : SetupMenuItemAbstract<Empty>;
