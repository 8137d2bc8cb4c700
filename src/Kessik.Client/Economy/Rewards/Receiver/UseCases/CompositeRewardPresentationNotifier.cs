/*
 * Lets the presenter talk to one notifier while several listen. Each interface method wraps its
 * own call in a lambda and gives it to Each, which runs it on the notifiers one after another, in
 * array order and on the caller's thread. A new step in the interface must be forwarded the same
 * way to be isolated from failures.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Hands each step to every notifier in turn; one that throws harms neither the others nor the presentation.</summary>
public sealed class CompositeRewardPresentationNotifier : RewardPresentationNotifier
{
    private readonly RewardPresentationNotifier[] notifiers;

    public CompositeRewardPresentationNotifier(RewardPresentationNotifier?[] notifiers)
    {
        ArgumentNullException.ThrowIfNull(notifiers);
        // OfType drops null entries, and the spread makes a new array, so later changes to the
        // caller's array have no effect here.
        this.notifiers = [.. notifiers.OfType<RewardPresentationNotifier>()];
    }

    public void PresentationStarted(IReadOnlyList<RewardPresentationEntry> entries) => Each(n => n.PresentationStarted(entries));

    public void IntroCompleted() => Each(n => n.IntroCompleted());

    public void RewardCentering(RewardInstanceId instanceId) => Each(n => n.RewardCentering(instanceId));

    public void RewardCentered(RewardInstanceId instanceId) => Each(n => n.RewardCentered(instanceId));

    public void RewardEmphasized(RewardInstanceId instanceId) => Each(n => n.RewardEmphasized(instanceId));

    public void RewardDeparting(RewardInstanceId instanceId) => Each(n => n.RewardDeparting(instanceId));

    public void RewardArrived(RewardInstanceId instanceId, RewardDestinationId destination) =>
        Each(n => n.RewardArrived(instanceId, destination));

    public void RewardHidden(RewardInstanceId instanceId) => Each(n => n.RewardHidden(instanceId));

    public void FastForwardStarted() => Each(n => n.FastForwardStarted());

    public void TransferCompleted() => Each(n => n.TransferCompleted());

    public void OutroCompleted() => Each(n => n.OutroCompleted());

    public void PresentationEnded() => Each(n => n.PresentationEnded());

    private void Each(Action<RewardPresentationNotifier> notify)
    {
        foreach (var notifier in notifiers)
        {
            // The try is inside the loop so that a failure skips only the rest of that notifier's
            // step; around the loop, it would cut off the notifiers after it.
            try
            {
                notify(notifier);
            }
            catch
            {
                // A notifier's trouble is its own.
            }
        }
    }
}
