using Kessik.Client.Ui.Views;

namespace Kessik.Client.Ui.Popups;

// Offers, gifts and notices take turns: one at a time, the highest priority first, and then in the order they came. None opens
// over another popup, the queue's or not: the next waits until every popup has gone, a presenter's too.
public partial class GeneralPurposePopupAndStateManager
{
    /// <summary>Popups taken off the stack that are still shrinking away.</summary>
    private readonly List<Page> leaving = [];

    private readonly PriorityQueue<QueuedPopupRequest, (long Rank, int Seq)> popupQueue = new();
    private int queueSeqCounter;
    private Page? activeQueuedPopup;
    private bool queueSlotReserved;
    private bool isOpeningQueuedPopup;

    /// <summary>Stands for the action that is running, so that one from before a clearing cannot release a later one.</summary>
    private QueuedPopupRequest? runningAction;

    public bool HasQueuedPopups => popupQueue.Count > 0 || IsQueueHeld;

    private bool queueActionActive => runningAction is not null;

    private bool IsQueueHeld => activeQueuedPopup.IsAlive() || queueSlotReserved || queueActionActive || isOpeningQueuedPopup;

    /// <summary>Whether a popup is up, or on its way out, that the queue did not open.</summary>
    private bool IsAnotherPopupUp
    {
        get
        {
            leaving.RemoveAll(static popup => popup.IsDestroyed);
            return guiStack.Exists(static popup => popup.HoldsQueuedPopups) || leaving.Exists(static popup => popup.HoldsQueuedPopups)
                || PopupView.IsAnyOpen;
        }
    }

    public void EnqueuePopup<T>(int priority = 0, Action<T>? onOpened = null) where T : Page, new() =>
        EnqueueRequest(new(priority, OpenPopup<T>, popup => onOpened?.Invoke((T)popup)));

    public void EnqueuePopup(Type popupType, int priority = 0, Action<Page>? onOpened = null) =>
        EnqueueRequest(new(priority, () => OpenPopupUntyped(popupType), onOpened));

    /// <summary>Queues an action, which holds the queue until it calls the callback that it is given.</summary>
    public void EnqueueAction(int priority, Action<Action>? run)
    {
        if (run is not null)
            EnqueueRequest(new(priority, runAction: run));
    }

    /// <summary>Lets the next popup that opens inherit the queue. Call it before closing for a follow-up.</summary>
    public void BeginQueueHandoff(Page? from) => queueSlotReserved |= from.IsAlive() && from == activeQueuedPopup;

    public void ClearPopupQueue()
    {
        popupQueue.Clear();
        (activeQueuedPopup, queueSlotReserved, runningAction) = (null, false, null);
    }

    private void EnqueueRequest(QueuedPopupRequest request)
    {
        popupQueue.Enqueue(request, (-(long)request.priority, queueSeqCounter++));
        TryOpenNextQueuedPopup();
    }

    /// <summary>What waits for a popup that the queue did not open goes on once that one has gone.</summary>
    protected override void Update()
    {
        if (popupQueue.Count > 0)
            TryOpenNextQueuedPopup();
    }

    private void TryOpenNextQueuedPopup()
    {
        while (!IsQueueHeld && !IsAnotherPopupUp && popupQueue.TryDequeue(out var request, out _))
        {
            if (request.runAction is { } run)
            {
                runningAction = request;
                run(() => FinishAction(request));
            }
            else if (OpenQueued(request) is { } popup)
            {
                HoldQueue(popup);
                request.onOpened?.Invoke(popup);
            }
        }
    }

    /// <summary>What a popup queues while it wakes must wait for that popup too.</summary>
    private Page? OpenQueued(QueuedPopupRequest request)
    {
        isOpeningQueuedPopup = true;
        try
        {
            return request.openPopup?.Invoke();
        }
        finally
        {
            isOpeningQueuedPopup = false;
        }
    }

    private void FinishAction(QueuedPopupRequest request)
    {
        if (!ReferenceEquals(runningAction, request))
            return;
        runningAction = null;
        TryOpenNextQueuedPopup();
    }

    private void HoldQueue(Page popup)
    {
        (activeQueuedPopup, queueSlotReserved) = (popup, false);

        // A popup that is destroyed directly lets go as well, a frame later: its whole scene may be going down with it.
        popup.Lifetime.Register(() =>
        {
            if (popup == activeQueuedPopup && IsActiveAndEnabled)
                After(Yield.Frame, () => ReleaseQueue(popup));
        });
    }

    private void ReleaseQueue(Page popup)
    {
        if (popup != activeQueuedPopup)
            return;
        activeQueuedPopup = null;
        TryOpenNextQueuedPopup();
    }

    private sealed record QueuedPopupRequest(
        int priority, Func<Page?>? openPopup = null, Action<Page>? onOpened = null, Action<Action>? runAction = null);
}
