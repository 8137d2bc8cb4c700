using Kessik.Client.Economy.Rewards.Receiver.UseCases;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// Turns an animation into a task: it ends when the animation completes, or is killed from outside, runs faster once the
/// player asks, and ends as cancelled, where it stands, when the presentation is.
/// </summary>
public static class RewardTweenPlayback
{
    public static async Task PlayAsync(Tween? tween, AnimationPlayback? playback, float fastForwardTimeScale, CancellationToken cancellationToken)
    {
        if (tween is null)
            return;
        if (cancellationToken.IsCancellationRequested)
        {
            tween.Kill();
            throw new OperationCanceledException(cancellationToken);
        }

        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Hurry()
        {
            if (tween.IsAlive)
                tween.Speed = fastForwardTimeScale;
        }

        if (playback?.IsFastForwarded == true)
            Hurry();
        if (playback is not null)
            playback.FastForwardRequested += Hurry;
        var registration = cancellationToken.Register(() =>
        {
            if (tween.IsAlive)
                tween.Kill();
        });
        tween.Completed += () => ended.TrySetResult();
        tween.Killed += () =>
        {
            if (cancellationToken.IsCancellationRequested)
                ended.TrySetCanceled(cancellationToken);
            else
                ended.TrySetResult();
        };
        if (!tween.IsAlive)
            ended.TrySetResult();
        try
        {
            await ended.Task;
        }
        finally
        {
            if (playback is not null)
                playback.FastForwardRequested -= Hurry;
            registration.Dispose();
        }
    }
}
