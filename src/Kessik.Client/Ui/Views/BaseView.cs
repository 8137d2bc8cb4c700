using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Ui.Views;

/// <summary>The base of the meta pages and the chat views. What it waits for is dropped when it is hidden or destroyed.</summary>
public class BaseView : Component
{
    /// <summary>The last <see cref="Wait"/>, for a subclass to stop. A later one does not stop it.</summary>
    protected Routine? activeCoroutine { get; set; }

    public void Wait(float time, Action? doneAction) => activeCoroutine = After(time, doneAction);

    /// <inheritdoc cref="FrameWaits.AfterFrames"/>
    public void WaitFrame(Action? doneAction, int frameNumber = 1) => this.AfterFrames(frameNumber, doneAction);

    public void WaitUntill(Func<bool> predicate, Action? doneAciton = null) => After(Yield.Until(predicate), doneAciton);

    /// <summary>Walks a list over several frames, pausing after each multiple of <paramref name="partion"/>.</summary>
    public void LazyLoadList<T>(IReadOnlyList<T> list, Action<T>? action, int partion = 10, bool asceding = true) =>
        StartRoutine(LazyLoad(list, partion, action, asceding));

    private static IEnumerable<Yield> LazyLoad<T>(IReadOnlyList<T> list, int partion, Action<T>? action, bool asceding)
    {
        for (var i = asceding ? 0 : list.Count - 1; i >= 0 && i < list.Count; i += asceding ? 1 : -1)
        {
            action?.Invoke(list[i]);
            if (partion == 0 ? i == 0 : i % partion == 0)
                yield return Yield.EndOfFrame;
        }
    }
}
