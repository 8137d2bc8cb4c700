using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Ui.Views;

/// <summary>The base of the meta pages and the chat views. Its waits end, without their action, when it is disabled.</summary>
public class BaseView : Component
{
    /// <summary>The routine of the latest <see cref="Wait"/>.</summary>
    protected Routine? activeCoroutine { get; set; }

    public void Wait(float time, Action? doneAction) => activeCoroutine = After(time, doneAction);

    /// <inheritdoc cref="FrameWaits.AfterFrames"/>
    public void WaitFrame(Action? doneAction, int frameNumber = 1) => this.AfterFrames(frameNumber, doneAction);

    public void WaitUntill(Func<bool> predicate, Action? doneAciton = null) => After(Yield.Until(predicate), doneAciton);

    /// <summary>Walks a list over several frames, pausing after each multiple of <paramref name="partion"/>.</summary>
    public void LazyLoadList<T>(IReadOnlyList<T> list, Action<T>? action, int partion = 10, bool asceding = true) =>
        StartRoutine(LazyLoad(list, partion, action, asceding));

    protected override void OnDisable() => StopAllRoutines();

    private static IEnumerable<Yield> LazyLoad<T>(IReadOnlyList<T> list, int partion, Action<T>? action, bool asceding)
    {
        for (var i = asceding ? 0 : list.Count - 1; asceding ? i < list.Count : i >= 0; i += asceding ? 1 : -1)
        {
            // The list may have shrunk during a pause.
            if (i >= list.Count)
                continue;
            action?.Invoke(list[i]);
            if ((partion == 0 ? i : i % partion) == 0)
                yield return Yield.EndOfFrame;
        }
    }
}
