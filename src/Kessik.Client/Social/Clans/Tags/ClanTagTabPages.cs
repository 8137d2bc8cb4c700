/*
 * Builds what the tag popup shows: its tabs and the pages for submitting, extending and
 * relinquishing a tag. The pages don't look up the clan services; each is given its data and its
 * action through Setup, and its button calls that action. The extend and relinquish pages take
 * theirs as one dto, behind an interface with a plain implementation, while the submit page takes
 * the action and help data directly and checks the letters first. Setup has to come before a
 * press, and just once for a page that takes a dto.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>A tab of the tag popup, which may also be shown disabled or not at all.</summary>
public sealed class ClanTagTabPresentation(string title, Node content, bool isTabActive = false)
    : ManageClanTabPresentation(title, content, isTabActive)
{
    /// <summary>
    /// Set to true by DeactivateTab and never cleared, so a tab once deactivated stays so.
    /// </summary>
    private bool deactivated;

    /// <summary>Shown, but greyed and not to be pressed, whatever opens or closes it later; its page stays closed.</summary>
    public void DeactivateTab()
    {
        // Has to be set before OnTabChanged, which returns at once while it is false.
        deactivated = true;
        OnTabChanged();
    }

    public void HideTab() => Node.Active = false;

    /// <summary>
    /// Puts the grey and the blocked button back each time it runs, so that a later change of the
    /// tab can't undo them.
    /// </summary>
    protected override void OnTabChanged()
    {
        if (!deactivated)
            return;
        (TagTabImage.Color, text.Color) = (Shades.Disabled.Bottom, Shades.Disabled.Lettering);
        button.Interactable = false;
    }
}

/// <summary>The submit tab's page: the letters typed at the chosen length.</summary>
public sealed class SubmitTagPresentation : Component
{
    /// <summary>
    /// Left to right by hand, as the Latin tag would otherwise follow the Persian page's direction.
    /// </summary>
    private readonly Label dashes = new Heading("", Tone.Primary) { Direction = Kessik.Engine.Text.TextDirection.LeftToRight };
    private Action<string>? onSubmitTag;

    public TextField tagInput { get; } = ClanTagTexts.TagInput();

    public TextInput tagInputField => tagInput.Input;

    public SubmitTagUIData? submitTagUIData { get; private set; }

    /// <summary>
    /// Null until Layout has run, like submitButton, so toggles that need it can be wired up only
    /// after that.
    /// </summary>
    public SubmitTagCharacterDashVisualizer dashVisualizer { get; private set; } = null!;

    /// <summary>
    /// Filled in from outside, as is togglesSlot: this page places both but makes neither the
    /// toggles nor the price.
    /// </summary>
    public SubmitTagButtonPresentationImplementation price { get; } = new();

    public GameButton submitButton { get; private set; } = null!;

    public void Setup(SubmitTagUIData? submitTagUIData, Action<string> onSubmitTag) =>
        (this.submitTagUIData, this.onSubmitTag) = (submitTagUIData, onSubmitTag);

    /// <summary>Only a tag of exactly the chosen length is sent.</summary>
    public void SubmitTag()
    {
        var text = ClanTagTexts.Letters(tagInputField.Text);
        // Shorter and longer are both refused: with a limit of 2, "a" and "abc" give the count
        // error, and "ab" is sent as "AB".
        if (text.Length != tagInputField.CharacterLimit)
        {
            ClanOutcomes.Present(new IncorrectTagCharacterCountError());
            return;
        }

        onSubmitTag?.Invoke(text);
    }

    public void OnClickInfo() => ClanTagTexts.ShowGuide(submitTagUIData?.InfoText);

    /// <summary>Where the toggles of the tag's length go, between the hint and the letters.</summary>
    public Column togglesSlot { get; } = new Column().FillWidth();

    protected override Node Layout()
    {
        dashVisualizer = new SubmitTagCharacterDashVisualizer { inputField = tagInputField, dashDisplayTMP = dashes };
        submitButton = new GameButton(Tone.Primary, ClanTagTexts.SubmitButton, SubmitTag);
        return new Column(Gap.Medium)
        {
            new Row(Gap.Small) { new Caption(ClanTagTexts.SubmitHint).AtStart().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
            togglesSlot,
            new Stack { dashes }.FillWidth().With(dashVisualizer),
            tagInput.FillWidth(),
            new Row(Gap.Medium) { submitButton, price.Node },
        }.FillWidth();
    }
}

/// <summary>
/// Carries a text with the look it is meant to have, so the maker of the dto, not the page, picks
/// the colour and size.
/// </summary>
public interface ClanExtendTagTextPresentationData
{
    string GetText();

    Color GetColor();

    float GetFontSize();
}

public sealed class ClanExtendTagTextPresentationDataImplementation(string text, Color color, float fontSize)
    : ClanExtendTagTextPresentationData
{
    public string GetText() => text;

    public Color GetColor() => color;

    public float GetFontSize() => fontSize;
}

/// <summary>
/// The page does no date arithmetic: the time left comes already worded, as two styled texts, and
/// the cost as a plain amount with an icon that may be null.
/// </summary>
public interface ClanExtendTagPresentationDTO
{
    string GetTagName();

    DateTime GetTagExpirationDate();

    TimeSpan GetTagExtensionDuration();

    int GetCostAmount();

    Sprite? GetCurrencyIcon();

    ClanExtendTagTextPresentationData GetExpirationTimeTitleData();

    ClanExtendTagTextPresentationData GetExpirationTimeMessageData();

    Action GetExtendTagAction();

    ExtendTagUIData? GetExtendTagUIData();
}

/// <summary>
/// Each getter returns its constructor argument unchanged, so the values are settled when the
/// object is made.
/// </summary>
public sealed class ClanExtendTagPresentationDTOImplementation(
    string tagName, DateTime tagExpirationDate, TimeSpan tagExtensionDuration, int costAmount, Sprite? currencyIcon,
    ClanExtendTagTextPresentationData expirationTimeTitleData, ClanExtendTagTextPresentationData expirationTimeMessageData,
    Action extendTagAction, ExtendTagUIData? extendTagUIData) : ClanExtendTagPresentationDTO
{
    public string GetTagName() => tagName;

    public DateTime GetTagExpirationDate() => tagExpirationDate;

    public TimeSpan GetTagExtensionDuration() => tagExtensionDuration;

    public int GetCostAmount() => costAmount;

    public Sprite? GetCurrencyIcon() => currencyIcon;

    public ClanExtendTagTextPresentationData GetExpirationTimeTitleData() => expirationTimeTitleData;

    public ClanExtendTagTextPresentationData GetExpirationTimeMessageData() => expirationTimeMessageData;

    public Action GetExtendTagAction() => extendTagAction;

    public ExtendTagUIData? GetExtendTagUIData() => extendTagUIData;
}

/// <summary>The extend tab's page: the tag on its plate, the time it has left, what an extension adds and costs.</summary>
public sealed class ExtendTagPresentation : Component
{
    public Pane tagPlateImage { get; } = new(Coat.Ink, 1, Corner.Round) { GoldEdge = 3 };

    public Heading tagName { get; } = new("", Tone.Primary);

    public Label expirationTimeTitle { get; } = new Paragraph().Lines(2);

    public Label expirationTimeMessage { get; } = new Subheading().Lines(1);

    public Label extenstionTime { get; } = new Caption("", Tone.Plain).Lines(2);

    public Image extendTagCurrencyIcon { get; } = new(mode: ImageMode.Fit);

    public Subheading extendTagCost { get; } = new("", Tone.Primary);

    public GameButton extendTagButton { get; } = new(Tone.Primary, ClanExtendTagPresenter.ExtendButton);

    public ExtendTagUIData? extendTagUIData { get; private set; }

    /// <summary>
    /// Call it once for each page: the action is added to the button's Clicked, not put in place of
    /// the last, so a second call would make one press extend the tag twice.
    /// </summary>
    public void Setup(ClanExtendTagPresentationDTO dto)
    {
        tagName.Text = dto.GetTagName();
        // Show sets text, colour and size together, and raises a size under TypeScale.Least to
        // that least.
        Show(expirationTimeTitle, dto.GetExpirationTimeTitleData());
        Show(expirationTimeMessage, dto.GetExpirationTimeMessageData());
        extenstionTime.Text = ClanExtendTagPresenter.ExtensionText(dto.GetTagExtensionDuration());
        extendTagCurrencyIcon.Sprite = dto.GetCurrencyIcon();
        extendTagCost.Text = Persian.Digits(dto.GetCostAmount());
        var action = dto.GetExtendTagAction();
        extendTagButton.Clicked += action;
        extendTagUIData = dto.GetExtendTagUIData();
    }

    /// <summary>
    /// Works before Setup too: extendTagUIData is null then, and the guide opens with an empty
    /// text.
    /// </summary>
    public void OnClickInfo() => ClanTagTexts.ShowGuide(extendTagUIData?.InfoText);

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Row(Gap.Small) { new Node().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
        new Stack { tagPlateImage.Fill(), tagName }.Sized(320, Extent.Large),
        expirationTimeTitle.FillWidth(),
        expirationTimeMessage,
        extenstionTime.FillWidth(),
        new Row(Gap.Medium) { extendTagButton, new Row(Gap.Tiny) { extendTagCurrencyIcon.Sized(Extent.Small), extendTagCost } },
    }.FillWidth();

    // The colour a text is meant in is kept where the kit's tones reach no further: on the label itself.
    private static void Show(Label label, ClanExtendTagTextPresentationData data) =>
        (label.Text, label.Color, label.FontSize) = (data.GetText(), data.GetColor(), Math.Max(TypeScale.Least, data.GetFontSize()));
}

/// <summary>
/// Offers the act itself as a method, where the extend dto returns an Action; the page hooks the
/// method straight to its button.
/// </summary>
public interface ClanRelinquishTagPresentationDTO
{
    void RelinquishTag();

    CancelTagUIData? GetCancelTagUIData();
}

public sealed class ClanRelinquishTagPresentationDTOImplementation(Action relinquishTag, CancelTagUIData? cancelTagUIData)
    : ClanRelinquishTagPresentationDTO
{
    public void RelinquishTag() => relinquishTag();

    public CancelTagUIData? GetCancelTagUIData() => cancelTagUIData;
}

/// <summary>The relinquish tab's page, its own confirmation: its button gives the tag up at once.</summary>
public sealed class RelinquishTagPresentation : Component
{
    /// <summary>
    /// No second question follows, so this text has to tell both losses: other clans can buy the
    /// tag, and what was paid isn't returned.
    /// </summary>
    public const string Warning = "با لغو تگ، تگ از کنار نام اعضا برداشته می‌شود و اتحادهای دیگر می‌توانند آن را بخرند. " +
        "هزینه‌ای که برای آن داده‌ای برنمی‌گردد.";
    public const string Confirm = "لغو تگ";

    public GameButton confirmButton { get; } = new(Tone.Danger, Confirm);

    public CancelTagUIData? cancelTagUIData { get; private set; }

    public void Setup(ClanRelinquishTagPresentationDTO dto)
    {
        // Added to Clicked, so here too a second Setup would run the action twice for one press.
        // The handler is bound to this dto, which the button keeps alive.
        confirmButton.Clicked += dto.RelinquishTag;
        cancelTagUIData = dto.GetCancelTagUIData();
    }

    public void OnClickInfo() => ClanTagTexts.ShowGuide(cancelTagUIData?.InfoText);

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Row(Gap.Small) { new Paragraph(Warning).AtStart().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
        confirmButton,
    }.FillWidth();
}
