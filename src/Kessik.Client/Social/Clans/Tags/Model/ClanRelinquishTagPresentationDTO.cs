/*
 * Offers the action that gives the tag up, together with the page's nullable UI data.
 */
using Kessik.Client.Social.Clans.Presenters;

namespace Kessik.Client.Social.Clans.Tags;

public interface ClanRelinquishTagPresentationDTO
{
    void RelinquishTag();

    CancelTagUIData? GetCancelTagUIData();
}
