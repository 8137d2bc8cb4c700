using Kessik.Engine.Input;

namespace Kessik.Engine.Widgets;

/// <summary>Makes whatever it holds clickable: <c>new Button(Close) { icon }</c>.</summary>
public class Button(Action? clicked = null) : Control, IClickHandler
{
    public event Action? Clicked = clicked;

    /// <summary>Clicks the button from code, if a player could.</summary>
    public void Click()
    {
        if (ActiveInTree && InteractableInTree)
            OnClick();
    }

    /// <summary>Makes this the only listener, for a button that is reused with another meaning.</summary>
    public void SetClicked(Action? listener) => Clicked = listener;

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Click();

    /// <summary>Raises <see cref="Clicked"/>.</summary>
    protected virtual void OnClick() => Clicked?.Invoke();
}
