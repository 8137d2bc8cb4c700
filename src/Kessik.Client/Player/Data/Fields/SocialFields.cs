/*
 * Declares the values behind friends, pins, chats and the server connection, all in the Social
 * category. Each class only names a value and its type, and the data store finds it by that class.
 */
using Kessik.Client.Player.Data;

using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class ChatListData() : StringDataField(Social);

/// <summary>The private lines that the player wrote and the server has not yet stored, oldest first.</summary>
public sealed class PrivateChatWaitingLines() : ListDataField<WaitingPrivateLine>(Social);

public sealed class Friends() : ListDataField<int>(Social);

public sealed class PinnedPlayer() : ListDataField<int>(Social);

public sealed class PinnedChatRoom() : ListDataField<int>(Social);

public sealed class SocketIP() : StringDataField(Social);

public sealed class GameServerIp() : StringDataField(Social);

public sealed class GameServerPort() : IntegerDataField(Social);

public sealed class InitializeChats() : BooleanDataField(Social);

/// <summary>
/// An entry's Id is "G" plus the group's id, so group 12 must be looked up as "G12", not "12".
/// </summary>
public sealed class SocialCache() : ListDataField<SocialCacheDto>(Social);
