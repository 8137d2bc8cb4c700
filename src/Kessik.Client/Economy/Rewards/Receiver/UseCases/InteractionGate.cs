namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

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
