using Features.LayerOne.Sound;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>Dims the screen and pops the content in and out, with the pointer blocked meanwhile.</summary>
public class BasePopupAnimation : AbstractPopupAnimation
{
    private int runningAnimations;
    private Node? content;
    private bool isClosing;

    public BasePopupAnimation() => blockObject = new Blocker(this).Fill().Solid().Hidden();

    public Graphic dark { get; } = new Dimmer();
    public Node contentTransform { get; } = new Node("Content").Fill();
    public Node blockObject { get; }

    /// <summary>
    /// Whether a tap beside the content reaches what lies under the popup while it opens, as it does once it is open: for a popup
    /// that leaves the screen around it in use. Its closing blocks the whole screen still, since what lies under it may not
    /// yet know that the popup's turn is over.
    /// </summary>
    public bool blocksOnlyContentWhileOpening { get; set; }

    public float maxScale { get; set; } = 1;
    public float backgroundAlphaValue { get; set; } = Pane.DimmerOpacity;
    public float startScale { get; set; } = Pop.StartScale;
    public float squashAmount { get; set; } = Pop.Squash;
    public float openAnimationTime { get; set; } = 0.35f;
    public float closeAnimationTime { get; set; } = 0.2f;

    /// <summary>Set while the content moves, not during the wait before that.</summary>
    public bool isInAnimation { get; private set; }

    /// <summary>Builds a whole popup around its content: a node that fills the screen and carries this animation.</summary>
    public Node Surround(Node content, Node backgroundButton)
    {
        // A tap on a dialog is not a tap beside it. Content that fills the screen decides for itself what is solid.
        content.CatchesPointer |= !(content.StretchesWidth && content.StretchesHeight);
        this.content = content;
        return new Node { dark, backgroundButton.Fill(), contentTransform.Holding(content), blockObject }.Fill().With(this);
    }

    public void SetMaxScale(float maxScale) => this.maxScale = maxScale;

    public virtual float GetTargetScale() => maxScale;

    public virtual float GetbackgroundAlphaValue() => backgroundAlphaValue;

    /// <summary>Does nothing, and never calls back, while another animation is moving.</summary>
    public override void StartOpenAnimation(Action? succeedAction, float waitTime = 0)
    {
        if (isInAnimation)
            return;
        AudioManager.Play(SoundType.OpenPopup);
        isClosing = false;
        var scale = GetTargetScale();
        (dark.Alpha, contentTransform.Scale, contentTransform.Opacity) = (0, new(scale * startScale), 0);
        StartRoutine(Animate(waitTime, openAnimationTime, GetbackgroundAlphaValue(), succeedAction, () =>
            Pop.In(contentTransform, scale, squashAmount, openAnimationTime)
                .Join(Pop.FadeIn(contentTransform, openAnimationTime))));
    }

    /// <summary>Takes over from wherever an opening has got to.</summary>
    public override void StartCloseAnimation(Action? succeedAction, float waitTime = 0)
    {
        AudioManager.Play(SoundType.ClosePopup);
        isClosing = true;
        StartRoutine(Animate(waitTime, closeAnimationTime, 0, succeedAction, () =>
            Pop.Out(contentTransform, GetTargetScale(), startScale, closeAnimationTime)
                .Join(Pop.FadeOut(contentTransform, closeAnimationTime))));
    }

    // Hiding the popup ends the routines half-way, and it must be able to open again.
    protected override void OnDisable() => (isInAnimation, runningAnimations) = (false, 0);

    private IEnumerable<Yield> Animate(float waitTime, float seconds, float darkAlpha, Action? succeed, Action moveContent)
    {
        runningAnimations++;
        blockObject.Active = true;
        if (waitTime > 0)
            yield return Yield.Seconds(waitTime);

        contentTransform.KillTweens();
        dark.KillTweens();
        dark.AlphaTo(darkAlpha, seconds).Eased(Ease.InSine);
        moveContent();
        isInAnimation = true;
        yield return Yield.Seconds(seconds);

        blockObject.Active = --runningAnimations > 0;
        isInAnimation = false;
        succeed?.Invoke();
    }

    /// <summary>Stops the pointer while the content moves: everywhere, or only over the content while it opens.</summary>
    private sealed class Blocker(BasePopupAnimation owner) : Node("Blocker")
    {
        public override bool Contains(Vector2 local) => base.Contains(local)
            && (!owner.blocksOnlyContentWhileOpening || owner.isClosing || owner.content is not { } shown
                || shown.WorldRect.Contains(ToWorld(local)));
    }
}
