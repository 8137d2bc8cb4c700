using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanExtendTagDataPropagator : ClanListeners<ClanExtendTagDataPropagatorSecondaryPort>, ClanExtendTagDataPropagatorSecondaryPort, ClanDataPropagator<ClanExtendTagDataPropagatorSecondaryPort>
{
    private readonly List<ClanExtendTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanExtendTagDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(ExtendTagData extendTagData) => Each(listener => listener.Propagate(extendTagData));

    public void Register(ClanExtendTagDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanExtendTagDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanReacquireTagDataPropagator : ClanListeners<ClanReacquireTagDataPropagatorSecondaryPort>, ClanReacquireTagDataPropagatorSecondaryPort, ClanDataPropagator<ClanReacquireTagDataPropagatorSecondaryPort>
{
    private readonly List<ClanReacquireTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanReacquireTagDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(ReacquireTagData reacquireTagData) => Each(listener => listener.PropagateData(reacquireTagData));

    public void Register(ClanReacquireTagDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanReacquireTagDataPropagatorSecondaryPort listener) => Remove(listener);
}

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

    public void PropagateData(SubmitTagData submitTagData) => Each(listener => listener.PropagateData(submitTagData));

    public void Register(ClanSubmitTagDataPopagateSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanSubmitTagDataPopagateSecondaryPort listener) => Remove(listener);
}

public sealed class PlayerTagProfileDataPropagator : ClanListeners<PlayerTagDataPropagatorSecondaryPort>, PlayerTagDataPropagatorSecondaryPort, ClanDataPropagator<PlayerTagDataPropagatorSecondaryPort>
{
    private readonly List<PlayerTagDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<PlayerTagDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(PlayerTagProfileData? playerTagProfileData) => Each(listener => listener.PropagateData(playerTagProfileData));

    public void Register(PlayerTagDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(PlayerTagDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ReleasedTagsDataPropagator : ClanListeners<ClanReleasedTagsDataPropagatorSecondaryPort>, ClanReleasedTagsDataPropagatorSecondaryPort, ClanDataPropagator<ClanReleasedTagsDataPropagatorSecondaryPort>
{
    private readonly List<ClanReleasedTagsDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanReleasedTagsDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber) => Each(listener => listener.PropagateData(releasedTags, nextPageNumber));

    public void Register(ClanReleasedTagsDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanReleasedTagsDataPropagatorSecondaryPort listener) => Remove(listener);
}
