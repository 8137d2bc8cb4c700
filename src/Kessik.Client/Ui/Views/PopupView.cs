using Kessik.Client.Ui.Popups.Animations;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Ui.Views;

/// <summary>
/// A popup that belongs to its presenter, not to the manager. It is unseen until opened, and destroys itself once closed.
/// </summary>
public abstract class PopupView(PopupViewConfig? config = null) : UnityView
{
    protected const float StartScaleFactor = Pop.StartScale, SquashAmount = Pop.Squash;

    private const float LongestOpening = 0.35f;

    // Those open now that the back key closes, the latest last.
    private static readonly List<PopupView> ClosingOnBack = [];

    // Those opened and not yet gone, which the popups of the manager's queue wait for.
    private static readonly List<PopupView> Opened = [];

    protected PopupViewConfig popupViewConfig { get; } = config ?? new();

    protected bool isAnimationRunning { get; private set; }

    private Node Content => popupViewConfig.content ?? Node;

    /// <summary>The latest opened of the popups, still open, that the back key closes; none when there is none.</summary>
    public static PopupView? TopmostClosingOnBack
    {
        get
        {
            ClosingOnBack.RemoveAll(static view => view.IsDestroyed || !view.Node.ActiveInTree);
            return ClosingOnBack.Count > 0 ? ClosingOnBack[^1] : null;
        }
    }

    /// <summary>Whether one is open and in sight, or still closing.</summary>
    public static bool IsAnyOpen
    {
        get
        {
            Opened.RemoveAll(static view => view.IsDestroyed);
            return Opened.Exists(static view => view.Node.ActiveInTree);
        }
    }

    /// <summary>Whether the back key closes it while it is open, before the page under it hears the key.</summary>
    protected virtual bool ClosesOnBack => false;

    /// <summary>Does nothing while the view is opening or closing.</summary>
    public virtual void OpenPopup()
    {
        if (isAnimationRunning)
            return;
        if (!Opened.Contains(this))
            Opened.Add(this);
        if (ClosesOnBack)
        {
            ClosingOnBack.Remove(this);
            ClosingOnBack.Add(this);
        }

        Content.KillTweens();
        Shrink();
        var seconds = Math.Min(popupViewConfig.openDuration, LongestOpening);
        popupViewConfig.darkBackgroundImage?.Alpha = 0;
        popupViewConfig.darkBackgroundImage?.AlphaTo(popupViewConfig.darkBackgroundAlpha, seconds);
        Play(Pop.In(Content, popupViewConfig.endingScale, SquashAmount, seconds).Insert(0, Pop.FadeIn(Content, seconds)));
    }

    public virtual void ClosePopup()
    {
        if (IsDestroyed)
            return;
        ClosingOnBack.Remove(this);
        Content.KillTweens();
        var seconds = popupViewConfig.closeDuration;
        popupViewConfig.darkBackgroundImage?.KillTweens();
        popupViewConfig.darkBackgroundImage?.AlphaTo(0, seconds);
        Play(Pop.Out(Content, popupViewConfig.endingScale, StartScaleFactor, seconds).Insert(0, Pop.FadeOut(Content, seconds)))
            .OnComplete(() => Node.Destroy());
    }

    protected static Vector2 SquashScale(float uniform, float amount) => Pop.SquashScale(uniform, amount);

    protected override Node Surround(Node content)
    {
        var root = new Node().Fill().With(popupViewConfig);
        if (popupViewConfig.isDarkBackgroundActive)
        {
            popupViewConfig.darkBackgroundImage ??= new Dimmer().With(root.Add);
            popupViewConfig.darkBackgroundButton ??= new Button().Fill().With(root.Add);
        }

        popupViewConfig.content ??= content;
        return root.Holding(content);
    }

    protected override void OnEnable()
    {
        Shrink();
        SetupBackgroundClick();
    }

    protected void SetupBackgroundClick()
    {
        if (popupViewConfig.canForceClose)
            popupViewConfig.darkBackgroundButton?.SetClicked(ClosePopup);
    }

    private void Shrink() => (Content.Scale, Content.Opacity) = (new(StartScaleFactor * popupViewConfig.endingScale), 0);

    private Sequence Play(Sequence motion)
    {
        isAnimationRunning = true;
        return motion.OnComplete(() => isAnimationRunning = false);
    }
}
