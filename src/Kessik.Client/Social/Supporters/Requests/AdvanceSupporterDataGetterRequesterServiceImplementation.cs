using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Model;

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
