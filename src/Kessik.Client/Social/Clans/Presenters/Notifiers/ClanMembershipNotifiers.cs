/*
 * Relays the outcomes of joining, leaving, kicking, transferring ownership and answering join
 * requests to the listeners registered for them. Each action has two notifiers, one for success
 * and one for failure. A notifier implements the same port as its listeners, so the code that
 * reports an outcome can call one port however many listeners there are. The call goes to Each
 * with a lambda that repeats it, argument included, on a listener. Listeners are added and removed
 * through the base class, over the list that the notifier owns.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>
/// The port appears twice for two reasons: as type argument it fixes who may listen, and as
/// interface it lets the notifier itself be called where that port is expected.
/// </summary>
public sealed class ClanAcceptJoinRequestSucceedNotifier : ClanNotifierBase<ClanAcceptJoinRequestSucceedNotifierSecondaryPort>, ClanAcceptJoinRequestSucceedNotifierSecondaryPort
{
    private readonly List<ClanAcceptJoinRequestSucceedNotifierSecondaryPort> _listeners = [];

    /// <summary>
    /// Returns the one list created with the notifier; a new list on each call would forget the
    /// registered listeners.
    /// </summary>
    private protected override List<ClanAcceptJoinRequestSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Passes the request's id rather than a result, so a listener showing several requests can
    /// tell which one was accepted.
    /// </summary>
    public void NotifyAcceptSucceed(int requestID) => Each(listener => listener.NotifyAcceptSucceed(requestID));
}

public sealed class ClanAcceptJoinRequestFailureNotifier : ClanNotifierBase<ClanAcceptJoinRequestFailureNotifierSecondaryPort>, ClanAcceptJoinRequestFailureNotifierSecondaryPort
{
    private readonly List<ClanAcceptJoinRequestFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanAcceptJoinRequestFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The failure comes without a request id, so a listener that has to know which request failed
    /// must keep track of it itself.
    /// </summary>
    public void NotifyAcceptFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyAcceptFailure(result));
}

public sealed class ClanDeclineJoinRequestSucceedNotifier : ClanNotifierBase<ClanDeclineJoinRequestSucceedNotifierSecondaryPort>, ClanDeclineJoinRequestSucceedNotifierSecondaryPort
{
    private readonly List<ClanDeclineJoinRequestSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDeclineJoinRequestSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Accepting and declining have method names of their own, so one class can listen to both and
    /// handle them in separate public methods.
    /// </summary>
    public void NotifyDeclineSucceed(int requestID) => Each(listener => listener.NotifyDeclineSucceed(requestID));
}

public sealed class ClanDeclineJoinRequestFailureNotifier : ClanNotifierBase<ClanDeclineJoinRequestFailureNotifierSecondaryPort>, ClanDeclineJoinRequestFailureNotifierSecondaryPort
{
    private readonly List<ClanDeclineJoinRequestFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDeclineJoinRequestFailureNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyDeclineFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyDeclineFailure(result));
}

public sealed class ClanJoinSucceedNotifier : ClanNotifierBase<ClanJoinSucceedNotifierSecondaryPort>, ClanJoinSucceedNotifierSecondaryPort
{
    private readonly List<ClanJoinSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanJoinSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The join, kick, leave and transfer successes share this signature. A class that listens to
    /// two of them with a single public Notify receives both there; to tell them apart it needs
    /// explicit interface implementations or the class of the result.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanJoinFailureNotifier : ClanNotifierBase<ClanJoinFailureNotifierSecondaryPort>, ClanJoinFailureNotifierSecondaryPort
{
    private readonly List<ClanJoinFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanJoinFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Differs from the success call only in its parameter type, so a class listening to both
    /// outcomes has two overloads of Notify.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanKickMemberSucceedNotifier : ClanNotifierBase<ClanKickMemberSucceedNotifierSecondaryPort>, ClanKickMemberSucceedNotifierSecondaryPort
{
    private readonly List<ClanKickMemberSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanKickMemberSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanKickMemberFailureNotifier : ClanNotifierBase<ClanKickMemberFailureNotifierSecondaryPort>, ClanKickMemberFailureNotifierSecondaryPort
{
    private readonly List<ClanKickMemberFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanKickMemberFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanLeaveSucceedNotifier : ClanNotifierBase<ClanLeaveSucceedNotifierSecondaryPort>, ClanLeaveSucceedNotifierSecondaryPort
{
    private readonly List<ClanLeaveSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanLeaveSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

/// <summary>
/// Registration is separate from the success notifier's: a screen that waits for either outcome has
/// to register with both, and unregister from both.
/// </summary>
public sealed class ClanLeaveFailureNotifier : ClanNotifierBase<ClanLeaveFailureNotifierSecondaryPort>, ClanLeaveFailureNotifierSecondaryPort
{
    private readonly List<ClanLeaveFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanLeaveFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanMemberTransferOwnershipSucceedNotifier : ClanNotifierBase<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort>, ClanMemberTransferOwnershipSucceedNotifierSecondaryPort
{
    private readonly List<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanMemberTransferOwnershipFailureNotifier : ClanNotifierBase<ClanMemberTransferOwnershipFailureNotifierSecondaryPort>, ClanMemberTransferOwnershipFailureNotifierSecondaryPort
{
    private readonly List<ClanMemberTransferOwnershipFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanMemberTransferOwnershipFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The same result object goes to each listener called, so a listener should read it and not
    /// change it.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}
