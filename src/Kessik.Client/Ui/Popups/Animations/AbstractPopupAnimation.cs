namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>How a popup comes and goes. Each animation starts after a wait, and calls back at its end.</summary>
public abstract class AbstractPopupAnimation : Component
{
    public abstract void StartOpenAnimation(Action? succeedAction, float waitTime = 0);

    public abstract void StartCloseAnimation(Action? succeedAction, float waitTime = 0);
}
