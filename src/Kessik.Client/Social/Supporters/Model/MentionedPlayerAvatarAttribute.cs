/*
 * Holds whom a banner mentions, as a user id, an avatar id and a code, all set once at
 * construction.
 */
namespace Kessik.Client.Social.Supporters.Model;

public sealed class MentionedPlayerAvatarAttribute(int userId, int avatarId, string organizationId) : SupportBannerAttribute
{
    public readonly int AvatarId = avatarId;
    public readonly int UserId = userId;

    /// <summary>The mentioned player's public player code.</summary>
    public readonly string OrganizationId = organizationId;
}
