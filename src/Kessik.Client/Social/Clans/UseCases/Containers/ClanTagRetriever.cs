using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanTagRetriever
{
    ClanTag? GetClanTag();

    /// <summary>How long after its expiry a tag is still the clan's to take back.</summary>
    TimeSpan GetReacquiringOpportunityDuration();

    /// <summary>How long a new tag lasts.</summary>
    TimeSpan GetTagActivationDuration();

    /// <summary>How much one extension adds.</summary>
    TimeSpan GetTagExtensionDuration();

    int GetDaysBeforeTagExpirationToShowAlarm();

    bool IsMyTagHidden();
}
