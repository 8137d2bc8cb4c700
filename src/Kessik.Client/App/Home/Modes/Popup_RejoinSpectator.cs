/*
 * Asks whether to return to the match whose ID was stored while spectating. Yes hands that ID to
 * the home page, and no overwrites it.
 */
using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.App.Home.Modes;

/// <summary>Offers to go on watching the match that was on when the game was closed.</summary>
public sealed class Popup_RejoinSpectator : ChoicePopup
{
    private readonly GameButton yesButton, noButton;

    /// <summary>
    /// The one-second wait takes effect in DelayButtons, which Setup calls; until then neither
    /// button reacts.
    /// </summary>
    public Popup_RejoinSpectator() : base(ClosedBy.Force, secondsToWait: 1) =>
        (yesButton, noButton) = (new(Tone.Confirm, "آره، ببینیم", OnYesButtonPressed), new(Tone.Danger, "نه", OnNoButtonPressed));

    public Popup_RejoinSpectator Setup()
    {
        DelayButtons(yesButton, noButton);
        return this;
    }

    public void OnYesButtonPressed()
    {
        // If State_Main is not found on the stage, nothing is joined, though the popup has closed
        // and the stored ID remains.
        if (TakeAnswer())
            Stage.Find<State_Main>()?.JoinAsSpectator(DataStore.Field<LastSpectatingID>().Text);
    }

    public void OnNoButtonPressed()
    {
        if (TakeAnswer())
            DataStore.Set<LastSpectatingID>("");
    }

    protected override Node Layout() => new DialogFrame("ادامهٔ تماشا")
    {
        new Token(Glyph.Watch, Tone.Secondary, Extent.Huge),
        new Paragraph("داشتی یک بازی رو تماشا می‌کردی.\nمی‌خوای برگردی سر همون میز؟"),
        new Row(Gap.Medium) { yesButton, noButton },
    };
}
