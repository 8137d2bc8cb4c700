using Features.LayerThree.MessagePopUp;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Home.Modes;

/// <summary>A popup on the way to a match, which closes with its one answer.</summary>
/// <param name="secondsToWait">How long its buttons sleep, so that the tap which opened it cannot answer it too.</param>
public abstract class ChoicePopup(ClosedBy closedBy, int secondsToWait = 0) : BasePopup(closedBy)
{
    private readonly bool backKeyCloses = closedBy.HasFlag(ClosedBy.Back);

    public virtual void ClosePopup() => Close();

    protected static T Open<T>() where T : Page, new() => PopupAndStateManagerInstance.OpenPopup<T>();

    protected static void Explain(string title, string message) => Open<Popup_Message>().Setup(title, message);

    /// <summary>
    /// The buttons sleep, and the back key with them; it wakes with them where the popup's header lets it close the popup,
    /// as the back key closes the house's other popups.
    /// </summary>
    protected void DelayButtons(params Control[] buttons)
    {
        DisableBackButton();
        Array.ForEach(buttons, button => button.Interactable = false);
        After(secondsToWait, () =>
        {
            Array.ForEach(buttons, button => button.Interactable = true);
            if (backKeyCloses)
                EnableBackButton();
        });
    }

    /// <summary>Closes the popup. False when it has been answered already.</summary>
    protected bool TakeAnswer()
    {
        var isFirst = !IsClosing;
        Close();
        return isFirst;
    }

    protected DialogFrame TwoCards(string title, ModeCard first, ModeCard second, Action hint) => new(title, ClosePopup)
    {
        new Row(Gap.Medium) { first, second },
        new GameButton(Tone.Quiet, "فرقشون چیه؟", hint, ButtonSize.Small) { Icon = Glyph.Help },
    };

    protected void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
