/*
 * Pairs the mentioned player's name with the user id it belongs to.
 */
namespace Kessik.Client.Social.Supporters.Model;

public sealed class MentionedPlayerUsernameAttribute(string username, int userId) : SupportBannerAttribute
{
    public readonly string Username = username;
    public readonly int UserId = userId;
}
