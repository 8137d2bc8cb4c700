/*
 * Gives the conversation pin button its own fields type, adding nothing.
 */
using Kessik.Client.Social.Menus;

namespace Kessik.Client.Social.Chat;

public sealed class MenuItemBtn_PinUnpinChatRoomFields : MenuItemBtn_PinUnpinFields;
