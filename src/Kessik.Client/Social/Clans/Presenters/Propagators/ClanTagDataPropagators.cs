/*
 * Fans out the data of the clan tag pages: extending, reacquiring and submitting tags, the
 * player's own tag profile, and the list of released tags. A port call on a propagator is repeated
 * to the listeners registered on that instance, in a list that the base class fills and empties.
 * The propagators hold no data, so whoever needs the current state again has to cause a new call,
 * as TagAppearanceChangerServiceImplementation does for the player's tag after a failed change.
 */
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanExtendTagDataPropagator : ClanDataPropagatorBase<ClanExtendTagDataPropagatorSecondaryPort>, ClanExtendTagDataPropagatorSecondaryPort
{
    private readonly List<ClanExtendTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanExtendTagDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(ExtendTagData extendTagData) => Each(listener => listener.Propagate(extendTagData));
}

public sealed class ClanReacquireTagDataPropagator : ClanDataPropagatorBase<ClanReacquireTagDataPropagatorSecondaryPort>, ClanReacquireTagDataPropagatorSecondaryPort
{
    private readonly List<ClanReacquireTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanReacquireTagDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(ReacquireTagData reacquireTagData) => Each(listener => listener.PropagateData(reacquireTagData));
}

/// <summary>
/// Shares the SubmitTagData type with ClanSubmitTagDataPropagator, but the ports differ: data for a
/// released tag reaches only the listeners registered here, and the two must not be swapped when a
/// screen is wired.
/// </summary>
public sealed class ClanSubmitReleasedTagDataPropagator : ClanDataPropagatorBase<ClanSubmitReleasedTagDataPopagatorSecondaryPort>, ClanSubmitReleasedTagDataPopagatorSecondaryPort
{
    private readonly List<ClanSubmitReleasedTagDataPopagatorSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitReleasedTagDataPopagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(SubmitTagData submitTagData) => Each(listener => listener.PropagateData(submitTagData));
}

public sealed class ClanSubmitTagDataPropagator : ClanDataPropagatorBase<ClanSubmitTagDataPopagateSecondaryPort>, ClanSubmitTagDataPopagateSecondaryPort
{
    private readonly List<ClanSubmitTagDataPopagateSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagDataPopagateSecondaryPort> Listeners => _listeners;

    public void PropagateData(SubmitTagData submitTagData) => Each(listener => listener.PropagateData(submitTagData));
}

/// <summary>
/// Looked up by this class, not by its port, when hiding or showing the tag fails, so it must be
/// registered in the propagator service for the listeners to be sent the held state again.
/// </summary>
public sealed class PlayerTagProfileDataPropagator : ClanDataPropagatorBase<PlayerTagDataPropagatorSecondaryPort>, PlayerTagDataPropagatorSecondaryPort
{
    private readonly List<PlayerTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<PlayerTagDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Null is passed on as well, so listeners need a way to show that there is no tag profile.
    /// </summary>
    public void PropagateData(PlayerTagProfileData? playerTagProfileData) => Each(listener => listener.PropagateData(playerTagProfileData));
}

public sealed class ReleasedTagsDataPropagator : ClanDataPropagatorBase<ClanReleasedTagsDataPropagatorSecondaryPort>, ClanReleasedTagsDataPropagatorSecondaryPort
{
    private readonly List<ClanReleasedTagsDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanReleasedTagsDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Both the list and the next page number can be null, and the list is one object shared by the
    /// listeners, not a copy for each.
    /// </summary>
    public void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber) => Each(listener => listener.PropagateData(releasedTags, nextPageNumber));
}
