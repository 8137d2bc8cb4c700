using Kessik.Engine.Input;
using Kessik.Engine.Layouts;

namespace Kessik.Engine.Widgets;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// A stack that answers the pointer. It has no looks of its own: they are its children, which a subclass restyles
/// in <see cref="OnStateChanged"/>. Subclasses that override the life methods call the base.
/// </summary>
public abstract class Control : Stack, IPressHandler, IHoverHandler
{
    private bool isHovered;
    private bool isPressed;

    public ControlState State { get; private set; }

    public event Action<ControlState>? StateChanged;

    void IHoverHandler.OnPointerEnter() => Track(hovered: true, isPressed);

    void IHoverHandler.OnPointerExit() => Track(hovered: false, isPressed);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        Track(isHovered, pressed: true);
        OnPress(pointer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => EndPress(isHovered);

    protected virtual void OnStateChanged(ControlState state) { }

    protected virtual void OnPress(PointerEvent pointer) { }

    /// <summary>Follows every press, also when the control is hidden or switched off under the pointer.</summary>
    protected virtual void OnRelease() { }

    // The control may have been put under a parent that is not interactable.
    protected override void OnEnable() => Track(isHovered, isPressed);

    protected override void OnDisable() => EndPress(hovered: false);

    protected override void OnInteractableChanged()
    {
        if (InteractableInTree)
            Track(isHovered, isPressed);
        else
            EndPress(isHovered);
    }

    private void EndPress(bool hovered)
    {
        var wasPressed = isPressed;
        Track(hovered, pressed: false);
        if (wasPressed)
            OnRelease();
    }

    private void Track(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        var state = !InteractableInTree ? ControlState.Disabled
            : pressed ? ControlState.Pressed
            : hovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;
        State = state;
        OnStateChanged(state);
        StateChanged?.Invoke(state);
    }
}
