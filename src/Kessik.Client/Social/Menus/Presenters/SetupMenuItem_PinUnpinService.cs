/*
 * Sets up the pin item with its icon, toned Quiet.
 */
namespace Kessik.Client.Social.Menus;

public sealed class SetupMenuItem_PinUnpinService : SetupMenuItemAbstract<SetupMenuItem_PinUnpinFields>;
