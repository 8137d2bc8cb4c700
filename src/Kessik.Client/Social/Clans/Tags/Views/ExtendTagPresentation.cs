/*
 * Draws the extend page and fills it from a ClanExtendTagPresentationDTO. Setup copies the texts,
 * icon and cost into the controls and connects the button to the DTO's action, so the page itself
 * holds no logic for extending. It also keeps the guide data, which the help button reads when
 * pressed.
 */
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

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

    /// <summary>
    /// Null until Setup has run; OnClickInfo allows for that and then passes null to ShowGuide.
    /// </summary>
    public ExtendTagUIData? extendTagUIData { get; private set; }

    /// <summary>
    /// The controls are created with the component, so they can be filled whether or not Layout has
    /// run.
    /// </summary>
    public void Setup(ClanExtendTagPresentationDTO dto)
    {
        tagName.Text = dto.GetTagName();
        // The DTO decides text, colour and size, but Show sets a lower bound on the size: one
        // below TypeScale.Least is raised to it, a larger one is kept.
        Show(expirationTimeTitle, dto.GetExpirationTimeTitleData());
        Show(expirationTimeMessage, dto.GetExpirationTimeMessageData());
        // ClanExtendTagPresenter turns the duration into words, and it also supplies the button's
        // caption, so the wording of both is changed there.
        extenstionTime.Text = ClanExtendTagPresenter.ExtensionText(dto.GetTagExtensionDuration());
        extendTagCurrencyIcon.Sprite = dto.GetCurrencyIcon();
        // The amount carries no currency name. Only the icon beside it tells which currency is
        // meant, so both are taken from the same DTO.
        extendTagCost.Text = Persian.Digits(dto.GetCostAmount());
        var action = dto.GetExtendTagAction();
        // Adds a handler and removes none, so a page is to be set up once; after a second call one
        // click would run two actions.
        extendTagButton.Clicked += action;
        extendTagUIData = dto.GetExtendTagUIData();
    }

    public void OnClickInfo() => ClanTagTexts.ShowGuide(extendTagUIData?.InfoText);

    /// <summary>
    /// The empty node that grows takes up the row's spare width and pushes the help button to its
    /// end.
    /// </summary>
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
