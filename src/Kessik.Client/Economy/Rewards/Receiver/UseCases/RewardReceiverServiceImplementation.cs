/*
 * Turns a granted presentation into entries, wraps them in a new session and queues it. The
 * returned session is the caller's handle to follow, speed up or cancel the run, which the queue
 * drives from then on.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public sealed class RewardReceiverServiceImplementation : RewardReceiverService
{
    private readonly RewardPresentationQueue queue;

    public RewardReceiverServiceImplementation(RewardPresentationQueue queue) =>
        this.queue = queue ?? throw new ArgumentNullException(nameof(queue));

    public RewardPresentationSession Show(GrantedRewardsPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        var session = new RewardPresentationSessionImplementation(RewardPresentationEntries.Create(presentation));
        queue.Enqueue(session);
        return session;
    }
}
