/*
 * Binds the generic item setup to the conversation pin's fields.
 */
using Kessik.Client.Social.Menus;

namespace Kessik.Client.Social.Chat;

public sealed class SetupMenuItem_PinUnpinChatRoomService : SetupMenuItemAbstract<SetupMenuItem_PinUnpinChatRoomFields>;
