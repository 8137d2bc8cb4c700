/*
 * Wraps the relinquish action handed in at construction; the action runs on each call of
 * RelinquishTag, not before.
 */
using Kessik.Client.Social.Clans.Presenters;

namespace Kessik.Client.Social.Clans.Tags;

public sealed class ClanRelinquishTagPresentationDTOImplementation(Action relinquishTag, CancelTagUIData? cancelTagUIData)
    : ClanRelinquishTagPresentationDTO
{
    public void RelinquishTag() => relinquishTag();

    public CancelTagUIData? GetCancelTagUIData() => cancelTagUIData;
}
