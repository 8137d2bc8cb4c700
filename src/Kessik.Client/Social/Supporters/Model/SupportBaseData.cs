using System.Globalization;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The store of the supporters' reference data, filled at start-up and kept for the process.</summary>
public sealed class SupportBaseDataContainerServiceImplementation : SupportBaseDataContainerService
{
    /// <summary>Seconds between banners, before the configuration says otherwise.</summary>
    public const int DefaultRotationSeconds = 5;

    private List<SupportTypeDto>? supportTypes;
    private List<MentionRelationDto>? mentionTypes;
    private List<ReactionDto>? reactionDtos;
    private List<SupportInfoBannerModel>? supportInfoBannerModels;
    private Dictionary<string, string>? purchaseTypesTranslates;
    private Dictionary<string, string>? supportTiersTranslates;
    private int delayBetweenMatchmakingPageSupportsRotation = DefaultRotationSeconds;
    private int delayBetweenMainMenuPageSupportsRotation = DefaultRotationSeconds;
    private TimeSpan supportMaxDuration = TimeSpan.Zero;
    private Dictionary<string, int>? configSupportTiersCharLimi;
    private string? infoPopupDescription;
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

    public List<string> GetReactionsSlug() => [.. (reactionDtos ?? []).Select(reaction => reaction.Slug ?? "")];

    public bool IsReactionsActive() => isReactionsActive;

    public List<SupportTypeDto>? GetSupportTypes() => supportTypes;

    public List<MentionRelationDto>? GetMentionTypes() => mentionTypes;

    public List<ReactionDto>? GetReactions() => reactionDtos;

    public List<SupportInfoBannerModel>? GetSupportInfoModels() => supportInfoBannerModels;

    public TimeSpan GetSupportMaxDuration() => supportMaxDuration;

    public string? GetInfoPopupDescription() => infoPopupDescription;
}

/// <summary>The lookups by tier that the callers make of the reference data.</summary>
public static class SupportTiers
{
    /// <summary>The longest motto of a tier that the configuration gives no limit.</summary>
    public const int DefaultMottoLimit = 80;

    /// <summary>The longest motto of a tier, as the submit panel takes it: the configuration's limit, else the default.</summary>
    public static int MottoLimitOf(this SupportBaseDataContainer data, int tier) =>
        data.GetSupportTiersCharLimit() is { } limits && limits.TryGetValue(tier.ToString(CultureInfo.InvariantCulture), out var limit)
            ? limit
            : DefaultMottoLimit;

    public static string? TierLabelOf(this SupportBaseDataContainer data, int tier) =>
        data.GetSupportTiersTranslates()?.GetValueOrDefault(tier.ToString(CultureInfo.InvariantCulture));

    public static string? PurchaseLabelOf(this SupportBaseDataContainer data, string purchaseType) =>
        data.GetPurchaseTypesTranslates()?.GetValueOrDefault(purchaseType);
}

/// <summary>The start-up fetch of the supporters' reference data.</summary>
public interface AdvanceSupporterDataGetterRequesterService : Service
{
    /// <summary>Starts the fetch and returns at once; the outcome comes through one callback, or none (see the implementation).</summary>
    void FetchAdvanceSupportDataFromServer(Action? onSuccess, Action? onFailure);
}

/// <summary>
/// Asks in turn for the support types, the mention types, the reactions and the configuration, fills the container and
/// marks the feature ready once the types and the mention types have come. A configuration that cannot be had switches the
/// feature off until the next start, and calls neither callback, so that the start-up does not retry.
/// </summary>
public sealed class AdvanceSupporterDataGetterRequesterServiceImplementation(
    SupportTypeDataGetterRequester supportTypes, MentionTypeDataGetterRequester mentionTypes, ReactionsDataGetterRequester reactions,
    AdvanceSupporterConfigurationGetterRequester configuration) : AdvanceSupporterDataGetterRequesterService
{
    public AdvanceSupporterDataGetterRequesterServiceImplementation()
        : this(new SupportTypeDataGetterRequesterImplementation(), new MentionTypeDataGetterRequesterImplementation(),
            new ReactionsDataGetterRequesterImplementation(), new AdvanceSupporterConfigurationGetterRequesterImplementation())
    {
    }

    public void FetchAdvanceSupportDataFromServer(Action? onSuccess, Action? onFailure) => _ = Fetch(onSuccess, onFailure);

    /// <summary>The fetch, for callers that wait for its end.</summary>
    public async Task Fetch(Action? onSuccess, Action? onFailure)
    {
        var buffer = ServiceLocator.Find<FeatureInitBufferService>();
        var activation = ServiceLocator.Find<AdvanceSupporterActivationService>();
        // Switched off, the start-up goes on at once; the data is fetched all the same.
        var reported = false;
        if (!activation.IsActive())
        {
            onSuccess?.Invoke();
            reported = true;
        }

        var types = await supportTypes.RequestToGetSupportTypes();
        var mentions = await mentionTypes.Request();
        var reacting = await reactions.Request();
        var configured = await configuration.Request();

        var root = Data<SupportConfigRootDto>(configured);
        var data = ServiceLocator.Find<SupportBaseDataContainerService>();
        if (root?.Config is not { } config || config.DelayBetweenMainMenuPageSupportsRotation is not { } mainMenuDelay
            || config.DelayBetweenMatchmakingPageSupportsRotation is not { } matchMakingDelay
            || root.SupporterMaxDuration is not { } maxDuration || config.IsReactionsActive is not { } reactionsActive)
        {
            Log.Error("[AdvanceSupporterDataGetterRequesterService]: The supporters' configuration could not be had; the feature is off.");
            // The types that did arrive still give a supporter package bought in the shop its badge and its tier.
            data.Initialize(
                Data<List<SupportTypeDto>>(types), Data<List<MentionRelationDto>>(mentions), Data<List<ReactionDto>>(reacting), null, null,
                null, null, SupportBaseDataContainerServiceImplementation.DefaultRotationSeconds,
                SupportBaseDataContainerServiceImplementation.DefaultRotationSeconds, TimeSpan.Zero, null, isReactionsActive: false);
            activation.SetFeatureActivationState(false);
            return;
        }

        data.Initialize(
            Data<List<SupportTypeDto>>(types), Data<List<MentionRelationDto>>(mentions), Data<List<ReactionDto>>(reacting),
            new SupportConfigRootAdapter().ConvertToInfoModels(root), config.PurchaseTypes, config.SupportTiers,
            config.SupportTiersCharLimit, matchMakingDelay, mainMenuDelay, TimeSpan.FromSeconds(maxDuration), config.InfoDescription,
            reactionsActive);

        if (Succeeded(types) && Succeeded(mentions))
        {
            if (!reported)
                onSuccess?.Invoke();
            buffer.MarkReady(FeatureKeys.AdvanceSupporter);
        }
        else if (!reported)
        {
            onFailure?.Invoke();
        }
    }

    private static bool Succeeded(SupporterRequesterResult result) => result is SupporterRequesterResultImplementation { } done && done.IsSucceed();

    private static T? Data<T>(SupporterRequesterResult result) where T : class =>
        result is SupporterRequesterResultImplementation<T> { } done && done.IsSucceed() ? done.GetResponseData() : null;
}

public sealed class AdvanceSupporterActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterServiceOnce<AdvanceSupporterActivationService>(() => new AdvanceSupporterActivationServiceImplementation());
}

public sealed class SupportBaseDataContainerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterServiceOnce<SupportBaseDataContainerService>(() => new SupportBaseDataContainerServiceImplementation());
}

public sealed class AdvanceSupporterDataGetterRequesterServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterServiceOnce<AdvanceSupporterDataGetterRequesterService>(() => new AdvanceSupporterDataGetterRequesterServiceImplementation());
}
