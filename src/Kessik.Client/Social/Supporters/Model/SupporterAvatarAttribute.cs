/*
 * Pairs the supporter's user id with the avatar id to draw.
 */
namespace Kessik.Client.Social.Supporters.Model;

public sealed class SupporterAvatarAttribute(int userId, int avatarId) : SupportBannerAttribute
{
    public readonly int UserId = userId;
    public readonly int AvatarId = avatarId;
}
