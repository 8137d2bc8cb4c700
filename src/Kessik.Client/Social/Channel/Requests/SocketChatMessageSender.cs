using Kessik.Client.Social.Chat;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Socket.Requests;

/// <summary>The sender of the player's own lines: their echoes from the server, and their local copies.</summary>
public sealed class SocketChatMessageSender(
    string? uuid, string profileName, string avatarId, int logicalId, string roleName, RoleList role)
    : SocialChatMessageSender(uuid, profileName, avatarId, logicalId, roleName, role);
