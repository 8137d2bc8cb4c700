using Features.Global.MicroEvents;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Player.Accounts;

/// <summary>Asks whether the player is of age. Only an answer closes it, once there was time to read.</summary>
public sealed class Popup_AgeConsent : BasePopup
{
    private const int secondsToWait = 2;

    private readonly GameButton yesButton, noButton;
    private Action? onYesPressed, onNoPressed;

    public Popup_AgeConsent() =>
        (yesButton, noButton) = (new(Tone.Confirm, "بله", OnYesButtonPressed), new(Tone.Secondary, "نه", OnNoButtonPressed));

    public Popup_AgeConsent Setup(Action onYesPressed, Action onNoPressed)
    {
        Visible = true;
        ServiceLocator.Find<EventManager>().Propagate(new AgeRangePopupFunnel(), this);
        (this.onYesPressed, this.onNoPressed) = (onYesPressed, onNoPressed);
        yesButton.Interactable = noButton.Interactable = false;
        DisableBackButton();
        After(secondsToWait, () => yesButton.Interactable = noButton.Interactable = true);
        return this;
    }

    public void OnYesButtonPressed() => Answer(onYesPressed);

    public void OnNoButtonPressed() => Answer(onNoPressed);

    protected override Node Layout() => new DialogFrame("چند سالته؟")
    {
        new Seal(18, Extent.Huge),
        new Heading("هجده سالت تموم شده؟"),
        new Paragraph("فقط یک بار می‌پرسیم، پس راستش رو بگو.", Tone.Quiet),
        new Row(Gap.Medium) { yesButton, noButton },
    };

    private void Answer(Action? action)
    {
        if (IsClosing)
            return;
        Close();
        action?.Invoke();
    }
}
