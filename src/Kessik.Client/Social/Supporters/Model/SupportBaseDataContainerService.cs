using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Requests;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The store of the supporters' reference data, filled at start-up and kept for the process.</summary>
public interface SupportBaseDataContainerService : Kessik.Core.Services.Service, SupportBaseDataContainer
{
    /// <summary>Replaces every field at once; a list whose request failed is none.</summary>
    void Initialize(
        List<SupportTypeDto>? supportTypes, List<MentionRelationDto>? mentionTypes, List<ReactionDto>? reactions,
        List<Model.SupportInfoBannerModel>? supportInfoBannerModels, Dictionary<string, string>? purchaseTypes,
        Dictionary<string, string>? supportTiers, Dictionary<string, int>? configSupportTiersCharLimit,
        int delayBetweenMatchmakingPageSupportsRotation, int delayBetweenMainMenuPageSupportsRotation, TimeSpan supporterMaxDuration,
        string? infoPopupDescription, bool isReactionsActive);

    // The stored values as they are: lists and maps are shared, not copied.

    List<SupportTypeDto>? GetSupportTypes();

    List<MentionRelationDto>? GetMentionTypes();

    List<ReactionDto>? GetReactions();

    List<Model.SupportInfoBannerModel>? GetSupportInfoModels();

    /// <summary>How far back the banners are listed.</summary>
    TimeSpan GetSupportMaxDuration();

    string? GetInfoPopupDescription();
}
