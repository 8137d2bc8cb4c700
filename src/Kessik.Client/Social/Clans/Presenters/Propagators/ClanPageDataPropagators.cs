using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanCreationDataPropagator : ClanListeners<ClanCreationDataPopagateSecondaryPort>, ClanCreationDataPopagateSecondaryPort, ClanDataPropagator<ClanCreationDataPopagateSecondaryPort>
{
    private readonly List<ClanCreationDataPopagateSecondaryPort> _listeners = [];

    private protected override List<ClanCreationDataPopagateSecondaryPort> Listeners => _listeners;

    public void PropagateData(CreateClanData createClanData) => Each(listener => listener.PropagateData(createClanData));

    public void Register(ClanCreationDataPopagateSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanCreationDataPopagateSecondaryPort listener) => Remove(listener);
}

public sealed class ClanEditDataPropagator : ClanListeners<ClanEditClanDataPropagatorSecondaryPort>, ClanEditClanDataPropagatorSecondaryPort, ClanDataPropagator<ClanEditClanDataPropagatorSecondaryPort>
{
    private readonly List<ClanEditClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanEditClanDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(EditClanData editClanData) => Each(listener => listener.PropagateData(editClanData));

    public void Register(ClanEditClanDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanEditClanDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanMainDataPropagator : ClanListeners<ClanMainDataPropagatorSecondaryPort>, ClanMainDataPropagatorSecondaryPort, ClanDataPropagator<ClanMainDataPropagatorSecondaryPort>
{
    private readonly List<ClanMainDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanMainDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(ClanMainData clanMainData) => Each(listener => listener.Propagate(clanMainData));

    public void Register(ClanMainDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanMainDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ManageClanDataPropagator : ClanListeners<ClanManageClanDataPropagateSecondaryPort>, ClanManageClanDataPropagateSecondaryPort, ClanDataPropagator<ClanManageClanDataPropagateSecondaryPort>
{
    private readonly List<ClanManageClanDataPropagateSecondaryPort> _listeners = [];

    private protected override List<ClanManageClanDataPropagateSecondaryPort> Listeners => _listeners;

    public void PropagateData(ClanMainData clanMainData) => Each(listener => listener.PropagateData(clanMainData));

    public void Register(ClanManageClanDataPropagateSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanManageClanDataPropagateSecondaryPort listener) => Remove(listener);
}

public sealed class OthersClansDataPopagator : ClanListeners<OthersClanDataPropagatorSecondaryPort>, OthersClanDataPropagatorSecondaryPort, ClanDataPropagator<OthersClanDataPropagatorSecondaryPort>
{
    private readonly List<OthersClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<OthersClanDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateClanData(ClanData? clanData) => Each(listener => listener.PropagateClanData(clanData));

    public void Register(OthersClanDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(OthersClanDataPropagatorSecondaryPort listener) => Remove(listener);
}
