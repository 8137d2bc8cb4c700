/*
 * Relays the outcomes of creating, disbanding and editing a clan to the listeners registered for
 * them: its member addition policy, its cosmetics and its name. Success and failure have separate
 * notifiers, each with its own port and its own list. Whoever reports an outcome calls the
 * notifier through that port, and Each receives a lambda that makes the same call on a listener. A
 * listener has to be registered before the outcome is reported, because the notifiers keep no past
 * outcome to replay.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>
/// Has a class of its own although it adds little code, because the notifier service finds a
/// notifier by class; merging two would leave their listeners unable to choose one outcome.
/// </summary>
public sealed class ClanChangeMemberAdditionPolicySucceedNotifier : ClanNotifierBase<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort>, ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort
{
    private readonly List<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Brings no data, so a listener that shows the policy has to get the new value from elsewhere.
    /// </summary>
    public void Notify() => Each(listener => listener.Notify());
}

public sealed class ClanChangeMemberAdditionPolicyFailureNotifier : ClanNotifierBase<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort>, ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort
{
    private readonly List<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The result's class tells the reason, such as PlayerPermissionDeniedError, and is also the
    /// key by which the message table finds its words.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanCreationSucceedNotifier : ClanNotifierBase<ClanCreationSucceedNotifierSecondaryPort>, ClanCreationSucceedNotifierSecondaryPort
{
    private readonly List<ClanCreationSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCreationSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Creation and disbanding successes have the same signature, so a single public Notify in a
    /// class listening to both would not show which of the two happened.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanCreationFailureNotifier : ClanNotifierBase<ClanCreationFailureNotifierSecondaryPort>, ClanCreationFailureNotifierSecondaryPort
{
    private readonly List<ClanCreationFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCreationFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanDisbandSucceedNotifier : ClanNotifierBase<ClanDisbandSucceedNotifierSecondaryPort>, ClanDisbandSucceedNotifierSecondaryPort
{
    private readonly List<ClanDisbandSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDisbandSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanDisbandFailureNotifier : ClanNotifierBase<ClanDisbandFailureNotifierSecondaryPort>, ClanDisbandFailureNotifierSecondaryPort
{
    private readonly List<ClanDisbandFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanDisbandFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanCosmeticEditionSucceedNotifier : ClanNotifierBase<ClanCosmeticEditionSucceedNotifierSecondaryPort>, ClanCosmeticEditionSucceedNotifierSecondaryPort
{
    private readonly List<ClanCosmeticEditionSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanCosmeticEditionSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Like the policy change, tells only that the edit succeeded, not what was changed.
    /// </summary>
    public void Notify() => Each(listener => listener.Notify());
}

public sealed class ClanCosmeticEditionFailureNotifier : ClanNotifierBase<ClanCosmeticEditionFailureNotifierSecondaryPort>, ClanCosmeticEditionFailureNotifierSecondaryPort
{
    private readonly List<ClanCosmeticEditionFailureNotifierSecondaryPort> _listenres = [];

    private protected override List<ClanCosmeticEditionFailureNotifierSecondaryPort> Listeners => _listenres;

    /// <summary>
    /// Takes a result where the success call takes nothing, so both fit in one listening class as
    /// overloads.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanNameEditionSucceedNotifier : ClanNotifierBase<ClanNameEditionSucceedNotifierSecondaryPort>, ClanNameEditionSucceedNotifierSecondaryPort
{
    private readonly List<ClanNameEditionSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanNameEditionSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Hands over the new name itself, so a listener can update its label without another lookup.
    /// Its own method name also keeps it apart from the Notify overloads in a class that listens to
    /// several edits.
    /// </summary>
    public void NotifySucceedEditName(string newName) => Each(listener => listener.NotifySucceedEditName(newName));
}

public sealed class ClanNameEditionFailureNotifier : ClanNotifierBase<ClanNameEditionFailureNotifierSecondaryPort>, ClanNameEditionFailureNotifierSecondaryPort
{
    private readonly List<ClanNameEditionFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanNameEditionFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Carries neither the old name nor the refused one; a screen that wants to restore its text
    /// must have kept it.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}
