/*
 * Gives the pin item's setup its own fields type, unchanged.
 */
using Kessik.Client.Social.Menus;

namespace Kessik.Client.Social.Chat;

public sealed class SetupMenuItem_PinUnpinChatRoomFields : SetupMenuItem_PinUnpinFields;
