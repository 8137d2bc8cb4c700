/*
 * Carries the data of the single clan pages (creation, editing, main page, management and another
 * clan's page) from the code that produces it to the screens that show it. Each propagator is both
 * the port that is called and the list of listeners behind it, and keeps no copy of what passes
 * through. A screen therefore has to register before the data is sent.
 */
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanCreationDataPropagator : ClanDataPropagatorBase<ClanCreationDataPopagateSecondaryPort>, ClanCreationDataPopagateSecondaryPort
{
    private readonly List<ClanCreationDataPopagateSecondaryPort> _listeners = [];

    private protected override List<ClanCreationDataPopagateSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The propagator satisfies its own listener type, so the compiler would accept it in its own
    /// list; this call would then re-enter itself without end. Register only the receiving screens.
    /// </summary>
    public void PropagateData(CreateClanData createClanData) => Each(listener => listener.PropagateData(createClanData));
}

public sealed class ClanEditDataPropagator : ClanDataPropagatorBase<ClanEditClanDataPropagatorSecondaryPort>, ClanEditClanDataPropagatorSecondaryPort
{
    private readonly List<ClanEditClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanEditClanDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(EditClanData editClanData) => Each(listener => listener.PropagateData(editClanData));
}

public sealed class ClanMainDataPropagator : ClanDataPropagatorBase<ClanMainDataPropagatorSecondaryPort>, ClanMainDataPropagatorSecondaryPort
{
    private readonly List<ClanMainDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanMainDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(ClanMainData clanMainData) => Each(listener => listener.Propagate(clanMainData));
}

/// <summary>
/// Carries the same ClanMainData type as ClanMainDataPropagator but through a different port and
/// list, so a listener registered with one hears nothing from the other.
/// </summary>
public sealed class ManageClanDataPropagator : ClanDataPropagatorBase<ClanManageClanDataPropagateSecondaryPort>, ClanManageClanDataPropagateSecondaryPort
{
    private readonly List<ClanManageClanDataPropagateSecondaryPort> _listeners = [];

    private protected override List<ClanManageClanDataPropagateSecondaryPort> Listeners => _listeners;

    public void PropagateData(ClanMainData clanMainData) => Each(listener => listener.PropagateData(clanMainData));
}

public sealed class OthersClansDataPopagator : ClanDataPropagatorBase<OthersClanDataPropagatorSecondaryPort>, OthersClanDataPropagatorSecondaryPort
{
    private readonly List<OthersClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<OthersClanDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// A null clan still reaches the listeners, so they have to handle having no clan to show.
    /// </summary>
    public void PropagateClanData(ClanData? clanData) => Each(listener => listener.PropagateClanData(clanData));
}
