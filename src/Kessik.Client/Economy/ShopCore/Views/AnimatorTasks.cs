namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A sequence's end as a task: it completes with the sequence, and is cancelled when the sequence dies first.</summary>
internal static class AnimatorTasks
{
    public static Task EndOf(Tween sequence, bool cancelledWhenStopped = true)
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        sequence.OnComplete(() => ended.TrySetResult());
        sequence.OnKill(() =>
        {
            if (cancelledWhenStopped)
                ended.TrySetCanceled();
            else
                ended.TrySetResult();
        });
        return ended.Task;
    }
}
