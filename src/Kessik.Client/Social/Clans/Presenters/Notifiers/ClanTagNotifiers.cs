/*
 * Passes the outcome of a clan tag action (extend, relinquish, renew or submit) on to the
 * listeners registered for it. Success and failure go through separate classes, so a listener that
 * needs both must register with two notifiers. Each class implements the same port that it
 * dispatches to: a caller can hold the notifier as a single port, and the call is repeated to the
 * listeners in that instance's own list. ClanNotifierBase reaches that list through the Listeners
 * override, and the classes share no state with one another.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class ClanExtendTagSucceedNotifier : ClanNotifierBase<ClanExtendTagSucceedNotifierSecondaryPort>, ClanExtendTagSucceedNotifierSecondaryPort
{
    /// <summary>
    /// Belongs to this instance alone, so listeners held by another instance are not reached from
    /// here. Field initializers run before the base constructor, so the list exists whenever base
    /// code asks for it.
    /// </summary>
    private readonly List<ClanExtendTagSucceedNotifierSecondaryPort> _listeners = [];

    /// <summary>
    /// Has to return the same list at each call; a fresh one would drop whatever had been added to
    /// the earlier one.
    /// </summary>
    private protected override List<ClanExtendTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanExtendTagFailureNotifier : ClanNotifierBase<ClanExtendTagFailureNotifierSecondaryPort>, ClanExtendTagFailureNotifierSecondaryPort
{
    private readonly List<ClanExtendTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanExtendTagFailureNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Listeners get the result under its general type. One that wants the message of a
    /// RequesterFailureError has to test for that type itself, as the result may be another kind of
    /// failure.
    /// </summary>
    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanRelinquishTagSucceedNotifier : ClanNotifierBase<ClanRelinquishTagSucceedNotifierSecondaryPort>, ClanRelinquishTagSucceedNotifierSecondaryPort
{
    private readonly List<ClanRelinquishTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRelinquishTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanRelinquishTagFailureNotifier : ClanNotifierBase<ClanRelinquishTagFailureNotifierSecondaryPort>, ClanRelinquishTagFailureNotifierSecondaryPort
{
    private readonly List<ClanRelinquishTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRelinquishTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanRenewTagSucceedNotifier : ClanNotifierBase<ClanRenewTagSucceedNotifierSecondaryPort>, ClanRenewTagSucceedNotifierSecondaryPort
{
    private readonly List<ClanRenewTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRenewTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// The renew ports name their methods NotifySucceed and NotifyFailure, while the other tag
    /// ports here use Notify, so a listener moved from one action to another needs its method
    /// renamed too.
    /// </summary>
    public void NotifySucceed(ClanActionSucceedResult result) => Each(listener => listener.NotifySucceed(result));
}

public sealed class ClanRenewTagFailureNotifier : ClanNotifierBase<ClanRenewTagFailureNotifierSecondaryPort>, ClanRenewTagFailureNotifierSecondaryPort
{
    private readonly List<ClanRenewTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanRenewTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void NotifyFailure(ClanActionFailureResult result) => Each(listener => listener.NotifyFailure(result));
}

public sealed class ClanSubmitTagSucceedNotifier : ClanNotifierBase<ClanSubmitTagSucceedNotifierSecondaryPort>, ClanSubmitTagSucceedNotifierSecondaryPort
{
    private readonly List<ClanSubmitTagSucceedNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagSucceedNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionSucceedResult result) => Each(listener => listener.Notify(result));
}

public sealed class ClanSubmitTagFailureNotifier : ClanNotifierBase<ClanSubmitTagFailureNotifierSecondaryPort>, ClanSubmitTagFailureNotifierSecondaryPort
{
    private readonly List<ClanSubmitTagFailureNotifierSecondaryPort> _listeners = [];

    private protected override List<ClanSubmitTagFailureNotifierSecondaryPort> Listeners => _listeners;

    public void Notify(ClanActionFailureResult result) => Each(listener => listener.Notify(result));
}
