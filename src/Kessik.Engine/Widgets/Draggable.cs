using Kessik.Engine.Input;
using Kessik.Engine.Tweens;

namespace Kessik.Engine.Widgets;

/// <summary>
/// Lets a node be carried to a <see cref="DropTarget"/>: <c>card.With(new Draggable(item))</c>. The node always goes back to
/// its place, at once when it was dropped on a target and gliding when not; what a drop means is up to the target's listeners.
/// </summary>
public sealed class Draggable(object? payload = null) : Component, IDragHandler
{
    private const float ReturnSeconds = 0.2f;

    private Node? carried;
    private DropTarget? target;
    private Tween? returning;
    private Vector2 grip;
    private (Vector2 Position, DrawOrder? Order, bool BlocksInput) home;

    public object? Payload { get; set; } = payload;

    /// <summary>Makes a picture to carry instead, while the node itself stays where it is.</summary>
    public Func<Node>? Ghost { get; set; }

    /// <summary>
    /// If set, only a drag that sets off along this axis picks the node up, and others scroll the list it is in.
    /// </summary>
    public Axis? StartsAlong { get; set; }

    public bool IsDragging => carried is not null;

    public event Action? Began;

    /// <summary>Raised with the pointer's place in world space.</summary>
    public event Action<Vector2>? Moved;

    /// <summary>Follows every <see cref="Began"/>, with the target that took the drop, if any did.</summary>
    public event Action<DropTarget?>? Ended;

    bool IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (StartsAlong == (moved.X > moved.Y ? Axis.Vertical : Axis.Horizontal))
            return false;
        returning?.Kill(complete: true);
        grip = Node.WorldPosition - pointer.PressPosition;
        carried = Ghost?.Invoke() ?? Node;
        if (carried != Node)
            Stage.Persistent.Add(carried);
        home = (carried.AnchoredPosition, carried.DrawOrder, carried.BlocksInput);
        (carried.DrawOrder, carried.BlocksInput) = (DrawOrder.Topmost, false);
        Began?.Invoke();
        return true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (carried is null)
            return;
        carried.WorldPosition = pointer.Position + grip;
        Hover(TargetAt(pointer));
        Moved?.Invoke(pointer.Position);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => End(carried is null ? null : TargetAt(pointer), mayGlide: true);

    protected override void OnDisable()
    {
        returning?.Kill(complete: true);
        End(null, mayGlide: false);
    }

    private DropTarget? TargetAt(PointerEvent pointer)
    {
        for (var node = Pointer.HitTest(pointer.Position); node is not null; node = node.Parent)
        {
            if (node != Node && node.Get<DropTarget>() is { } candidate && candidate.Takes(this))
                return candidate;
        }

        return null;
    }

    private void Hover(DropTarget? next)
    {
        if (next == target)
            return;
        (var left, target) = (target, next);
        left.IfAlive()?.Leave(this);
        next?.Enter(this);
    }

    private void End(DropTarget? taker, bool mayGlide)
    {
        if (carried is not { } node)
            return;
        carried = null;
        Hover(null);
        if (node != Node)
        {
            node.Destroy();
        }
        else
        {
            node.BlocksInput = home.BlocksInput;
            returning = Tween.To(() => node.AnchoredPosition, to => node.AnchoredPosition = to, home.Position, ReturnSeconds)
                .OwnedBy(this).InRealTime().OnComplete(() => node.DrawOrder = home.Order);
            if (taker is not null || !mayGlide)
                returning.Complete();
        }

        taker?.Drop(this);
        Ended?.Invoke(taker);
    }
}
