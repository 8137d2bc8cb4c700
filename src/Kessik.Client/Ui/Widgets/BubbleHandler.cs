namespace Kessik.Client.Ui.Widgets;

/// <summary>Pops a bubble open, keeps it for a while and shrinks it away.</summary>
public sealed class BubbleHandler : Component
{
    private Routine? closeBubbleCoroutine;
    private Tween? scaling;

    public bool shouldDestroyAfterClosing { get; init; }

    /// <summary>What is scaled; by default the node that this sits on.</summary>
    public Node bubble { get => field ?? Node; init; }

    public float bubbleTime { get; init; } = 2;
    public float openingProccesTime { get; init; } = 0.5f;
    public float closingProccesTime { get; init; } = 0.5f;
    public float maxScaleSize { get; init; } = 1;
    public float minScaleSize { get; init; }

    /// <summary>The time for which it stays open counts from the end of the opening.</summary>
    public void OpenMessageBubble()
    {
        HandleCloseProcess();
        ScaleTo(maxScaleSize, openingProccesTime)
            .OnComplete(() => closeBubbleCoroutine = After(bubbleTime, CloseBubbleInstantly));
    }

    public void CloseBubble() => ScaleTo(minScaleSize, closingProccesTime).OnComplete(() =>
    {
        if (shouldDestroyAfterClosing)
            Node.Destroy();
    });

    /// <summary>Starts closing now instead of when the time is up.</summary>
    public void CloseBubbleInstantly()
    {
        CloseBubble();
        HandleCloseProcess();
    }

    /// <summary>Keeps the bubble from closing by itself.</summary>
    public void HandleCloseProcess()
    {
        closeBubbleCoroutine?.Stop();
        closeBubbleCoroutine = null;
    }

    // One at a time, or a closing would destroy a bubble that has been opened again.
    private Tween ScaleTo(float scale, float seconds)
    {
        scaling?.Kill();
        return scaling = bubble.ScaleTo(scale, seconds);
    }
}
