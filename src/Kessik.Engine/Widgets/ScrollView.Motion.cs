using Kessik.Engine.Input;
using Kessik.Engine.Tweens;

namespace Kessik.Engine.Widgets;

// Dragging, the wheel, and the motion that follows them. It runs on real time, in one routine that ends when the view is still.
public partial class ScrollView : IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 180;

    /// <summary>In units a second.</summary>
    private const float SlowestSpeed = 20, FastestSpeed = 9000;

    /// <summary>
    /// Rates of exponential decay, per second: of a fling, of a fling past the end, and of the distance to a resting place.
    /// </summary>
    private const float Friction = 2.6f, EdgeFriction = 28, Attraction = 14;

    /// <summary>How quickly the measured speed of a drag forgets earlier movement.</summary>
    private const float Forgetting = 25;

    private const float BarLingerSeconds = 0.5f, BarFadeSeconds = 0.3f;

    private Routine? motion;
    private Tween<float>? animation;
    private float velocity;
    private float? destination;
    private (float Pointer, float Offset) grabbed;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>Whether the content runs on after a drag.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>When false, only code moves the view; what it holds still answers the pointer.</summary>
    public bool IsScrollable { get; set; } = true;

    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || velocity != 0 || destination is not null || IsAnimating;

    /// <summary>Whether an <see cref="AnimateTo(float, float, Ease)"/> is under way.</summary>
    public bool IsAnimating => animation is { IsAlive: true, IsComplete: false };

    public event Action? DragBegan;

    /// <summary>Raised as the pointer lets go, while <see cref="Offset"/> still shows how far the content was pulled.</summary>
    public event Action? DragEnded;

    /// <summary>
    /// Raised as the pointer lets go of content pulled past an end, with the <see cref="ScrollView.Overscroll"/> it was let go
    /// at: below 0 past the start, above 0 past the end. A pull to refresh listens to it.
    /// </summary>
    public event Action<float>? Overscrolled;

    /// <summary>
    /// Raised as the wheel turns towards the start of a view that is there already, where it moves nothing: a list that
    /// fetches what comes before its first row, as a chat does its older lines, listens to it as to a drag.
    /// </summary>
    public event Action? WheeledAtStart;

    /// <summary>Ends a fling, a glide or an animation where it is. An animation ends without completing.</summary>
    public void StopMovement()
    {
        (velocity, destination) = (0, null);
        (animation, var running) = (null, animation);
        running?.Kill();
    }

    /// <summary>
    /// Scrolls to an offset over a set time, on the real clock as a drag's motion runs. The offset is not held to the
    /// content: past an end, the view springs back once the animation is over. A drag, the wheel, another scroll and
    /// <see cref="StopMovement"/> end it where it stands, without completing it.
    /// </summary>
    public Tween AnimateTo(float target, float seconds, Ease ease = Ease.OutCubic) =>
        Animate(target, seconds, tween => tween.Eased(ease));

    /// <inheritdoc cref="AnimateTo(float, float, Ease)"/>
    public Tween AnimateTo(float target, float seconds, Curve ease) => Animate(target, seconds, tween => tween.Eased(ease));

    private Tween<float> Animate(float target, float seconds, Func<Tween<float>, Tween<float>> eased)
    {
        RebuildLayout();
        StopMovement();
        var tween = eased(Tween.To(() => offset, MoveTo, target, seconds, this).InRealTime());
        animation = tween.OnComplete(() =>
        {
            if (animation != tween)
                return;
            animation = null;
            if (offset != Clamped(offset))
                Wake();
        });
        return tween;
    }

    bool IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        // A drag across the axis, or on content that fits, is left to a view further out.
        var moved = ToLocal(pointer.Position) - ToLocal(pointer.PressPosition);
        var isAlong = Math.Abs(Along(moved)) >= Math.Abs(Vector2.Dot(moved, Vector2.One - Forward));
        if (!IsScrollable || !isAlong || (Range == 0 && Parent?.FindAbove<ScrollView>() is not null))
            return false;
        StopMovement();
        (IsDragging, grabbed) = (true, (Along(ToLocal(pointer.PressPosition)), offset));
        Wake();
        DragBegan?.Invoke();
        return true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var pulled = grabbed.Offset + Along(ToLocal(pointer.Position)) - grabbed.Pointer;
        var beyond = pulled - Clamped(pulled);

        // The further it is pulled past an end the less it gives, and never more than half the view.
        var most = Math.Max(1, ViewLength / 2);
        MoveTo(Clamped(pulled) + (IsElastic ? beyond * most / (Math.Abs(beyond) + 2 * most) : 0));
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        velocity = HasInertia && offset == Clamped(offset) ? Math.Clamp(velocity, -FastestSpeed, FastestSpeed) : 0;
        DragEnded?.Invoke();
        if (Overscroll != 0)
            Overscrolled?.Invoke(Overscroll);
    }

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        // A plain wheel also turns a horizontal view, unless it is inside another view, which then wants it.
        var turn = Axis == Axis.Vertical ? notches.Y
            : notches.X != 0 || Parent?.FindAbove<ScrollView>() is { Range: > 0 } ? notches.X
            : notches.Y;
        var from = Clamped(destination ?? offset);
        var target = Clamped(from - turn * UnitsPerNotch);
        if (!IsScrollable || IsDragging)
            return false;

        // Content too short to move must still be able to ask for more, and a view at its start for what comes before.
        if (target != from)
            GlideTo(target);
        else if (turn < 0 && IsAtEnd)
            ReportEnd(isThere: true);
        else if (turn > 0 && from <= 0)
            WheeledAtStart?.Invoke();
        return target != from;
    }

    private static float Decay(float rate) => MathF.Exp(-rate * Clock.RealDelta);

    private void GlideTo(float target)
    {
        StopMovement();
        (velocity, destination) = (0, target);
        Wake();
    }

    private void Wake()
    {
        if (motion is not { IsRunning: true })
            motion = StartRoutine(Move());
    }

    private IEnumerable<Yield> Move()
    {
        Pointer.Pressed += Catch;
        try
        {
            for (var (stillFor, last) = (0f, offset); stillFor < BarLingerSeconds + BarFadeSeconds; last = offset)
            {
                Bar.Opacity = Math.Min(1, 1 - (stillFor - BarLingerSeconds) / BarFadeSeconds);
                yield return Yield.Frame;

                // An animation moves the view itself, and may take it past an end.
                if (!IsDragging && !IsAnimating)
                    Coast();
                else if (IsDragging && Clock.RealDelta > 0)
                    velocity = float.Lerp((offset - last) / Clock.RealDelta, velocity, Decay(Forgetting));
                stillFor = IsMoving || offset != last ? 0 : stillFor + Clock.RealDelta;
            }
        }
        finally
        {
            // Also reached when the view is hidden in mid-flight.
            Pointer.Pressed -= Catch;
            (IsDragging, Bar.Opacity, offset) = (false, 0, Clamped(destination ?? offset));
            StopMovement();
            if (!IsDestroyed)
                ShowOffset();
        }
    }

    /// <summary>A press on content that is flying stops it.</summary>
    private void Catch(PointerEvent pointer)
    {
        if (pointer.Hit?.IsWithin(this) == true)
            velocity = 0;
    }

    private void Coast()
    {
        if (velocity != 0)
        {
            var rate = offset == Clamped(offset) ? Friction : EdgeFriction;
            var next = offset + velocity * (1 - Decay(rate)) / rate;
            velocity *= Decay(rate);
            var leeway = IsElastic ? ViewLength / 4 : 0;
            var allowed = Math.Clamp(next, -leeway, Range + leeway);
            if (Math.Abs(velocity) < SlowestSpeed || allowed != next)
                velocity = 0;
            MoveTo(allowed);
            return;
        }

        var rest = Clamped(destination ?? offset);
        var nearer = float.Lerp(rest, offset, Decay(Attraction));
        if (Math.Abs(nearer - rest) < Nearness)
            (nearer, destination) = (rest, null);
        MoveTo(nearer);
    }
}
