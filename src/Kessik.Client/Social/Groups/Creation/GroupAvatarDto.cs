/*
 * Carries one avatar's id from the avatar strip to its row, which looks up the picture by it.
 */
namespace Kessik.Client.Social.Groups.Creation;

public sealed class GroupAvatarDto
{
    public Avatar AvatarId { get; set; } = new();
}
