/*
 * Fixes both counts at construction, so a change in membership takes a new instance; the values
 * come back as given, unclamped.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanMembersCountPresentationDataImplementation(int membersCount, int maximumMembersCount)
    : ClanMembersCountPresentationData
{
    private readonly int _membersCount = membersCount;
    private readonly int _maximumMembersCount = maximumMembersCount;

    public int GetMembersCount() => _membersCount;

    public int GetMaximumMembersCount() => _maximumMembersCount;
}
