/*
 * Carries the state of one presentation, shared by the caller who holds it, the taps that steer it
 * and the presenter that runs it. The caller and the taps only ask, through Cancel and Interact,
 * by way of the token, the gate and the playback. The presenter answers by entering phases and
 * finally calling one of the three ending methods. The first of these to arrive decides the
 * outcome, and later ones do nothing.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Its phase only moves forward, and is final once the completion has finished.</summary>
public sealed class RewardPresentationSessionImplementation : RewardPresentationSession
{
    /// <summary>
    /// Continuations run asynchronously, so code awaiting Completion does not run inside the call
    /// that ends the session.
    /// </summary>
    private readonly TaskCompletionSource<bool> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource cancellation = new();
    private readonly InteractionGate interactionGate = new();
    private readonly PlaybackController playbackController = new();

    public RewardPresentationSessionImplementation(IReadOnlyList<RewardPresentationEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (entries.Count == 0)
            throw new ArgumentException("A presentation session must carry at least one entry.", nameof(entries));
        // With at least one entry ensured, a run always has a reward to transfer.
        Entries = entries;
    }

    public IReadOnlyList<RewardPresentationEntry> Entries { get; }

    public RewardPresentationPhase Phase { get; private set; } = RewardPresentationPhase.Queued;

    public bool IsCompleted => completion.Task.IsCompleted;

    public bool IsFastForwarded => playbackController.IsFastForwarded;

    public Task Completion => completion.Task;

    public InteractionGate Gate => interactionGate;

    public AnimationPlayback Playback => playbackController;

    public CancellationToken CancellationToken => cancellation.Token;

    public bool IsCancellationRequested => cancellation.IsCancellationRequested;

    public void Interact()
    {
        // The phase gives the tap its meaning: the first one while waiting opens the gate, one
        // during the transfer speeds it up. In other phases, such as the intro, a tap is dropped
        // and not remembered.
        switch (Phase)
        {
            case RewardPresentationPhase.AwaitInteraction:
                interactionGate.Release();
                break;
            case RewardPresentationPhase.Transfer:
                playbackController.RequestFastForward();
                break;
        }
    }

    public void Cancel()
    {
        if (IsCompleted)
            return;
        if (!cancellation.IsCancellationRequested)
            cancellation.Cancel();
        // A queued session ends at once, and the queue skips it later. After that the cancelled
        // token stops the run, and the presenter ends the session once the clean-up is done, so
        // Completion may finish well after this call.
        if (Phase == RewardPresentationPhase.Queued)
            CompleteCancelled();
    }

    public void EnterPhase(RewardPresentationPhase phase)
    {
        // Ignored after the end, so a late step cannot overwrite the final phase. The order of
        // phases is not checked here; it comes from the presenter's calls.
        if (!IsCompleted)
            Phase = phase;
    }

    public void CompleteSuccessfully()
    {
        if (IsCompleted)
            return;
        // The phase is set before the completion, so whoever awaits Completion already reads the
        // final phase.
        Phase = RewardPresentationPhase.Completed;
        completion.TrySetResult(true);
    }

    public void CompleteCancelled()
    {
        if (IsCompleted)
            return;
        Phase = RewardPresentationPhase.Cancelled;
        completion.TrySetCanceled();
    }

    /// <summary>
    /// The exception given here is what awaiting Completion throws.
    /// </summary>
    public void Fault(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (IsCompleted)
            return;
        Phase = RewardPresentationPhase.Faulted;
        completion.TrySetException(exception);
    }
}
