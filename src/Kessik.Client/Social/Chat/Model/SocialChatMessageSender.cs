using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>Who wrote a chat line. The seat, role name and role are those of a match, and stay unset in social chat.</summary>
public class SocialChatMessageSender(
    string? uuid, string profileName, string avatarId, int logicalId = -1, string roleName = "",
    RoleList role = RoleList.Default)
{
    public string profileName = profileName;
    public string avatarId = avatarId;
    public int logicalId = logicalId;
    public string roleName = roleName;
    public RoleList role = role;

    /// <summary>The sender's player id in decimal.</summary>
    public string? uuid = uuid;
}
