namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>One session's hurry: set once, at the first request, and never cleared.</summary>
public sealed class PlaybackController : AnimationPlayback
{
    public bool IsFastForwarded { get; private set; }

    public event Action? FastForwardRequested;

    public void RequestFastForward()
    {
        if (IsFastForwarded)
            return;
        IsFastForwarded = true;
        FastForwardRequested?.Invoke();
    }
}
