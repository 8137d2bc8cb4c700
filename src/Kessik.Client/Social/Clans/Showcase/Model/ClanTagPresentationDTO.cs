/*
 * Wraps the tag data type that belongs to the user presenters, so that a clan's tag travels as a
 * clan presentation DTO too.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanTagPresentationDTO(Player.Users.Presenters.TagPresentationData tagPresentationData)
    : ClanPresentationDTO<Player.Users.Presenters.TagPresentationData>
{
    private readonly Player.Users.Presenters.TagPresentationData _tagPresentationData = tagPresentationData;

    public Player.Users.Presenters.TagPresentationData GetData() => _tagPresentationData;
}
