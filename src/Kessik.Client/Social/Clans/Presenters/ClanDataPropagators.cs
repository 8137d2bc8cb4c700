/*
 * Hands a screen's data to whichever listeners have registered for it, with one propagator class
 * per kind of screen data. Each propagator keeps its listeners in its own list, which it exposes
 * to the shared base class; registering and unregistering go through that base, and so does the
 * loop that passes the data on. A propagator also implements the very port its listeners
 * implement, so code that produces data can call it as if it were a single listener. Nothing here
 * stores the data, so a listener that registers after a call has to wait for the next one.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>A screen's data, fanned out to the screens that show it; found by class in the propagator service.</summary>
public interface ClanDataPropagator;

/// <summary>
/// The parameter is contravariant, so a propagator for a general port can stand in where one for a
/// more derived port is asked for. The plain base interface lets propagators of different ports be
/// held under one type.
/// </summary>
public interface ClanDataPropagator<in TListener> : ClanDataPropagator
{
    /// <summary>Appends the listener; one registered twice hears everything twice.</summary>
    void Register(TListener listener);

    /// <summary>Removes its first occurrence, if any.</summary>
    void UnRegister(TListener listener);
}

/// <summary>
/// Because the class is itself a listener of its own kind, the compiler would let it be registered
/// with itself; that must not happen, as each call would then call itself without end.
/// </summary>
public sealed class ClanCreationDataPropagator : ClanListeners<ClanCreationDataPopagateSecondaryPort>, ClanCreationDataPopagateSecondaryPort, ClanDataPropagator<ClanCreationDataPopagateSecondaryPort>
{
    /// <summary>
    /// Belongs to this instance alone: listeners registered with another propagator, even one of
    /// the same class, are not reached from here.
    /// </summary>
    private readonly List<ClanCreationDataPopagateSecondaryPort> _listeners = [];

    /// <summary>
    /// Must return the same list at every read. A property that built a new list each time would
    /// lose the registrations, since adding and propagating read it separately.
    /// </summary>
    private protected override List<ClanCreationDataPopagateSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The data object is handed on as it is, so all listeners share one instance, and a change
    /// made by one is seen by those called after it.
    /// </summary>
    public void PropagateData(CreateClanData createClanData) => Each(listener => listener.PropagateData(createClanData));

    public void Register(ClanCreationDataPopagateSecondaryPort listener) => Add(listener);

    /// <summary>
    /// Pass the same object that was registered. Until it is removed the list keeps a reference to
    /// it, so a destroyed screen would stay in memory and still be called.
    /// </summary>
    public void UnRegister(ClanCreationDataPopagateSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Edit data has a port of its own, so a screen that creates clans does not hear it unless it
/// registers here as well.
/// </summary>
public sealed class ClanEditDataPropagator : ClanListeners<ClanEditClanDataPropagatorSecondaryPort>, ClanEditClanDataPropagatorSecondaryPort, ClanDataPropagator<ClanEditClanDataPropagatorSecondaryPort>
{
    private readonly List<ClanEditClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanEditClanDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(EditClanData editClanData) => Each(listener => listener.PropagateData(editClanData));

    public void Register(ClanEditClanDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanEditClanDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanExtendTagDataPropagator : ClanListeners<ClanExtendTagDataPropagatorSecondaryPort>, ClanExtendTagDataPropagatorSecondaryPort, ClanDataPropagator<ClanExtendTagDataPropagatorSecondaryPort>
{
    private readonly List<ClanExtendTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanExtendTagDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The method is named Propagate here and PropagateData in some other propagators, because each
    /// name is set by the port it implements.
    /// </summary>
    public void Propagate(ExtendTagData extendTagData) => Each(listener => listener.Propagate(extendTagData));

    public void Register(ClanExtendTagDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanExtendTagDataPropagatorSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Carries the same ClanMainData type as ManageClanDataPropagator but through a different port:
/// data sent here does not reach the listeners registered there, so a change meant for both has to
/// be sent to both.
/// </summary>
public sealed class ClanMainDataPropagator : ClanListeners<ClanMainDataPropagatorSecondaryPort>, ClanMainDataPropagatorSecondaryPort, ClanDataPropagator<ClanMainDataPropagatorSecondaryPort>
{
    private readonly List<ClanMainDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanMainDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(ClanMainData clanMainData) => Each(listener => listener.Propagate(clanMainData));

    public void Register(ClanMainDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanMainDataPropagatorSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Reacquire data is a separate type from extend data, so a screen that offers both actions
/// registers with both propagators.
/// </summary>
public sealed class ClanReacquireTagDataPropagator : ClanListeners<ClanReacquireTagDataPropagatorSecondaryPort>, ClanReacquireTagDataPropagatorSecondaryPort, ClanDataPropagator<ClanReacquireTagDataPropagatorSecondaryPort>
{
    private readonly List<ClanReacquireTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanReacquireTagDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(ReacquireTagData reacquireTagData) => Each(listener => listener.PropagateData(reacquireTagData));

    public void Register(ClanReacquireTagDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanReacquireTagDataPropagatorSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Takes the same SubmitTagData as ClanSubmitTagDataPropagator. The separate port keeps the two
/// flows apart, as the data itself does not tell which one it was built for.
/// </summary>
public sealed class ClanSubmitReleasedTagDataPropagator : ClanListeners<ClanSubmitReleasedTagDataPopagatorSecondaryPort>, ClanSubmitReleasedTagDataPopagatorSecondaryPort, ClanDataPropagator<ClanSubmitReleasedTagDataPopagatorSecondaryPort>
{
    private readonly List<ClanSubmitReleasedTagDataPopagatorSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitReleasedTagDataPopagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(SubmitTagData submitTagData) => Each(listener => listener.PropagateData(submitTagData));

    public void Register(ClanSubmitReleasedTagDataPopagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanSubmitReleasedTagDataPopagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanSubmitTagDataPropagator : ClanListeners<ClanSubmitTagDataPopagateSecondaryPort>, ClanSubmitTagDataPopagateSecondaryPort, ClanDataPropagator<ClanSubmitTagDataPopagateSecondaryPort>
{
    private readonly List<ClanSubmitTagDataPopagateSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagDataPopagateSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Reaches the listeners of the ordinary submit port only; those of the released tags' port
    /// have their own list.
    /// </summary>
    public void PropagateData(SubmitTagData submitTagData) => Each(listener => listener.PropagateData(submitTagData));

    public void Register(ClanSubmitTagDataPopagateSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanSubmitTagDataPopagateSecondaryPort listener) => Remove(listener);
}

public sealed class ManageClanDataPropagator : ClanListeners<ClanManageClanDataPropagateSecondaryPort>, ClanManageClanDataPropagateSecondaryPort, ClanDataPropagator<ClanManageClanDataPropagateSecondaryPort>
{
    private readonly List<ClanManageClanDataPropagateSecondaryPort> _listeners = [];

    private protected override List<ClanManageClanDataPropagateSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Sends the full main data, not a reduced copy, so a listener sees the same object that the
    /// caller holds.
    /// </summary>
    public void PropagateData(ClanMainData clanMainData) => Each(listener => listener.PropagateData(clanMainData));

    public void Register(ClanManageClanDataPropagateSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanManageClanDataPropagateSecondaryPort listener) => Remove(listener);
}

public sealed class OthersClansDataPopagator : ClanListeners<OthersClanDataPropagatorSecondaryPort>, OthersClanDataPropagatorSecondaryPort, ClanDataPropagator<OthersClanDataPropagatorSecondaryPort>
{
    private readonly List<OthersClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<OthersClanDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Null is a permitted value and is passed on to the listeners, so each has to cope with a clan
    /// that could not be given.
    /// </summary>
    public void PropagateClanData(ClanData? clanData) => Each(listener => listener.PropagateClanData(clanData));

    public void Register(OthersClanDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(OthersClanDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class PlayerTagProfileDataPropagator : ClanListeners<PlayerTagDataPropagatorSecondaryPort>, PlayerTagDataPropagatorSecondaryPort, ClanDataPropagator<PlayerTagDataPropagatorSecondaryPort>
{
    private readonly List<PlayerTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<PlayerTagDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Null goes through to the listeners here too, and they must check for it before reading the
    /// cosmetic or the name.
    /// </summary>
    public void PropagateData(PlayerTagProfileData? playerTagProfileData) => Each(listener => listener.PropagateData(playerTagProfileData));

    public void Register(PlayerTagDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(PlayerTagDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ReleasedTagsDataPropagator : ClanListeners<ClanReleasedTagsDataPropagatorSecondaryPort>, ClanReleasedTagsDataPropagatorSecondaryPort, ClanDataPropagator<ClanReleasedTagsDataPropagatorSecondaryPort>
{
    private readonly List<ClanReleasedTagsDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanReleasedTagsDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The list and the page number travel in one call, so a listener can match the number to the
    /// page it follows. Either may be null, independently of the other.
    /// </summary>
    public void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber) => Each(listener => listener.PropagateData(releasedTags, nextPageNumber));

    public void Register(ClanReleasedTagsDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanReleasedTagsDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class SearchedClansDataPropagator : ClanListeners<SearchedClansDataPropagatorSecondaryPort>, SearchedClansDataPropagatorSecondaryPort, ClanDataPropagator<SearchedClansDataPropagatorSecondaryPort>
{
    private readonly List<SearchedClansDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<SearchedClansDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The call does not say whether the clans are a first page or a further one; a listener that
    /// joins pages has to know that itself.
    /// </summary>
    public void PropagateData(List<ClanData>? clans, int? nextPageNumber) => Each(listener => listener.PropagateData(clans, nextPageNumber));

    public void Register(SearchedClansDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(SearchedClansDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class SuggestedClansDataPropagator : ClanListeners<SuggestedClanDataPropagatorSecondaryPort>, SuggestedClanDataPropagatorSecondaryPort, ClanDataPropagator<SuggestedClanDataPropagatorSecondaryPort>
{
    private readonly List<SuggestedClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<SuggestedClanDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Suggested clans have the same shape as searched ones, a list and a page number, but a
    /// listener for one kind does not receive the other.
    /// </summary>
    public void Propagate(List<ClanData>? clans, int? nextPageNumber) => Each(listener => listener.Propagate(clans, nextPageNumber));

    public void Register(SuggestedClanDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(SuggestedClanDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanJoinRequestsDataPropagator : ClanListeners<ClanJoinRequestsDataPropagatorSecondaryPort>, ClanJoinRequestsDataPropagatorSecondaryPort, ClanDataPropagator<ClanJoinRequestsDataPropagatorSecondaryPort>
{
    private readonly List<ClanJoinRequestsDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanJoinRequestsDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Passes on the list object itself, so a listener that wants to add later pages to it should
    /// copy it first, or the other listeners see the additions.
    /// </summary>
    public void PropagateData(List<ClanJoinRequest>? clanJoinRequests, int? nextPageNumber) => Each(listener => listener.PropagateData(clanJoinRequests, nextPageNumber));

    public void Register(ClanJoinRequestsDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanJoinRequestsDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanActionsHistoryDataPropagator : ClanListeners<ClanActionsHistoryDataPropagatorSecondaryPort>, ClanActionsHistoryDataPropagatorSecondaryPort, ClanDataPropagator<ClanActionsHistoryDataPropagatorSecondaryPort>
{
    private readonly List<ClanActionsHistoryDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanActionsHistoryDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// A null page number has to be handled apart from a number: ClanDataGenerator gives null when
    /// the link holds no readable page, so it is not a page to ask for.
    /// </summary>
    public void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber) => Each(listener => listener.PropagateData(clanActions, nextPageNumber));

    public void Register(ClanActionsHistoryDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanActionsHistoryDataPropagatorSecondaryPort listener) => Remove(listener);
}
