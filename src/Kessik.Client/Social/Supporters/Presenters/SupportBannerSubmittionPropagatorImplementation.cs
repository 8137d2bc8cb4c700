/*
 * Raises a new UpdateDraftedSupportsIconView on the EventManager, which is looked up at each call,
 * with itself as sender.
 */
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters;

public sealed class SupportBannerSubmittionPropagatorImplementation : SupportBannerSubmittionPropagator
{
    public void Propagate() => ServiceLocator.Find<EventManager>().Propagate(new UpdateDraftedSupportsIconView(), this);
}
