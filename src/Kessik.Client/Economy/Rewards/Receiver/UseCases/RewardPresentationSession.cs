using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public enum RewardPresentationPhase
{
    Queued = 0,
    Intro = 1,
    AwaitInteraction = 2,
    Transfer = 3,
    Outro = 4,
    Completed = 5,
    Cancelled = 6,
    Faulted = 7,
}

/// <summary>One queued presentation, as its caller and the player's taps steer it.</summary>
public interface RewardPresentationSession
{
    RewardPresentationPhase Phase { get; }

    bool IsCompleted { get; }

    bool IsFastForwarded { get; }

    /// <summary>Succeeds when the presentation ran to its end, is cancelled with it, and fails with its error.</summary>
    Task Completion { get; }

    /// <summary>A tap: while waiting it lets the rewards go, while they travel it speeds them up, once.</summary>
    void Interact();

    void Cancel();
}

/// <summary>Its phase only moves forward, and is final once the completion has finished.</summary>
public sealed class RewardPresentationSessionImplementation : RewardPresentationSession
{
    private readonly TaskCompletionSource<bool> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource cancellation = new();
    private readonly InteractionGate interactionGate = new();
    private readonly PlaybackController playbackController = new();

    public RewardPresentationSessionImplementation(IReadOnlyList<RewardPresentationEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (entries.Count == 0)
            throw new ArgumentException("A presentation session must carry at least one entry.", nameof(entries));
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
        if (Phase == RewardPresentationPhase.Queued)
            CompleteCancelled();
    }

    public void EnterPhase(RewardPresentationPhase phase)
    {
        if (!IsCompleted)
            Phase = phase;
    }

    public void CompleteSuccessfully()
    {
        if (IsCompleted)
            return;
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

    public void Fault(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (IsCompleted)
            return;
        Phase = RewardPresentationPhase.Faulted;
        completion.TrySetException(exception);
    }
}

/// <summary>Holds a presentation until the player taps. A cancelled wait leaves it cancelled for good.</summary>
public sealed class InteractionGate
{
    private readonly TaskCompletionSource<bool> release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsReleased => release.Task.IsCompleted;

    public void Release() => release.TrySetResult(true);

    public async Task WaitAsync(CancellationToken cancellationToken)
    {
        if (IsReleased)
        {
            cancellationToken.ThrowIfCancellationRequested();
            return;
        }

        using (cancellationToken.Register(() => release.TrySetCanceled(cancellationToken)))
            await release.Task;
    }
}
