/*
 * Carries one friend's id, picture key and name from the friends strip to its row.
 */
namespace Kessik.Client.Social.Groups.Creation;

public sealed class GroupFriendDto
{
    public string Id { get; set; } = "";

    public string AvatarId { get; set; } = "";

    public string ProfileName { get; set; } = "";
}
