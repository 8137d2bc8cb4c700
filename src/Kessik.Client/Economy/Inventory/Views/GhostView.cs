using Kessik.Engine.Input;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// The picture of an item that the player carries to a pin. It grows when picked up, follows the pointer, is pulled onto a
/// pin's centre as soon as it lies inside it, and shrinks away when let go. It only moves: its page decides what a drop means.
/// </summary>
public abstract class GhostView<T> : Component, IPressHandler, IDragHandler, IHoverHandler where T : class
{
    public const float Side = 220;

    private Vector2 dragOffset;
    private Tween? moving;

    protected GhostView()
    {
        dragGhost = new Stack { Name = "DragGhost" }.Sized(Side).Solid();
        ghostTopPivot = new Node { Name = "GhostTop" };
        ghostCenterPivot = new Node { Name = "GhostCenter" };
    }

    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? PointerUp;

    /// <summary>The moving picture.</summary>
    public Node dragGhost { get; }

    /// <summary>The upper part of the ghost, which lights a pin it comes near.</summary>
    public Node ghostTopPivot { get; }

    /// <summary>The centre of the ghost, which must lie inside a pin for a drop to land there.</summary>
    public Node ghostCenterPivot { get; }

    public float ghostPickupScale { get; init; } = 1.25f;

    public float ghostPickupDuration { get; init; } = 0.2f;

    public float ghostDropDuration { get; init; } = 0.25f;

    /// <summary>Widens (positive) or narrows (negative) a pin's area while the pointer is tested against it, in units.</summary>
    public Vector2 magnetTargetPadding { get; init; }

    public bool isSnapped { get; private set; }

    public Node? snappedTarget { get; private set; }

    public bool IsShown => Node.Active && dragGhost.Active;

    /// <summary>The plane the ghost moves on.</summary>
    protected Node rootCanvas => Node;

    public void Show(T viewData)
    {
        Draw(viewData);
        KillMotion();
        (dragGhost.Scale, Node.Opacity, Node.Active, dragGhost.Active) = (Vector2.One, 1, true, true);
        dragGhost.BlocksInput = true;
        dragGhost.PopIn();
    }

    /// <summary>Puts the ghost where <paramref name="world"/> is, as the item it comes from lies there.</summary>
    public void PlaceAt(Vector2 world) => dragGhost.WorldPosition = world;

    public void SetNormalScale() => dragGhost.ScaleTo(1, ghostPickupDuration).Eased(Ease.OutBack).InRealTime();

    public void SetPickUpScale() => dragGhost.ScaleTo(ghostPickupScale, ghostPickupDuration).Eased(Ease.OutBack).InRealTime();

    public void SnapCenterTo(Node target, float duration)
    {
        if (isSnapped && snappedTarget == target)
            return;
        (snappedTarget, isSnapped) = (target, true);
        var shift = GetWorldCenter(target) - GetWorldCenter(dragGhost);
        KillMotion();
        moving = new Sequence(dragGhost)
            .Append(dragGhost.MoveWorldTo(dragGhost.WorldPosition + shift, duration).Eased(Ease.OutQuart))
            .Join(dragGhost.ScaleTo(1, duration).Eased(Ease.OutQuart))
            .InRealTime();
    }

    /// <summary>Lets the ghost go without telling the page.</summary>
    public void Cancel()
    {
        (isSnapped, snappedTarget) = (false, null);
        dragGhost.BlocksInput = true;
        KillMotion();
        Node.KillTweens();
        moving = new Sequence(dragGhost)
            .Append(dragGhost.ScaleTo(0, ghostDropDuration).Eased(Ease.InBack))
            .Join(Node.FadeTo(0, ghostDropDuration))
            .AppendCallback(() => Node.IfAlive()?.Active = false)
            .InRealTime();
    }

    /// <summary>Whether the pointer lies on <paramref name="target"/>, widened by the magnet's padding; the edges count.</summary>
    public bool IsPointerOver(Node? target, Vector2 pointer)
    {
        if (target is null)
            return false;
        var rect = target.WorldRect;
        return pointer.X >= rect.Min.X - magnetTargetPadding.X && pointer.X <= rect.Max.X + magnetTargetPadding.X
            && pointer.Y >= rect.Min.Y - magnetTargetPadding.Y && pointer.Y <= rect.Max.Y + magnetTargetPadding.Y;
    }

    public Vector2 ScreenToCanvasLocal(Vector2 screenPoint) => rootCanvas.ToLocal(screenPoint);

    public static Vector2 GetWorldCenter(Node rect) => rect.WorldRect.Center;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!IsShown)
            return;
        dragGhost.BlocksInput = false;
        var point = ScreenToCanvasLocal(pointer.Position);
        SetPickUpScale();
        dragOffset = dragGhost.LocalPosition - point;
        PointerDown?.Invoke(pointer);
    }

    bool IDragHandler.OnDragBegin(PointerEvent pointer) => IsShown;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (isSnapped)
        {
            if (IsPointerOver(snappedTarget, pointer.Position))
            {
                Dragged?.Invoke(pointer);
                return;
            }

            (isSnapped, snappedTarget) = (false, null);
        }

        moving?.Kill();
        dragGhost.LocalPosition = ScreenToCanvasLocal(pointer.Position) + dragOffset;
        Dragged?.Invoke(pointer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        if (!IsShown)
            return;
        Cancel();
        PointerUp?.Invoke(pointer);
    }

    protected abstract void Draw(T viewData);

    protected abstract Node Picture();

    protected override Node Layout() => new Node
    {
        dragGhost.Holding(
            new Glow(Side * 1.4f, Tone.Primary).Floating(),
            new Pane(Coat.Panel, 0.9f, Corner.Medium) { GoldEdge = 5 }.Fill(),
            Picture(),
            ghostTopPivot.Fill(new Insets(0, Gap.Medium, Side * 0.6f, Gap.Medium)).Floating(),
            ghostCenterPivot.Sized(Side * 0.3f).Floating()),
    }.Fill().Hidden();

    private void KillMotion()
    {
        moving?.Kill();
        moving = null;
        dragGhost.KillTweens();
    }
}
