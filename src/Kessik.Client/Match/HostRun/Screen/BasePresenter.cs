namespace Kessik.Client.Match.HostRun.Screen;

/// <summary>The base of every view of the match screen: two small waits that end with the view.</summary>
public abstract class BasePresenter : Component
{
    private readonly Yield endOfFrame = Yield.EndOfFrame;

    /// <summary>The last wait that <see cref="Wait"/> started.</summary>
    protected Routine? activeRoutine;

    /// <summary>Calls <paramref name="done"/> after that many seconds of game time.</summary>
    public void Wait(float seconds, Action done)
    {
        activeRoutine = After(seconds, done);
    }

    /// <summary>Calls <paramref name="done"/> after that many ends of frame in a row; 0 calls it at once.</summary>
    public void WaitFrame(Action? done, int frameNumber) => StartRoutine(WaitFrames(done, frameNumber));

    private IEnumerable<Yield> WaitFrames(Action? done, int frameNumber)
    {
        for (var i = 0; i < frameNumber; i++)
            yield return endOfFrame;
        done?.Invoke();
    }
}
