using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanAcceptJoinRequestSucceedNotifier : ClanListeners<ClanAcceptJoinRequestSucceedNotifierSecondaryPort>, ClanAcceptJoinRequestSucceedNotifierSecondaryPort, ClanNotifier<ClanAcceptJoinRequestSucceedNotifierSecondaryPort>
{
    private readonly List<ClanAcceptJoinRequestSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanAcceptJoinRequestSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyAcceptSucceed(int requestID) => Each(listener => listener.NotifyAcceptSucceed(requestID));

    public void RegisterListener(ClanAcceptJoinRequestSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanAcceptJoinRequestSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanAcceptJoinRequestFailureNotifier : ClanListeners<ClanAcceptJoinRequestFailureNotifierSecondaryPort>, ClanAcceptJoinRequestFailureNotifierSecondaryPort, ClanNotifier<ClanAcceptJoinRequestFailureNotifierSecondaryPort>
{
    private readonly List<ClanAcceptJoinRequestFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanAcceptJoinRequestFailureNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyAcceptFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyAcceptFailure(result));

    public void RegisterListener(ClanAcceptJoinRequestFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanAcceptJoinRequestFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanDeclineJoinRequestSucceedNotifier : ClanListeners<ClanDeclineJoinRequestSucceedNotifierSecondaryPort>, ClanDeclineJoinRequestSucceedNotifierSecondaryPort, ClanNotifier<ClanDeclineJoinRequestSucceedNotifierSecondaryPort>
{
    private readonly List<ClanDeclineJoinRequestSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDeclineJoinRequestSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyDeclineSucceed(int requestID) => Each(listener => listener.NotifyDeclineSucceed(requestID));

    public void RegisterListener(ClanDeclineJoinRequestSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDeclineJoinRequestSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanDeclineJoinRequestFailureNotifier : ClanListeners<ClanDeclineJoinRequestFailureNotifierSecondaryPort>, ClanDeclineJoinRequestFailureNotifierSecondaryPort, ClanNotifier<ClanDeclineJoinRequestFailureNotifierSecondaryPort>
{
    private readonly List<ClanDeclineJoinRequestFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDeclineJoinRequestFailureNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyDeclineFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyDeclineFailure(result));

    public void RegisterListener(ClanDeclineJoinRequestFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDeclineJoinRequestFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanJoinSucceedNotifier : ClanListeners<ClanJoinSucceedNotifierSecondaryPort>, ClanJoinSucceedNotifierSecondaryPort, ClanNotifier<ClanJoinSucceedNotifierSecondaryPort>
{
    private readonly List<ClanJoinSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanJoinSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanJoinSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanJoinSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanJoinFailureNotifier : ClanListeners<ClanJoinFailureNotifierSecondaryPort>, ClanJoinFailureNotifierSecondaryPort, ClanNotifier<ClanJoinFailureNotifierSecondaryPort>
{
    private readonly List<ClanJoinFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanJoinFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanJoinFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanJoinFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanKickMemberSucceedNotifier : ClanListeners<ClanKickMemberSucceedNotifierSecondaryPort>, ClanKickMemberSucceedNotifierSecondaryPort, ClanNotifier<ClanKickMemberSucceedNotifierSecondaryPort>
{
    private readonly List<ClanKickMemberSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanKickMemberSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanKickMemberSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanKickMemberSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanKickMemberFailureNotifier : ClanListeners<ClanKickMemberFailureNotifierSecondaryPort>, ClanKickMemberFailureNotifierSecondaryPort, ClanNotifier<ClanKickMemberFailureNotifierSecondaryPort>
{
    private readonly List<ClanKickMemberFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanKickMemberFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanKickMemberFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanKickMemberFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanLeaveSucceedNotifier : ClanListeners<ClanLeaveSucceedNotifierSecondaryPort>, ClanLeaveSucceedNotifierSecondaryPort, ClanNotifier<ClanLeaveSucceedNotifierSecondaryPort>
{
    private readonly List<ClanLeaveSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanLeaveSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanLeaveSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanLeaveSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanLeaveFailureNotifier : ClanListeners<ClanLeaveFailureNotifierSecondaryPort>, ClanLeaveFailureNotifierSecondaryPort, ClanNotifier<ClanLeaveFailureNotifierSecondaryPort>
{
    private readonly List<ClanLeaveFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanLeaveFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanLeaveFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanLeaveFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanMemberTransferOwnershipSucceedNotifier : ClanListeners<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort>, ClanMemberTransferOwnershipSucceedNotifierSecondaryPort, ClanNotifier<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort>
{
    private readonly List<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanMemberTransferOwnershipSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanMemberTransferOwnershipSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanMemberTransferOwnershipFailureNotifier : ClanListeners<ClanMemberTransferOwnershipFailureNotifierSecondaryPort>, ClanMemberTransferOwnershipFailureNotifierSecondaryPort, ClanNotifier<ClanMemberTransferOwnershipFailureNotifierSecondaryPort>
{
    private readonly List<ClanMemberTransferOwnershipFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanMemberTransferOwnershipFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanMemberTransferOwnershipFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanMemberTransferOwnershipFailureNotifierSecondaryPort listener) => Remove(listener);
}
