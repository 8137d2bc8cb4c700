/*
 * Lets the player choose a tag length, type the letters and send them to be bought. The
 * constructor ties one input field to the dashes, the length toggles and the price, so they all
 * work on the same text. Setup then supplies the guide text and the callback, and SubmitTag checks
 * the length before that callback runs.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>Types a new tag of the chosen length and buys it.</summary>
public sealed class Popup_ClanSubmitTag : BasePopup
{
    /// <summary>
    /// Fixed left to right so that the dashes keep their order inside a right-to-left interface.
    /// </summary>
    private readonly Label dashes = new Heading("", Tone.Primary) { Direction = Kessik.Engine.Text.TextDirection.LeftToRight };
    private readonly SubmitTagButtonPresentationImplementation price = new();
    private Action<string>? onSubmitTag;

    /// <summary>
    /// The order matters: the toggle presenter is given the dash visualizer, which must therefore
    /// exist first. The input field and the price come from initializers, which have run by now.
    /// </summary>
    public Popup_ClanSubmitTag() : base(ClosedBy.Back | ClosedBy.Background)
    {
        dashVisualizer = new SubmitTagCharacterDashVisualizer { inputField = tagInputField, dashDisplayTMP = dashes };
        submitTagTogglePresenter = new SubmitTagTogglePresenter
        {
            submitTagCharacterDashVisualizer = dashVisualizer,
            targetInputField = tagInputField,
            submitTagButtonPresentation = price,
        };
        submitButton = new GameButton(Tone.Primary, ClanTagTexts.SubmitButton, SubmitTag);
    }

    public TextField tagInput { get; } = ClanTagTexts.TagInput();

    public TextInput tagInputField => tagInput.Input;

    public SubmitTagTogglePresenter submitTagTogglePresenter { get; }

    public SubmitTagCharacterDashVisualizer dashVisualizer { get; }

    public GameButton submitButton { get; }

    public SubmitTagUIData? submitTagUIData { get; private set; }

    /// <summary>
    /// Stores both values and touches no widget; the length toggles are not filled from here.
    /// </summary>
    public void Setup(SubmitTagUIData? submitTagUIData, Action<string> onSubmitTag) =>
        (this.submitTagUIData, this.onSubmitTag) = (submitTagUIData, onSubmitTag);

    /// <summary>A tag shorter than the chosen length is refused here, before anything is asked of the server.</summary>
    public void SubmitTag()
    {
        // The length is measured on the result of Letters, which is also what gets submitted, so
        // the check and the purchase see the same string.
        var text = ClanTagTexts.Letters(tagInputField.Text);
        // With a limit of 3, a result of two letters is refused with an error and the popup stays
        // open; three letters go on to the callback.
        if (text.Length < tagInputField.CharacterLimit)
        {
            ClanOutcomes.Present(new IncorrectTagCharacterCountError());
            return;
        }

        onSubmitTag?.Invoke(text);
    }

    /// <summary>
    /// The guide text is null until Setup has supplied UI data.
    /// </summary>
    public void OnClickInfo() => ClanTagTexts.ShowGuide(submitTagUIData?.InfoText);

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout() =>
        new DialogFrame(ClanTagTexts.SubmitTitle, ClosePopup)
        {
            new Row(Gap.Small) { new Caption(ClanTagTexts.SubmitHint).AtStart().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
            submitTagTogglePresenter.Node,
            new Stack { dashes }.FillWidth().With(dashVisualizer),
            tagInput.FillWidth(),
            new Row(Gap.Medium) { submitButton, price.Node },
        };
}
