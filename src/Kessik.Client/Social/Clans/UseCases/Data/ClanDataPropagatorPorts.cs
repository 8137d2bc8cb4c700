/*
 * Declares the outgoing side of the clan screens, one interface per screen, so that the code
 * preparing data does not depend on how it is shown. Screens of a single record receive one
 * finished data object, and paged lists receive their items together with the number of the page
 * to ask for next. Calls return nothing, so the sender learns nothing of what the screen did.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanMainDataPropagatorSecondaryPort
{
    void Propagate(ClanMainData clanMainData);
}

public interface ClanManageClanDataPropagateSecondaryPort
{
    void PropagateData(ClanMainData clanMainData);
}

public interface ClanEditClanDataPropagatorSecondaryPort
{
    void PropagateData(EditClanData editClanData);
}

public interface ClanExtendTagDataPropagatorSecondaryPort
{
    void Propagate(ExtendTagData extendTagData);
}

public interface ClanReacquireTagDataPropagatorSecondaryPort
{
    void PropagateData(ReacquireTagData reacquireTagData);
}

public interface ClanSubmitTagDataPopagateSecondaryPort
{
    void PropagateData(SubmitTagData submitTagData);
}

public interface ClanSubmitReleasedTagDataPopagatorSecondaryPort
{
    void PropagateData(SubmitTagData submitTagData);
}

public interface ClanCreationDataPopagateSecondaryPort
{
    void PropagateData(CreateClanData createClanData);
}

public interface OthersClanDataPropagatorSecondaryPort
{
    /// <summary>
    /// Takes null because GenerateOthersClanData may return no clan.
    /// </summary>
    void PropagateClanData(ClanData? clanData);
}

// A paged propagator is given no list and no next page when the page could not be fetched, so that a list tells a failure
// from an empty page.

public interface SuggestedClanDataPropagatorSecondaryPort
{
    /// <summary>
    /// Failure is told by the null list alone: the next page number is nullable in its own right
    /// and may be null beside a real list.
    /// </summary>
    void Propagate(List<ClanData>? clans, int? nextPageNumber);
}

public interface SearchedClansDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanData>? clans, int? nextPageNumber);
}

public interface ClanActionsHistoryDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber);
}

public interface ClanJoinRequestsDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanJoinRequest>? clanJoinRequests, int? nextPageNumber);
}

public interface ClanReleasedTagsDataPropagatorSecondaryPort
{
    /// <summary>
    /// The items are typed as plain attributes, but the released tags requester fills its page with
    /// ClanTagData, so a receiver has to cast to read a tag's name or dates.
    /// </summary>
    void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber);
}
