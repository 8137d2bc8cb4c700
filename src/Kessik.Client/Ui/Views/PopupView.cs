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

    protected PopupViewConfig popupViewConfig { get; } = config ?? new();

    protected bool isAnimationRunning { get; private set; }

    private Node Content => popupViewConfig.content ?? Node;

    /// <summary>Does nothing while the view is opening or closing.</summary>
    public virtual void OpenPopup()
    {
        if (isAnimationRunning)
            return;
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
