namespace Kessik.Client.Ui.Presentation;

public static class FrameWaits
{
    /// <summary>Calls an action after so many frame ends, the first being this frame's; with none, at once.</summary>
    public static Routine AfterFrames(this SceneObject owner, int frames, Action? action)
    {
        return owner.StartRoutine(Steps());

        IEnumerable<Yield> Steps()
        {
            for (var i = 0; i < frames; i++)
                yield return Yield.EndOfFrame;
            action?.Invoke();
        }
    }
}
