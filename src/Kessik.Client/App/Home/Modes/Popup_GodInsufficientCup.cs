/*
 * Shows the cup minimum for moderating the match type that is currently desired. Setup looks that
 * type up by its stored name, so the name has to be stored before Setup is called.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Joining;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.App.Home.Modes;

/// <summary>Tells the player how many cups a game master needs.</summary>
public sealed class Popup_GodInsufficientCup : ChoicePopup
{
    private readonly Paragraph text = new();
    private readonly GameButton okayButton;

    public Popup_GodInsufficientCup() : base(ClosedBy.Anything) =>
        okayButton = new(Tone.Primary, "باشه", OnOkayButtonPressed);

    public Popup_GodInsufficientCup Setup()
    {
        var desired = ServiceLocator.Find<MatchJoinFlowHandlerService>()
            .GetMatchTypesByName(DataStore.Field<DesiredMatchTypeName>().Text);
        // Only a null falls back to the general minimum, as when the stored name matches no type.
        // A minimum of 0 on the type itself is kept and shown as 0.
        var godMinimumCup = desired?.godMinimumCup ?? DataStore.Field<GodMinimumCup>().value;
        text.Text = $"حداقل کاپ مورد نیاز برای \nناظر بودن، {Persian.Digits(godMinimumCup)} کاپ است.";
        DelayButtons(okayButton);
        return this;
    }

    public void OnOkayButtonPressed() => Close();

    protected override Node Layout() => new DialogFrame("هنوز زوده!", Tone.Danger)
    {
        new Stack { new Glow(400), new Icon(Emblem.Cup, Extent.Huge) },
        text,
        okayButton,
    };
}
