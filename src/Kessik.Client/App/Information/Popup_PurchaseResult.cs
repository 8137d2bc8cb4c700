/*
 * Tells the player how a purchase ended, with one of two ready-made messages that Setup chooses
 * between.
 */
namespace Kessik.Client.App.Information;

public sealed class Popup_PurchaseResult() : BasePopup(ClosedBy.Anything)
{
    private readonly Node successfulText = Outcome(Glyph.Check, Tone.Confirm, "خریدت انجام شد. مبارکت باشد!");
    private readonly Node failedText = Outcome(Glyph.Close, Tone.Danger, "خرید انجام نشد. دوباره امتحان کن.");

    /// <summary>
    /// Switches both messages each time, so a second call with the other result leaves just one
    /// visible. It returns the popup for chaining.
    /// </summary>
    public Popup_PurchaseResult Setup(bool wasSuccessful)
    {
        (successfulText.Active, failedText.Active) = (wasSuccessful, !wasSuccessful);
        return this;
    }

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame("نتیجهٔ خرید")
    {
        successfulText,
        failedText,
        new GameButton(Tone.Primary, PopupTexts.Okay, ClosePopup),
    };

    /// <summary>
    /// Starts hidden, so neither outcome shows before Setup.
    /// </summary>
    private static Column Outcome(Glyph glyph, Tone tone, string text) =>
        new Column(Gap.Medium) { new Token(glyph, tone, Extent.Huge), new Paragraph(text) }.Hidden();
}
