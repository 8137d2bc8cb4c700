using Kessik.Client.Ui.Views;
using Kessik.Engine.Input;

namespace Kessik.Client.Ui.Navigation;

/// <summary>
/// A page of the meta scene. It is as big as the stage, under the HUD and the bar, and stays active while it is off screen.
/// A subclass that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> calls the base.
/// </summary>
public abstract class SinglePageController : BaseView
{
    private int openPopupsCount = -1;

    /// <summary>From a press of the back key until the page has answered it.</summary>
    public static bool isBeingPressed { get; private set; }

    /// <summary>A page sets it in <see cref="PrepareState"/> and clears it in <see cref="OnBeforeStateChange"/>.</summary>
    public bool isFocused { get; protected set; }

    /// <summary>The section to open on entering.</summary>
    public SectionType? targetSectionType { get; set; }

    /// <summary>The page is about to be entered: it loads what it needs, and calls back when it may slide in.</summary>
    public abstract void PrepareState(Action PrepareDoneCallback);

    /// <summary>The page is about to be left, and calls back when it may go.</summary>
    public abstract void OnBeforeStateChange(Action ReadyToChangeCallback);

    /// <summary>The back key was pressed on this page while no popup was open.</summary>
    public abstract void OnBackButtonPressed();

    /// <summary>A page with sections shows <see cref="targetSectionType"/> here, as it slides in.</summary>
    public virtual void GoToSection() { }

    public void SetIsFocused(bool isFocused) => this.isFocused = isFocused;

    protected override void OnEnable() => Keyboard.BackPressing += OnBackKeyDown;

    protected override void OnDisable()
    {
        Keyboard.BackPressing -= OnBackKeyDown;
        isBeingPressed &= !isFocused;
    }

    // The popups are counted before the key closes one. The answer waits, so that the page it leads to misses this press.
    private void OnBackKeyDown()
    {
        if (!isFocused)
            return;
        isBeingPressed = true;
        openPopupsCount = GeneralPurposePopupAndStateManager.Instance?.GetOpenPopupCount() ?? 0;
        // A popup of the page's own, as home's game-mode chooser, is over the page and under the manager's popups.
        var ownPopup = openPopupsCount == 0 ? PopupView.TopmostClosingOnBack : null;
        WaitFrame(() =>
        {
            isBeingPressed = false;
            if (!isFocused || openPopupsCount != 0)
                return;
            if (ownPopup is not null)
                ownPopup.ClosePopup();
            else
                OnBackButtonPressed();
        });
    }
}

/// <summary>Marks a node as a page that takes no part in the navigation.</summary>
public sealed class BasePageController : Component;
