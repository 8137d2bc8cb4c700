/*
 * Keeps the supporters' reference data in memory and hands it out through plain getters. The
 * start-up fetch calls Initialize after its requests have ended, passing null for a list that
 * failed; until then the getters give null, zero, false or the default delays. The tier lookups in
 * SupportTiers read the maps kept here and supply their own fallbacks.
 */
using Kessik.Client.Social.Supporters.Requests;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The store of the supporters' reference data, filled at start-up and kept for the process.</summary>
public sealed class SupportBaseDataContainerServiceImplementation : SupportBaseDataContainerService
{
    /// <summary>Seconds between banners, before the configuration says otherwise.</summary>
    public const int DefaultRotationSeconds = 5;

    /// <summary>
    /// Null before Initialize, and after it if the request for the types failed;
    /// RetrieveSupporterTypeTier then gives 0 for any slug.
    /// </summary>
    private List<SupportTypeDto>? supportTypes;
    private List<MentionRelationDto>? mentionTypes;
    private List<ReactionDto>? reactionDtos;
    private List<SupportInfoBannerModel>? supportInfoBannerModels;
    private Dictionary<string, string>? purchaseTypesTranslates;
    /// <summary>
    /// Keyed by the tier as decimal text: TierLabelOf looks for tier 2 under "2".
    /// </summary>
    private Dictionary<string, string>? supportTiersTranslates;
    /// <summary>
    /// Both delays start at 5 seconds, and the fetch passes the same default when the configuration
    /// cannot be had.
    /// </summary>
    private int delayBetweenMatchmakingPageSupportsRotation = DefaultRotationSeconds;
    private int delayBetweenMainMenuPageSupportsRotation = DefaultRotationSeconds;
    /// <summary>
    /// The fetch makes this from a number of seconds, so 86400 becomes one day; it stays zero
    /// without a configuration.
    /// </summary>
    private TimeSpan supportMaxDuration = TimeSpan.Zero;
    /// <summary>
    /// With no map, or no entry for a tier, MottoLimitOf falls back to 80.
    /// </summary>
    private Dictionary<string, int>? configSupportTiersCharLimi;
    private string? infoPopupDescription;
    /// <summary>
    /// False until a configuration turns it on; a failed configuration passes false, even if the
    /// reactions themselves arrived.
    /// </summary>
    private bool isReactionsActive;

    /// <summary>Replaces every field at once.</summary>
    public void Initialize(
        List<SupportTypeDto>? supportTypes, List<MentionRelationDto>? mentionTypes, List<ReactionDto>? reactions,
        List<SupportInfoBannerModel>? supportInfoBannerModels, Dictionary<string, string>? purchaseTypes,
        Dictionary<string, string>? supportTiers, Dictionary<string, int>? configSupportTiersCharLimit,
        int delayBetweenMatchmakingPageSupportsRotation, int delayBetweenMainMenuPageSupportsRotation, TimeSpan supporterMaxDuration,
        string? infoPopupDescription, bool isReactionsActive)
    {
        (this.supportTypes, this.mentionTypes, reactionDtos, this.supportInfoBannerModels) =
            (supportTypes, mentionTypes, reactions, supportInfoBannerModels);
        (purchaseTypesTranslates, supportTiersTranslates, configSupportTiersCharLimi) = (purchaseTypes, supportTiers, configSupportTiersCharLimit);
        (this.delayBetweenMatchmakingPageSupportsRotation, this.delayBetweenMainMenuPageSupportsRotation, supportMaxDuration) =
            (delayBetweenMatchmakingPageSupportsRotation, delayBetweenMainMenuPageSupportsRotation, supporterMaxDuration);
        (this.infoPopupDescription, this.isReactionsActive) = (infoPopupDescription, isReactionsActive);
    }

    /// <summary>The first type of exactly that slug gives its tier; none, or one whose tier is missing, gives 0.</summary>
    public int RetrieveSupporterTypeTier(string supportType) =>
        supportTypes?.FirstOrDefault(type => type.Slug == supportType)?.Tier ?? 0;

    public Dictionary<string, string>? GetPurchaseTypesTranslates() => purchaseTypesTranslates;

    public Dictionary<string, string>? GetSupportTiersTranslates() => supportTiersTranslates;

    public int GetDelayBetweenMatchmakingPageSupportsRotation() => delayBetweenMatchmakingPageSupportsRotation;

    public int GetDelayBetweenMainMenuPageSupportsRotation() => delayBetweenMainMenuPageSupportsRotation;

    public Dictionary<string, int>? GetSupportTiersCharLimit() => configSupportTiersCharLimi;

    /// <summary>
    /// Builds a new list on each call, empty when the reactions are null. A missing slug becomes an
    /// empty string instead of being dropped, so positions match those in GetReactions.
    /// </summary>
    public List<string> GetReactionsSlug() => [.. (reactionDtos ?? []).Select(reaction => reaction.Slug ?? "")];

    public bool IsReactionsActive() => isReactionsActive;

    public List<SupportTypeDto>? GetSupportTypes() => supportTypes;

    public List<MentionRelationDto>? GetMentionTypes() => mentionTypes;

    /// <summary>
    /// Unlike GetReactionsSlug, this passes a null on, so callers must check for it.
    /// </summary>
    public List<ReactionDto>? GetReactions() => reactionDtos;

    public List<SupportInfoBannerModel>? GetSupportInfoModels() => supportInfoBannerModels;

    public TimeSpan GetSupportMaxDuration() => supportMaxDuration;

    public string? GetInfoPopupDescription() => infoPopupDescription;
}
