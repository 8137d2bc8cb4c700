using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanChangeMemberAdditionPolicySucceedNotifier : ClanListeners<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort>, ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort, ClanNotifier<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort>
{
    private readonly List<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify() => Each(listener => listener.Notify());

    public void RegisterListener(ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanChangeMemberAdditionPolicyFailureNotifier : ClanListeners<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort>, ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort, ClanNotifier<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort>
{
    private readonly List<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanCreationSucceedNotifier : ClanListeners<ClanCreationSucceedNotifierSecondaryPort>, ClanCreationSucceedNotifierSecondaryPort, ClanNotifier<ClanCreationSucceedNotifierSecondaryPort>
{
    private readonly List<ClanCreationSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCreationSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanCreationSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCreationSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanCreationFailureNotifier : ClanListeners<ClanCreationFailureNotifierSecondaryPort>, ClanCreationFailureNotifierSecondaryPort, ClanNotifier<ClanCreationFailureNotifierSecondaryPort>
{
    private readonly List<ClanCreationFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCreationFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanCreationFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCreationFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanDisbandSucceedNotifier : ClanListeners<ClanDisbandSucceedNotifierSecondaryPort>, ClanDisbandSucceedNotifierSecondaryPort, ClanNotifier<ClanDisbandSucceedNotifierSecondaryPort>
{
    private readonly List<ClanDisbandSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDisbandSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanDisbandSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDisbandSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanDisbandFailureNotifier : ClanListeners<ClanDisbandFailureNotifierSecondaryPort>, ClanDisbandFailureNotifierSecondaryPort, ClanNotifier<ClanDisbandFailureNotifierSecondaryPort>
{
    private readonly List<ClanDisbandFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDisbandFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanDisbandFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDisbandFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanCosmeticEditionSucceedNotifier : ClanListeners<ClanCosmeticEditionSucceedNotifierSecondaryPort>, ClanCosmeticEditionSucceedNotifierSecondaryPort, ClanNotifier<ClanCosmeticEditionSucceedNotifierSecondaryPort>
{
    private readonly List<ClanCosmeticEditionSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCosmeticEditionSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify() => Each(listener => listener.Notify());

    public void RegisterListener(ClanCosmeticEditionSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCosmeticEditionSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanCosmeticEditionFailureNotifier : ClanListeners<ClanCosmeticEditionFailureNotifierSecondaryPort>, ClanCosmeticEditionFailureNotifierSecondaryPort, ClanNotifier<ClanCosmeticEditionFailureNotifierSecondaryPort>
{
    private readonly List<ClanCosmeticEditionFailureNotifierSecondaryPort> _listenres = [];

    private protected override List<ClanCosmeticEditionFailureNotifierSecondaryPort> Listeners => _listenres;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanCosmeticEditionFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCosmeticEditionFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanNameEditionSucceedNotifier : ClanListeners<ClanNameEditionSucceedNotifierSecondaryPort>, ClanNameEditionSucceedNotifierSecondaryPort, ClanNotifier<ClanNameEditionSucceedNotifierSecondaryPort>
{
    private readonly List<ClanNameEditionSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanNameEditionSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void NotifySucceedEditName(string newName) => Each(listener => listener.NotifySucceedEditName(newName));

    public void RegisterListener(ClanNameEditionSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanNameEditionSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanNameEditionFailureNotifier : ClanListeners<ClanNameEditionFailureNotifierSecondaryPort>, ClanNameEditionFailureNotifierSecondaryPort, ClanNotifier<ClanNameEditionFailureNotifierSecondaryPort>
{
    private readonly List<ClanNameEditionFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanNameEditionFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanNameEditionFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanNameEditionFailureNotifierSecondaryPort listener) => Remove(listener);
}
