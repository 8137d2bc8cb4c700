using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanExtendTagSucceedNotifier : ClanListeners<ClanExtendTagSucceedNotifierSecondaryPort>, ClanExtendTagSucceedNotifierSecondaryPort, ClanNotifier<ClanExtendTagSucceedNotifierSecondaryPort>
{
    private readonly List<ClanExtendTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanExtendTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanExtendTagSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanExtendTagSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanExtendTagFailureNotifier : ClanListeners<ClanExtendTagFailureNotifierSecondaryPort>, ClanExtendTagFailureNotifierSecondaryPort, ClanNotifier<ClanExtendTagFailureNotifierSecondaryPort>
{
    private readonly List<ClanExtendTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanExtendTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanExtendTagFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanExtendTagFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanRelinquishTagSucceedNotifier : ClanListeners<ClanRelinquishTagSucceedNotifierSecondaryPort>, ClanRelinquishTagSucceedNotifierSecondaryPort, ClanNotifier<ClanRelinquishTagSucceedNotifierSecondaryPort>
{
    private readonly List<ClanRelinquishTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRelinquishTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanRelinquishTagSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanRelinquishTagSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanRelinquishTagFailureNotifier : ClanListeners<ClanRelinquishTagFailureNotifierSecondaryPort>, ClanRelinquishTagFailureNotifierSecondaryPort, ClanNotifier<ClanRelinquishTagFailureNotifierSecondaryPort>
{
    private readonly List<ClanRelinquishTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRelinquishTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanRelinquishTagFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanRelinquishTagFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanRenewTagSucceedNotifier : ClanListeners<ClanRenewTagSucceedNotifierSecondaryPort>, ClanRenewTagSucceedNotifierSecondaryPort, ClanNotifier<ClanRenewTagSucceedNotifierSecondaryPort>
{
    private readonly List<ClanRenewTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRenewTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void NotifySucceed(ClanActionSucceedResult result) => Each(listener => listener.NotifySucceed(result));

    public void RegisterListener(ClanRenewTagSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanRenewTagSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanRenewTagFailureNotifier : ClanListeners<ClanRenewTagFailureNotifierSecondaryPort>, ClanRenewTagFailureNotifierSecondaryPort, ClanNotifier<ClanRenewTagFailureNotifierSecondaryPort>
{
    private readonly List<ClanRenewTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRenewTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyFailure(result));

    public void RegisterListener(ClanRenewTagFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanRenewTagFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanSubmitTagSucceedNotifier : ClanListeners<ClanSubmitTagSucceedNotifierSecondaryPort>, ClanSubmitTagSucceedNotifierSecondaryPort, ClanNotifier<ClanSubmitTagSucceedNotifierSecondaryPort>
{
    private readonly List<ClanSubmitTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanSubmitTagSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanSubmitTagSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanSubmitTagFailureNotifier : ClanListeners<ClanSubmitTagFailureNotifierSecondaryPort>, ClanSubmitTagFailureNotifierSecondaryPort, ClanNotifier<ClanSubmitTagFailureNotifierSecondaryPort>
{
    private readonly List<ClanSubmitTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanSubmitTagFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanSubmitTagFailureNotifierSecondaryPort listener) => Remove(listener);
}
