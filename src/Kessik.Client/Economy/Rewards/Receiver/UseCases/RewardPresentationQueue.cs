/*
 * Feeds waiting sessions to the runner, one after another, with a single processing loop at a
 * time. Enqueue adds a session and starts the loop if none is running; a running loop picks the
 * new session up by itself. Whatever a run throws ends that session only, and the loop goes on.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Runs the sessions one at a time, in the order they came. The first of an idle queue starts inside <see cref="Enqueue"/>.</summary>
public sealed class RewardPresentationQueue
{
    private readonly RewardPresentationRunner runner;
    private readonly Queue<RewardPresentationSessionImplementation> pending = new();
    private bool isProcessing;

    public RewardPresentationQueue(RewardPresentationRunner runner) =>
        this.runner = runner ?? throw new ArgumentNullException(nameof(runner));

    /// <summary>The sessions still waiting; the running one is not among them.</summary>
    public int PendingCount => pending.Count;

    public bool IsProcessing => isProcessing;

    public void Enqueue(RewardPresentationSessionImplementation session)
    {
        ArgumentNullException.ThrowIfNull(session);
        pending.Enqueue(session);
        // The task is dropped because the loop deals with run errors itself. It sets its flag
        // before its first await, so a later Enqueue sees it and starts no second loop.
        if (!isProcessing)
            _ = ProcessAsync();
    }

    private async Task ProcessAsync()
    {
        isProcessing = true;
        try
        {
            while (pending.TryDequeue(out var session))
            {
                // A session cancelled while waiting is already complete but keeps its place in the
                // queue, so it is passed over here.
                if (session.IsCompleted)
                    continue;
                if (session.IsCancellationRequested)
                {
                    session.CompleteCancelled();
                    continue;
                }

                try
                {
                    await runner.RunAsync(session);
                }
                catch (OperationCanceledException)
                {
                    session.CompleteCancelled();
                }
                catch (Exception error)
                {
                    // Has no effect when the runner ended the session before it threw.
                    session.Fault(error);
                }
            }
        }
        finally
        {
            isProcessing = false;
        }
    }
}
