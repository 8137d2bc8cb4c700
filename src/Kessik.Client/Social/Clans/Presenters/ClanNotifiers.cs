/*
 * Passes the outcome of a clan action on to whichever listeners have registered for it. Actions
 * come in pairs, one notifier for success and one for failure, and each notifier holds its own
 * list, so a screen that needs both outcomes registers with both. A notifier implements the same
 * port as its listeners: the code that reports an outcome calls one port method, and the notifier
 * repeats that call on each listener through the shared base class. Registration has to come
 * before the outcome, because nothing is stored or replayed for a listener that arrives later.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>An action's outcome, fanned out to the screens that listen; found by class in the notifier service.</summary>
public interface ClanNotifier;

/// <summary>
/// The listener type appears only as a method parameter, which is what permits "in": a notifier
/// that takes a general listener type can be used where one for a more specific type is wanted. The
/// non-generic base interface lets notifiers with different listener types be held and searched for
/// together.
/// </summary>
public interface ClanNotifier<in TListener> : ClanNotifier
{
    /// <summary>Appends the listener; one registered twice hears everything twice.</summary>
    void RegisterListener(TListener listener);

    /// <summary>Removes its first occurrence, if any.</summary>
    void UnRegisterListener(TListener listener);
}

/// <summary>
/// The listeners of one notifier or propagator, called in the order they registered. A call goes to those registered when
/// it began, so that a listener may register or unregister from inside it.
/// </summary>
public abstract class ClanListeners<TListener>
{
    /// <summary>
    /// Supplied by the subclass and read again on each add, remove and call. It must return the
    /// same list instance every time; a new list per read would lose each registration at once.
    /// Being private protected, it can be overridden only by subclasses in this assembly.
    /// </summary>
    private protected abstract List<TListener> Listeners { get; }

    /// <summary>
    /// No check for duplicates or null is made. A null entry would be stored without complaint and
    /// fail only later, when an outcome is passed on and the port method is called on it.
    /// </summary>
    private protected void Add(TListener listener) => Listeners.Add(listener);

    /// <summary>
    /// List.Remove compares with the type's default equality, so a listener must be the same object
    /// unless its class defines its own Equals. With A, B, A registered, removing A leaves B, A.
    /// The false returned for an unknown listener is dropped, so removing twice does no harm.
    /// </summary>
    private protected void Remove(TListener listener) => Listeners.Remove(listener);

    /// <summary>
    /// Runs synchronously on the caller's thread and returns once the last listener has returned.
    /// An exception from one listener goes straight to the caller, and the listeners after it are
    /// not told. With no listeners, nothing happens. No lock guards the list, so registering and
    /// notifying must not overlap on different threads.
    /// </summary>
    private protected void Each(Action<TListener> call)
    {
        // The array is a snapshot: enumerating the list itself would throw
        // InvalidOperationException as soon as a listener changed it. So with A and B registered,
        // if A unregisters B and registers C during the call, B still hears this outcome and C
        // hears only the next one.
        foreach (var listener in Listeners.ToArray())
            call(listener);
    }
}

/// <summary>
/// Serves as the model for the classes below: the base keeps the calling rules, the port makes the
/// notifier callable as if it were a single listener, and the generic interface opens registration
/// to others. Since the notifier is itself a valid listener by type, it must not be registered with
/// itself, or a notification would recurse without end.
/// </summary>
public sealed class ClanAcceptJoinRequestSucceedNotifier : ClanListeners<ClanAcceptJoinRequestSucceedNotifierSecondaryPort>, ClanAcceptJoinRequestSucceedNotifierSecondaryPort, ClanNotifier<ClanAcceptJoinRequestSucceedNotifierSecondaryPort>
{
    /// <summary>
    /// Belongs to this instance alone, so listeners registered on another instance hear nothing
    /// from this one. It holds strong references: a screen stays reachable, and keeps being called,
    /// until it unregisters.
    /// </summary>
    private readonly List<ClanAcceptJoinRequestSucceedNotifierSecondaryPort> _listeners = [];

    /// <summary>
    /// Hands the base the field itself and not a copy, so that what Add and Remove change is what
    /// Each later reads.
    /// </summary>
    private protected override List<ClanAcceptJoinRequestSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Carries only the id of the accepted request, so a listener showing several requests can find
    /// the one to update.
    /// </summary>
    public void NotifyAcceptSucceed(int requestID) => Each(listener => listener.NotifyAcceptSucceed(requestID));

    /// <summary>
    /// Widens the base's private protected Add into the public interface method; the base cannot
    /// offer it itself because it does not implement the notifier interface.
    /// </summary>
    public void RegisterListener(ClanAcceptJoinRequestSucceedNotifierSecondaryPort listener) => Add(listener);

    /// <summary>
    /// Must be called as many times as the listener was registered before it stops hearing
    /// outcomes.
    /// </summary>
    public void UnRegisterListener(ClanAcceptJoinRequestSucceedNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Keeps a list apart from the success notifier's, so registering for accepted requests does not
/// bring failures along.
/// </summary>
public sealed class ClanAcceptJoinRequestFailureNotifier : ClanListeners<ClanAcceptJoinRequestFailureNotifierSecondaryPort>, ClanAcceptJoinRequestFailureNotifierSecondaryPort, ClanNotifier<ClanAcceptJoinRequestFailureNotifierSecondaryPort>
{
    private readonly List<ClanAcceptJoinRequestFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanAcceptJoinRequestFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Unlike the success call, this one has no request id parameter, so a listener that must know
    /// which request failed cannot take it from the signature.
    /// </summary>
    public void NotifyAcceptFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyAcceptFailure(result));

    public void RegisterListener(ClanAcceptJoinRequestFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanAcceptJoinRequestFailureNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// The change of policy is announced without saying what the policy now is.
/// </summary>
public sealed class ClanChangeMemberAdditionPolicySucceedNotifier : ClanListeners<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort>, ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort, ClanNotifier<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort>
{
    private readonly List<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// With no argument to read, a listener that shows the policy has to get the new value from
    /// elsewhere.
    /// </summary>
    public void Notify() => Each(listener => listener.Notify());

    public void RegisterListener(ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// The port differs from the success port in its Notify signature, so one class can implement both
/// implicitly, with one overload taking a result and one taking nothing.
/// </summary>
public sealed class ClanChangeMemberAdditionPolicyFailureNotifier : ClanListeners<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort>, ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort, ClanNotifier<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort>
{
    private readonly List<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The result is typed as the failure base class; a listener that reacts differently to, say,
    /// PlayerPermissionDeniedError has to test the runtime class.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Shares the signature Notify(ClanActionSucceedResult) with several other success ports. A class
/// that listens to more than one of them with a single public Notify gets all those outcomes in
/// that one method; explicit interface implementations keep them apart.
/// </summary>
public sealed class ClanCreationSucceedNotifier : ClanListeners<ClanCreationSucceedNotifierSecondaryPort>, ClanCreationSucceedNotifierSecondaryPort, ClanNotifier<ClanCreationSucceedNotifierSecondaryPort>
{
    private readonly List<ClanCreationSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCreationSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The same result object goes to each listener in turn, so a change one made to it would be
    /// seen by those after it.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanCreationSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCreationSucceedNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// The failure ports that use the plain name Notify share one signature too, so the advice on
/// explicit implementations holds for them as well.
/// </summary>
public sealed class ClanCreationFailureNotifier : ClanListeners<ClanCreationFailureNotifierSecondaryPort>, ClanCreationFailureNotifierSecondaryPort, ClanNotifier<ClanCreationFailureNotifierSecondaryPort>
{
    private readonly List<ClanCreationFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCreationFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The object must be passed on as it came: MessagesRepository finds the words by the result's
    /// exact class name, so a wrapper or a substitute class would match no configuration.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanCreationFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCreationFailureNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Works with a port whose method name differs from the accept port's. Both take just an int, so
/// with a common name a screen implementing both could not tell an accepted request from a declined
/// one in a single method.
/// </summary>
public sealed class ClanDeclineJoinRequestSucceedNotifier : ClanListeners<ClanDeclineJoinRequestSucceedNotifierSecondaryPort>, ClanDeclineJoinRequestSucceedNotifierSecondaryPort, ClanNotifier<ClanDeclineJoinRequestSucceedNotifierSecondaryPort>
{
    private readonly List<ClanDeclineJoinRequestSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDeclineJoinRequestSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The id is that of the declined request and is forwarded without being checked against
    /// anything.
    /// </summary>
    public void NotifyDeclineSucceed(int requestID) => Each(listener => listener.NotifyDeclineSucceed(requestID));

    public void RegisterListener(ClanDeclineJoinRequestSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDeclineJoinRequestSucceedNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Here too the method name sets declining apart from accepting, as both failures carry the same
/// parameter type.
/// </summary>
public sealed class ClanDeclineJoinRequestFailureNotifier : ClanListeners<ClanDeclineJoinRequestFailureNotifierSecondaryPort>, ClanDeclineJoinRequestFailureNotifierSecondaryPort, ClanNotifier<ClanDeclineJoinRequestFailureNotifierSecondaryPort>
{
    private readonly List<ClanDeclineJoinRequestFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDeclineJoinRequestFailureNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyDeclineFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyDeclineFailure(result));

    public void RegisterListener(ClanDeclineJoinRequestFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDeclineJoinRequestFailureNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// If a listener causes another notification from inside this one, the inner call finishes first:
/// with A and B registered, and A raising a second outcome while handling the first, B hears the
/// second before the first.
/// </summary>
public sealed class ClanDisbandSucceedNotifier : ClanListeners<ClanDisbandSucceedNotifierSecondaryPort>, ClanDisbandSucceedNotifierSecondaryPort, ClanNotifier<ClanDisbandSucceedNotifierSecondaryPort>
{
    private readonly List<ClanDisbandSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDisbandSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Registration order decides who reacts first, so a listener that relies on another having
    /// already handled the disbanding must register after it.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanDisbandSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanDisbandSucceedNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// An unsuccessful disband reaches only this list; listeners of the success notifier are not told
/// that an attempt was made.
/// </summary>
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

    /// <summary>
    /// Has the same empty signature as the policy success port, so a class with one public Notify()
    /// for both cannot tell which change was made.
    /// </summary>
    public void Notify() => Each(listener => listener.Notify());

    public void RegisterListener(ClanCosmeticEditionSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCosmeticEditionSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanCosmeticEditionFailureNotifier : ClanListeners<ClanCosmeticEditionFailureNotifierSecondaryPort>, ClanCosmeticEditionFailureNotifierSecondaryPort, ClanNotifier<ClanCosmeticEditionFailureNotifierSecondaryPort>
{
    private readonly List<ClanCosmeticEditionFailureNotifierSecondaryPort> _listenres = [];

    /// <summary>
    /// Returns the field under the spelling it has in this class; the base sees only this property,
    /// so the field's name matters nowhere else.
    /// </summary>
    private protected override List<ClanCosmeticEditionFailureNotifierSecondaryPort> Listeners => _listenres;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanCosmeticEditionFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanCosmeticEditionFailureNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// The one success notifier here whose payload is text.
/// </summary>
public sealed class ClanNameEditionSucceedNotifier : ClanListeners<ClanNameEditionSucceedNotifierSecondaryPort>, ClanNameEditionSucceedNotifierSecondaryPort, ClanNotifier<ClanNameEditionSucceedNotifierSecondaryPort>
{
    private readonly List<ClanNameEditionSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanNameEditionSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Passes the new name itself, so a listener can show it without loading the clan again. The
    /// string goes through as given, with no trimming or empty check.
    /// </summary>
    public void NotifySucceedEditName(string newName) => Each(listener => listener.NotifySucceedEditName(newName));

    public void RegisterListener(ClanNameEditionSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanNameEditionSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanNameEditionFailureNotifier : ClanListeners<ClanNameEditionFailureNotifierSecondaryPort>, ClanNameEditionFailureNotifierSecondaryPort, ClanNotifier<ClanNameEditionFailureNotifierSecondaryPort>
{
    private readonly List<ClanNameEditionFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanNameEditionFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Does not carry the rejected name, so a screen that wants to restore or highlight the text
    /// must have kept it.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanNameEditionFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanNameEditionFailureNotifierSecondaryPort listener) => Remove(listener);
}

/// <summary>
/// Extending, renewing, relinquishing and submitting a tag each have their own pair of notifiers,
/// so a tag screen registers for the ones it needs separately.
/// </summary>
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

    /// <summary>
    /// TagExtensionExceededError is one class that fits this parameter; nothing here filters by
    /// kind, so any failure result is forwarded.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanExtendTagFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanExtendTagFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanJoinSucceedNotifier : ClanListeners<ClanJoinSucceedNotifierSecondaryPort>, ClanJoinSucceedNotifierSecondaryPort, ClanNotifier<ClanJoinSucceedNotifierSecondaryPort>
{
    private readonly List<ClanJoinSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanJoinSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// JoinedToClanSucceed and JoinRequestSentSucceeded both fit this parameter. A listener should
    /// check the runtime class before treating the player as a member, because a sent request is a
    /// success without membership.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanJoinSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanJoinSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanJoinFailureNotifier : ClanListeners<ClanJoinFailureNotifierSecondaryPort>, ClanJoinFailureNotifierSecondaryPort, ClanNotifier<ClanJoinFailureNotifierSecondaryPort>
{
    private readonly List<ClanJoinFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanJoinFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// ClanTakesRequestsOnlyError and ClanIsOpenToJoinError also fit this type, and they mean that
    /// the clan's policy is not what the attempt assumed, so the class of the result can matter to
    /// a screen's next step.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanJoinFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanJoinFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanKickMemberSucceedNotifier : ClanListeners<ClanKickMemberSucceedNotifierSecondaryPort>, ClanKickMemberSucceedNotifierSecondaryPort, ClanNotifier<ClanKickMemberSucceedNotifierSecondaryPort>
{
    private readonly List<ClanKickMemberSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanKickMemberSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The signature names no member; a listener that removes a row from a list has to know from
    /// elsewhere who was kicked, or load the list again.
    /// </summary>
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

    /// <summary>
    /// A listener that unregisters itself while handling this, as a closing screen may, does not
    /// make the ones after it be skipped, thanks to the snapshot in Each.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanLeaveSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanLeaveSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanLeaveFailureNotifier : ClanListeners<ClanLeaveFailureNotifierSecondaryPort>, ClanLeaveFailureNotifierSecondaryPort, ClanNotifier<ClanLeaveFailureNotifierSecondaryPort>
{
    private readonly List<ClanLeaveFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanLeaveFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// LeaderLeaveError and LastMemberInClanError are separate classes of this result type, which
    /// lets a listener tell the two refusals apart.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanLeaveFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanLeaveFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanMemberTransferOwnershipSucceedNotifier : ClanListeners<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort>, ClanMemberTransferOwnershipSucceedNotifierSecondaryPort, ClanNotifier<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort>
{
    private readonly List<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanMemberTransferOwnershipSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Says that ownership moved, but the signature names neither the old nor the new owner.
    /// </summary>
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

public sealed class ClanRelinquishTagSucceedNotifier : ClanListeners<ClanRelinquishTagSucceedNotifierSecondaryPort>, ClanRelinquishTagSucceedNotifierSecondaryPort, ClanNotifier<ClanRelinquishTagSucceedNotifierSecondaryPort>
{
    private readonly List<ClanRelinquishTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRelinquishTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Shares its method signature with the extend and submit ports, so a class handling those tag
    /// outcomes in one Notify must tell them apart by the result's class.
    /// </summary>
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

    /// <summary>
    /// The renew port has its own method name, so a class listening for both renewal and extension
    /// receives them in different methods without explicit implementations.
    /// </summary>
    public void NotifySucceed(ClanActionSucceedResult result) => Each(listener => listener.NotifySucceed(result));

    public void RegisterListener(ClanRenewTagSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanRenewTagSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanRenewTagFailureNotifier : ClanListeners<ClanRenewTagFailureNotifierSecondaryPort>, ClanRenewTagFailureNotifierSecondaryPort, ClanNotifier<ClanRenewTagFailureNotifierSecondaryPort>
{
    private readonly List<ClanRenewTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRenewTagFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Named apart from the plain Notify of the other tag failures for the same effect: a renewal
    /// failure arrives in its own method.
    /// </summary>
    public void NotifyFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyFailure(result));

    public void RegisterListener(ClanRenewTagFailureNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanRenewTagFailureNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanSubmitTagSucceedNotifier : ClanListeners<ClanSubmitTagSucceedNotifierSecondaryPort>, ClanSubmitTagSucceedNotifierSecondaryPort, ClanNotifier<ClanSubmitTagSucceedNotifierSecondaryPort>
{
    private readonly List<ClanSubmitTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Only forwards the outcome; it keeps no record of the tag, so a listener registered after
    /// submission learns nothing from here.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanSubmitTagSucceedNotifierSecondaryPort listener) => Add(listener);

    public void UnRegisterListener(ClanSubmitTagSucceedNotifierSecondaryPort listener) => Remove(listener);
}

public sealed class ClanSubmitTagFailureNotifier : ClanListeners<ClanSubmitTagFailureNotifierSecondaryPort>, ClanSubmitTagFailureNotifierSecondaryPort, ClanNotifier<ClanSubmitTagFailureNotifierSecondaryPort>
{
    private readonly List<ClanSubmitTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// IncorrectTagCharacterCountError, TagIDIsEmptyError and AlreadyHasTagError are among the
    /// classes that fit this parameter, so a listener can use the class to decide whether the input
    /// itself needs changing.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));

    public void RegisterListener(ClanSubmitTagFailureNotifierSecondaryPort listener) => Add(listener);

    /// <summary>
    /// A screen registered with both submit notifiers must unregister from each, as removal here
    /// leaves the success list untouched.
    /// </summary>
    public void UnRegisterListener(ClanSubmitTagFailureNotifierSecondaryPort listener) => Remove(listener);
}
