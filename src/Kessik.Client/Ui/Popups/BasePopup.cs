using Kessik.Client.Ui.Popups.Animations;
using Kessik.Client.Ui.Presentation;
using Kessik.Client.Ui.Toasts;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Popups;

/// <summary>
/// A popup that pops up over a dimmed screen. A subclass lays out only its content, and says in its header what closes it:
/// <c>class Popup_Rules() : BasePopup(ClosedBy.Anything)</c>. One that overrides a life method calls the base.
/// </summary>
public abstract class BasePopup : Page
{
    private Action? onOpen;
    private float openDelay;
    private Action? onClosed;

    protected BasePopup(ClosedBy closedBy = ClosedBy.Nothing) : base(closedBy)
    {
        isBackgroundClickable = closedBy.HasFlag(ClosedBy.Background);
        backgroundButton = new(OnBackgroundClick);
    }

    public bool isBackgroundClickable { get; set; }

    public Button backgroundButton { get; }

    /// <summary>A constructor may tune it, or put another in its place.</summary>
    public BasePopupAnimation popupAnimation { get; protected init; } = new();

    /// <summary>From the first request to close until the popup is gone.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Plays the close animation, then calls <paramref name="onClose"/>, and only then leaves the manager.</summary>
    public void Close(Action? onClose = null, float closeDelay = 0.1f)
    {
        if (IsDestroyed)
            return;
        onClosed += onClose;
        if (IsClosing)
            return;
        IsClosing = true;
        if (IsActiveAndEnabled)
            popupAnimation.StartCloseAnimation(FinishClosing, closeDelay);
        else
            FinishClosing();
    }

    /// <summary>
    /// The close of the back key: the popup leaves the manager at once, and shrinks away afterwards. It is reached only through a
    /// <see cref="Page"/> or an interface; on a popup, the compiler prefers the overload above.
    /// </summary>
    public override void Close()
    {
        if (IsClosing || IsDestroyed)
            return;
        IsClosing = true;
        if (IsActiveAndEnabled)
        {
            SetPreCloseDelay(Math.Max(preCloseDelay, popupAnimation.closeAnimationTime));
            popupAnimation.StartCloseAnimation(FinishLeaving);
        }

        base.Close();
    }

    /// <summary>Sets what follows the open animation, and how long that waits, from the next time the popup is enabled.</summary>
    public void OnOpenAction(Action? onOpen, float openDelay = 0) => (this.onOpen, this.openDelay) = (onOpen, openDelay);

    public void SetMaxScale() => popupAnimation.SetMaxScale(PresenterUtility.CleanFuckingArtTeamShits());

    public Page DisableBackgroundClose()
    {
        backgroundButton.Interactable = false;
        return this;
    }

    /// <summary>For the button of a feature that is not ready.</summary>
    public void OnComingSoonClick() => Toast.Show(ToastKey.FeatureComingSoon);

    protected override Node Surround(Node content) => popupAnimation.Surround(content, backgroundButton);

    protected override void OnEnable()
    {
        IsClosing = false;
        PopupRegistry.Register(this);
        popupAnimation.StartOpenAnimation(() => onOpen?.Invoke(), openDelay);
    }

    protected override void OnDisable()
    {
        PopupRegistry.Unregister(this);

        // Hiding ends the close animation, and the unseen popup would keep the back key and the queue for good.
        // The check waits a frame, since a popup is also disabled on its way to being destroyed.
        if (IsClosing && PopupAndStateManagerInstance is { IsActiveAndEnabled: true } manager && manager.IsOpen(this))
        {
            manager.DelayCall(0, () =>
            {
                if (IsClosing && manager.IsOpen(this))
                    FinishClosing();
            });
        }
    }

    private void OnBackgroundClick()
    {
        if (isBackgroundClickable)
            Close();
    }

    private void FinishClosing()
    {
        TellClosed();

        // No manager will destroy a popup that it does not hold, and that one would go on blocking the screen.
        if (PopupAndStateManagerInstance?.IsOpen(this) != true)
            Visible = false;
        base.Close();
    }

    private void FinishLeaving()
    {
        TellClosed();
        Visible = false;
    }

    /// <summary>A failing callback must not leave an invisible popup over the screen.</summary>
    private void TellClosed()
    {
        (var callbacks, onClosed) = (onClosed, null);
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            Log.Guard(callback);
    }
}
