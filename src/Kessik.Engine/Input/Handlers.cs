namespace Kessik.Engine.Input;

/// <summary>A step of the pointer. Positions are in world space.</summary>
/// <param name="Delta">How far the pointer has moved since the last step.</param>
/// <param name="PressPosition">Where the button went down.</param>
/// <param name="Hit">The topmost node under the pointer.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Hit, int Clicks, Modifiers Modifiers);

/// <summary>
/// A node or component that answers the pointer. An event goes to the handlers on the node that was hit, or else on the
/// nearest node above it that has any for that event.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Ends every press: on release, wherever that is, or when a drag takes the pointer away.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>The pointer went down and up on this node without dragging anything.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IHoverHandler : IPointerHandler
{
    Cursor Cursor => Cursor.Hand;

    void OnPointerEnter() { }

    void OnPointerExit() { }
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Asked once the pointer has moved a little from its press; false passes the drag on to the nodes above.</summary>
    bool OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>False passes the turn on to the nodes above.</summary>
    bool OnWheel(Vector2 notches);
}

/// <summary>
/// A node that can have the keyboard's focus. A press on it gives it the focus, and a press elsewhere takes it away.
/// </summary>
public interface IKeyboardHandler : IPointerHandler
{
    void OnFocusChanged(bool hasFocus) { }

    /// <summary>True if the key was used up, so that it does not also count as, say, the back key.</summary>
    bool OnKey(KeyPressed key);

    void OnText(string text) { }

    void OnComposition(string text, int caret) { }
}
