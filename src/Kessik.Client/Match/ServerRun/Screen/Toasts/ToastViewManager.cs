using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Toasts;

/// <summary>
/// The table's toasts: at most five on screen, stacked oldest first, and the rest waiting in the order they came. Each close
/// frees a place that the oldest waiting toast takes at once.
/// </summary>
public sealed class ToastViewManager(ToastViewFactory toastViewFactory, ViewConfigProvider viewConfigProvider)
{
    private const int maxConcurrent = 5;
    private const float stackSpacing = 32;

    private readonly Queue<ToastRequestModel> queue = new();
    private readonly List<ToastView> activeStack = [];

    /// <summary>The toasts on screen, oldest first.</summary>
    public IReadOnlyList<ToastView> OnScreen => activeStack;

    /// <summary>How many wait for a place.</summary>
    public int Waiting => queue.Count;

    public void Show(string text, float duration)
    {
        var request = new ToastRequestModel(text, duration);
        if (activeStack.Count < maxConcurrent)
            ShowNow(request);
        else
            queue.Enqueue(request);
    }

    private void ShowNow(ToastRequestModel request)
    {
        var view = toastViewFactory.CreateToastView(viewConfigProvider.RequireConfig<ToastViewConfig>());
        activeStack.Add(view);
        (view as ToastStackable)?.SetStackIndex(activeStack.Count - 1, stackSpacing);
        view.Closed += OnClosed;
        view.Show(request.content, request.duration);

        void OnClosed()
        {
            view.Closed -= OnClosed;
            activeStack.Remove(view);
            for (var index = 0; index < activeStack.Count; index++)
                (activeStack[index] as ToastStackable)?.SetStackIndex(index, stackSpacing);
            while (activeStack.Count < maxConcurrent && queue.TryDequeue(out var next))
                ShowNow(next);
        }
    }
}
