using Kessik.Engine.Drawing;

namespace Kessik.Engine.Input;

/// <summary>Turns the pointer's movements into presses, clicks, drags and hovering, and sends them to their handlers.</summary>
public static class Pointer
{
    /// <summary>How far, in units, a press may wander and still be a click.</summary>
    public const float DragThreshold = 16;

    private static PointerEvent current;
    private static bool isInWindow;
    private static Node? pressHit;
    private static Node? pressed;
    private static Node? hovered;
    private static IDragHandler? dragged;

    /// <summary>Raised for every press, before its handlers get it, whether or not it hit anything.</summary>
    public static event Action<PointerEvent>? Pressed;

    public static Vector2 Position => current.Position;
    public static bool IsDown { get; private set; }

    /// <summary>The topmost node that catches the pointer at a point in world space.</summary>
    public static Node? HitTest(Vector2 world) => DisplayList.HitTest(Stage.ToPixels(world));

    internal static void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerMoved moved:
                MoveTo(moved.Pixel);
                break;
            case PointerPressed press:
                Release(mayClick: false);
                MoveTo(press.Pixel);
                Press(press);
                break;
            case PointerReleased release:
                MoveTo(release.Pixel);
                Release(mayClick: true);
                break;
            case PointerLost:
                isInWindow = false;
                Release(mayClick: false);
                break;
            case WheelTurned wheel:
                MoveTo(wheel.Pixel);
                Offer(current.Hit, wheel.Notches, static (IWheelHandler handler, Vector2 notches) => handler.OnWheel(notches));
                break;
        }
    }

    internal static void RefreshHover()
    {
        // What lies under a pointer that lies still changes with the scene, and a scene that has gone must not be kept by it.
        current = current with { Hit = isInWindow ? HitTest(Position) : null };
        var node = isInWindow && dragged is null ? Nearest<IHoverHandler>(current.Hit) : null;
        if (node is { InteractableInTree: false })
            node = null;
        if (node == hovered)
            return;
        (var left, hovered) = (hovered, node);
        Device.Host.Cursor = node?.Get<IHoverHandler>()?.Cursor ?? Cursor.Arrow;
        Send<IHoverHandler>(left, static handler => handler.OnPointerExit());
        Send<IHoverHandler>(node, static handler => handler.OnPointerEnter());
    }

    internal static void Reset() =>
        (current, isInWindow, IsDown, pressHit, pressed, hovered, dragged, Pressed) =
            (default, false, false, null, null, null, null, null);

    private static void MoveTo(Vector2 pixel)
    {
        var position = Stage.ToWorld(pixel);
        current = current with { Position = position, Delta = position - current.Position, Hit = DisplayList.HitTest(pixel) };
        isInWindow = true;
        if (!IsDown || current.Delta == default)
            return;

        if (dragged is null && Vector2.Distance(position, current.PressPosition) > DragThreshold)
            BeginDrag();
        if (dragged is SceneObject { IsActiveAndEnabled: true })
            Log.Guard(dragged.OnDrag, current);
    }

    private static void Press(PointerPressed press)
    {
        current = current with { PressPosition = Position, Clicks = press.Clicks, Modifiers = press.Modifiers };
        (IsDown, pressHit) = (true, current.Hit);
        Log.Guard(Pressed, current);
        Keyboard.Focus = Nearest<IKeyboardHandler>(pressHit) is { InteractableInTree: true } field ? field : null;
        pressed = NearestPressable(pressHit) is { InteractableInTree: true } node ? node : null;
        Send<IPressHandler>(pressed, static handler => handler.OnPointerDown(current));
    }

    private static void BeginDrag()
    {
        (var origin, dragged) = Offer(pressHit, current, static (IDragHandler handler, PointerEvent pointer) => handler.OnDragBegin(pointer));
        if (origin is null || origin == pressed)
            return;
        (var taken, pressed) = (pressed, null);
        Send<IPressHandler>(taken, static handler => handler.OnPointerUp(current));
    }

    private static void Release(bool mayClick)
    {
        var (node, drag) = (pressed, dragged);
        (IsDown, pressHit, pressed, dragged) = (false, null, null, null);
        Send<IPressHandler>(node, static handler => handler.OnPointerUp(current));
        if (drag is SceneObject { IsDestroyed: false })
            Log.Guard(drag.OnDragEnd, current);
        else if (mayClick && drag is null && node is { ActiveInTree: true, InteractableInTree: true }
            && node == NearestPressable(current.Hit))
            Send<IClickHandler>(node, static handler => handler.OnPointerClick(current));
    }

    internal static Node? NearestPressable(Node? node) =>
        node is null || Has<IPressHandler>(node) || Has<IClickHandler>(node) ? node : NearestPressable(node.Parent);

    private static Node? Nearest<T>(Node? node) => node is null || Has<T>(node) ? node : Nearest<T>(node.Parent);

    private static bool Has<T>(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T and Component { Enabled: true })
                return true;
        }

        return node is T;
    }

    private static T[] HandlersOn<T>(Node? node) =>
        node.IsAlive() ? [.. node.Components.Where(component => component.Enabled).Prepend<SceneObject>(node).OfType<T>()] : [];

    /// <summary>
    /// Every handler on the node gets the call, those that it had as the call came, even if one of them changes its components.
    /// A single handler, as hovering has, is called without a copy of the list: the pointer passing over a scrolling list
    /// allocates nothing.
    /// </summary>
    private static void Send<T>(Node? node, Action<T> call)
    {
        if (!node.IsAlive())
            return;
        var (only, count) = node is T own ? (own, 1) : (default(T), 0);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { Enabled: true } && count++ == 0)
                only = handler;
        }

        if (count == 1)
            Log.Guard(call, only!);
        else if (count > 1)
        {
            foreach (var handler in HandlersOn<T>(node))
                Log.Guard(call, handler);
        }
    }

    /// <summary>
    /// Asks the handlers from a node upwards until one accepts: at each node the node itself, then its enabled components. It
    /// allocates nothing, for the wheel asks it at every turn.
    /// </summary>
    private static (Node? Node, T? Handler) Offer<T, TState>(Node? node, TState state, Func<T, TState, bool> accepts) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is not { ActiveInTree: true, InteractableInTree: true } || !node.IsAlive())
                continue;
            if (node is T own && accepts(own, state))
                return (node, own);
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T handler and Component { Enabled: true } && accepts(handler, state))
                    return (node, handler);
            }
        }

        return default;
    }
}
