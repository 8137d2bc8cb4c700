/*
 * Supplies the two numbers that tell how full a clan is.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public interface ClanMembersCountPresentationData
{
    int GetMembersCount();

    int GetMaximumMembersCount();
}
