using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;

namespace Kessik.Client.Social.Clans.UseCases;

public sealed class ClanExtendTagClanDataSetupper(
    ClanExtendTagDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    public void Setup()
    {
        var tag = tagRetriever.GetClanTag() ?? throw new InvalidOperationException("The clan has no tag.");
        var costs = costRetriever.RetrieveCosts();
        Cost? cost = tag.GetName().Length switch
        {
            2 => costs.OfType<ExtendTwoLetterClanTagCost>().FirstOrDefault(),
            3 => costs.OfType<ExtendThreeLetterClanTagCost>().FirstOrDefault(),
            _ => null,
        };
        propagator.Propagate(generator.GenerateClanExtendTagData(
            cost, tagRetriever.GetTagExtensionDuration(), tag.GetExpireDateTime(), tag,
            tagRetriever.GetDaysBeforeTagExpirationToShowAlarm(), tagRetriever.GetReacquiringOpportunityDuration()));
    }
}

public sealed class ClanSubmitTagClanDataSetupper(
    ClanSubmitTagDataPopagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    public void Setup() => propagator.PropagateData(
        generator.GenerateClanSubmitTagData(costRetriever.RetrieveCosts(), tagRetriever.GetTagActivationDuration()));
}

public sealed class ClanSubmitReleasedTagClanDataSetupper(
    ClanSubmitReleasedTagDataPopagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    CostRetriever costRetriever, ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    public void Setup() => propagator.PropagateData(
        generator.GenerateClanSubmitTagData(costRetriever.RetrieveCosts(), tagRetriever.GetTagActivationDuration()));
}

/// <summary>
/// Built with the others; no screen of this client takes a lapsed tag back this way, so it has nothing to set up and reads
/// none of what it is composed with.
/// </summary>
#pragma warning disable CS9113
public sealed class ClanReacquireTagClanDataSetupper(
    ClanReacquireTagDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    CostRetriever costRetriever, ClanTagRetriever tagRetriever) : ClanDataSetupper;
#pragma warning restore CS9113

/// <summary>
/// The player's own tag for his profile; the hidden flag is the one the containers hold. Before the clan's load has brought
/// it since the launch, it is read from the player's clan here, so that the switch never shows a choice he did not make.
/// </summary>
public sealed class PlayerTagDataSetupper(
    ClanDataGeneratorSecondaryPort generator, PlayerTagDataPropagatorSecondaryPort propagator,
    ClanTagDataGetterRequesterSecondaryPort requester, ClanTagContainer tagRetriever) : ClanDataSetupper
{
    /// <summary>A tag whose hidden flag cannot be learned is propagated as none, as a tag that could not be fetched.</summary>
    public async void Setup()
    {
        var result = await requester.RequestGetPlayerTag();
        var tag = RequesterResults.DataOf<ClanTag>(result);
        if (tag is not null && !tagRetriever.KnowsMyTagState())
        {
            if (RequesterResults.DataOf<PlayerTagState>(await requester.RequestGetPlayerTagState()) is { } state)
                tagRetriever.InitializePlayerTagState(state.IsHidden);
            else
                tag = null;
        }

        propagator.PropagateData(tag is null ? null : generator.GenerateClanTagData(tag, tagRetriever.IsMyTagHidden()));
    }
}
