using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public sealed class ClanTagContainer : ClanInitializer, ClanTagInitializerPrimaryPort, ClanTagRetriever
{
    private ClanTag? clanTag;
    private TimeSpan reacquiringOpportunityDuration;
    private TimeSpan activationDuration;
    private TimeSpan extensionDuration;
    // The longest life an extended tag may reach, kept as the server gives it; the server holds to it.
    private TimeSpan maxExtendDuration;
    private int daysBeforeTagExpirationToShowAlarm;
    private bool isMyTagHidden;
    private bool knowsMyTagState;

    public ClanTag? GetClanTag() => clanTag;

    public TimeSpan GetReacquiringOpportunityDuration() => reacquiringOpportunityDuration;

    public TimeSpan GetTagActivationDuration() => activationDuration;

    public TimeSpan GetTagExtensionDuration() => extensionDuration;

    public int GetDaysBeforeTagExpirationToShowAlarm() => daysBeforeTagExpirationToShowAlarm;

    public bool IsMyTagHidden() => isMyTagHidden;

    /// <summary>Sets or clears the tag alone: its timings and the hidden flag stay.</summary>
    public void InitializeTag(ClanTag? tag) => clanTag = tag;

    public void InitializeReacquiringOpportunityDuration(TimeSpan duration) => reacquiringOpportunityDuration = duration;

    public void InitializeActivationDuration(TimeSpan duration) => activationDuration = duration;

    public void InitializeExtensionDuration(TimeSpan duration) => extensionDuration = duration;

    public void InitializeDaysBeforeTagExpirationToShowAlarmTime(int days) => daysBeforeTagExpirationToShowAlarm = days;

    /// <summary>The longest life an extended tag may reach; the server holds to it.</summary>
    public void InitializeMaxExtendDuration(TimeSpan duration) => maxExtendDuration = duration;

    public void InitializePlayerTagState(bool isTagHidden) => (isMyTagHidden, knowsMyTagState) = (isTagHidden, true);

    /// <summary>Whether the player's own choice has come from the server since the launch: until then it reads as shown.</summary>
    public bool KnowsMyTagState() => knowsMyTagState;
}
