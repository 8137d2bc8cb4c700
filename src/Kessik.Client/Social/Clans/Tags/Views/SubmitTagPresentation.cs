/*
 * Lets the player type a clan tag and hands it to the callback given to Setup. The dash visualizer
 * reads the input and writes into the dashes label, while the button runs SubmitTag. Both take the
 * tag's length from the input field's CharacterLimit, so that is the one place where a chosen
 * length has to be set. The price and the toggles' column are only placed here; their content is
 * set through the public properties.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The submit tab's page: the letters typed at the chosen length.</summary>
public sealed class SubmitTagPresentation : Component
{
    /// <summary>
    /// Left to right keeps the missing places after the typed letters: with a limit of 4, "AB"
    /// shows as "AB--".
    /// </summary>
    private readonly Label dashes = new Heading("", Tone.Primary) { Direction = Kessik.Engine.Text.TextDirection.LeftToRight };
    private Action<string>? onSubmitTag;

    public SubmitTagPresentation()
    {
        dashVisualizer = new SubmitTagCharacterDashVisualizer { inputField = tagInputField, dashDisplayTMP = dashes };
        submitButton = new GameButton(Tone.Primary, ClanTagTexts.SubmitButton, SubmitTag);
    }

    public TextField tagInput { get; } = ClanTagTexts.TagInput();

    public TextInput tagInputField => tagInput.Input;

    public SubmitTagUIData? submitTagUIData { get; private set; }

    public SubmitTagCharacterDashVisualizer dashVisualizer { get; }

    public SubmitTagButtonPresentationImplementation price { get; } = new();

    public GameButton submitButton { get; }

    public void Setup(SubmitTagUIData? submitTagUIData, Action<string> onSubmitTag) =>
        (this.submitTagUIData, this.onSubmitTag) = (submitTagUIData, onSubmitTag);

    /// <summary>Only a tag of exactly the chosen length is sent.</summary>
    public void SubmitTag()
    {
        var text = ClanTagTexts.Letters(tagInputField.Text);
        // The count is taken after Letters has processed the input, so it is the text to be sent
        // that must match: three letters at a limit of 4 raise the error and never reach the
        // callback.
        if (text.Length != tagInputField.CharacterLimit)
        {
            ClanOutcomes.Present(new IncorrectTagCharacterCountError());
            return;
        }

        // Until Setup has supplied a callback, a tag of the right length goes nowhere.
        onSubmitTag?.Invoke(text);
    }

    public void OnClickInfo() => ClanTagTexts.ShowGuide(submitTagUIData?.InfoText);

    /// <summary>Where the toggles of the tag's length go, between the hint and the letters.</summary>
    public Column togglesSlot { get; } = new Column().FillWidth();

    protected override Node Layout() =>
        new Column(Gap.Medium)
        {
            new Row(Gap.Small) { new Caption(ClanTagTexts.SubmitHint).AtStart().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
            togglesSlot,
            new Stack { dashes }.FillWidth().With(dashVisualizer),
            tagInput.FillWidth(),
            new Row(Gap.Medium) { submitButton, price.Node },
        }.FillWidth();
}
