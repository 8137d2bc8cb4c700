using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Ui.Popups;

/// <summary>Anything that the popup and state manager opens.</summary>
public abstract class Page(ClosedBy closedBy = ClosedBy.Nothing) : PrimitiveGameManager
{
    public bool canForceClose { get; set; } = closedBy.HasFlag(ClosedBy.Force);

    public bool backButtonWorks { get; set; } = closedBy.HasFlag(ClosedBy.Back);

    /// <summary>Whether the popups of the manager's queue wait while this one is up; a wait that the player only watches does not.</summary>
    public virtual bool HoldsQueuedPopups => true;

    /// <summary>Seconds between leaving the manager and being destroyed.</summary>
    public float preCloseDelay { get; private set; }

    public virtual float PreClose() => preCloseDelay;

    /// <summary>The back key went down while this page was on top.</summary>
    public virtual void Back()
    {
        if (backButtonWorks)
            Close();
    }

    public virtual void Close() => PopupAndStateManagerInstance?.Back(this);

    public void SetPreCloseDelay(float delay) => preCloseDelay = delay;

    public void DisableBackButton() => backButtonWorks = false;

    public void EnableBackButton() => backButtonWorks = true;

    /// <summary>Waits some game time; without any, until the end of the next frame.</summary>
    public Routine Wait(float delay, Action? action) => delay > 0 ? After(delay, action) : this.AfterFrames(2, action);

    /// <inheritdoc cref="FrameWaits.AfterFrames"/>
    public Routine WaitFrame(Action? doneAction, int frameNumber = 1) => this.AfterFrames(frameNumber, doneAction);
}
