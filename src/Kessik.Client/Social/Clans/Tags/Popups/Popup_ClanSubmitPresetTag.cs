/*
 * Offers one fixed tag for sale, with no typing. Setup must come first: it stores the tag and the
 * callback, then fills the heading and the price. A click on the button goes through SubmitTag,
 * which passes the stored tag to the callback.
 */
namespace Kessik.Client.Social.Clans.Tags;

/// <summary>Shows a given tag, a released one, at the price of its length, and buys exactly that tag.</summary>
public sealed class Popup_ClanSubmitPresetTag : BasePopup
{
    public const string Title = "ثبت تگ آزاد شده";
    public const string Question = "این تگ را برای اتحادت ثبت می‌کنی؟";

    private Action<string>? onSubmitTag;

    /// <summary>
    /// The button is made here because a C# property initializer cannot refer to the instance
    /// method SubmitTag.
    /// </summary>
    public Popup_ClanSubmitPresetTag() : base(ClosedBy.Back | ClosedBy.Background) =>
        submitButton = new GameButton(Tone.Primary, ClanTagTexts.SubmitButton, SubmitTag);

    public Heading tagText { get; } = new("", Tone.Primary);

    public SubmitTagButtonPresentationImplementation submitTagButtonPresentationImplementation { get; } = new();

    public GameButton submitButton { get; }

    public string tagName { get; private set; } = "";

    /// <summary>
    /// A later call replaces the tag, the callback and the price together, so what is shown stays
    /// what is bought.
    /// </summary>
    public void Setup(Action<string>? onSubmitTag, string tagName, SubmitTagButtonPresentationDTO dto)
    {
        (this.onSubmitTag, this.tagName) = (onSubmitTag, tagName);
        tagText.Text = tagName;
        submitTagButtonPresentationImplementation.Setup(dto);
    }

    /// <summary>
    /// Without a callback, as before Setup, a click does nothing.
    /// </summary>
    public void SubmitTag() => onSubmitTag?.Invoke(tagName);

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout() =>
        new DialogFrame(Title, ClosePopup)
        {
            new Paragraph(Question).FillWidth(),
            new Stack { new Pane(Coat.Ink, 1, Corner.Round) { GoldEdge = 3 }.Fill(), tagText }.Sized(320, Extent.Large),
            new Row(Gap.Medium) { submitButton, submitTagButtonPresentationImplementation.Node },
        };
}
