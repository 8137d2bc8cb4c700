/*
 * Sets up the kick item, text only, which MenuItemTone makes Danger.
 */
namespace Kessik.Client.Social.Menus;

public sealed class SetupMenuItem_KickService : SetupMenuItemLabelOnly;
