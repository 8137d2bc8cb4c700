using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>Switches a button off for some seconds after each click.</summary>
public sealed class ButtonBlocker(Button button, float delay) : Component
{
    private bool isBlocking;

    protected override void Awake() => button.Clicked += Block;

    // Hiding ends the wait, and the button would stay off for good.
    protected override void OnDisable() => Unblock();

    private void Block()
    {
        if (!IsActiveAndEnabled)
            return;
        (isBlocking, button.Interactable) = (true, false);
        After(delay, Unblock);
    }

    private void Unblock()
    {
        if (isBlocking)
            (isBlocking, button.Interactable) = (false, true);
    }
}

/// <summary>Reports the moment that the button it is attached to goes down.</summary>
public sealed class ButtonPointerDown : Component, IPressHandler
{
    public event Action? PointerDown;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Node is Button { ActiveInTree: true, InteractableInTree: true })
            PointerDown?.Invoke();
    }
}
