/*
 * Shows the finished banner in a dialog with buttons to submit, edit, draft or close, and decides
 * nothing itself. The presenter opens it by its interface, sets the four actions and draws the
 * banner into the stack that GetSupportBannerViewPlacement wraps.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Submit;

[PopupImplements(typeof(SubmitSupporterPanelPreviewView))]
public sealed class SubmitSupporterPanelPreviewUnityView() : BasePopup(ClosedBy.Nothing), SubmitSupporterPanelPreviewView
{
    public GameButton submitButton { get; } = new(Tone.Confirm, "ثبت حامی");
    public GameButton editButton { get; } = new(Tone.Secondary, "ویرایش", null, ButtonSize.Small) { Icon = Glyph.Edit };
    private readonly DialogFrame frame = new("پیش‌نمایش حامی");

    public RoundButton closeButton => frame.CloseButton;
    public GameButton draftButton { get; } = new(Tone.Secondary, "پیش‌نویس", null, ButtonSize.Small);
    public Stack supportBannerViewPlacement { get; } = new();

    public void SetSubmitAction(Action action) => submitButton.SetClicked(action);

    public void SetEditAction(Action action) => editButton.SetClicked(action);

    public void SetDraftAction(Action action) => draftButton.SetClicked(action);

    public void SetCloseAction(Action action) => frame.Closable(action);

    /// <summary>
    /// Implemented explicitly because the interface's Close takes no arguments, while the popup's
    /// own Close, called here, takes two.
    /// </summary>
    void SubmitSupporterPanelPreviewView.Close() => Close(null, 0.1f);

    public ViewPlacement GetSupportBannerViewPlacement() => new ViewTransformPlacement(supportBannerViewPlacement);

    /// <summary>
    /// The banner's stack is laid out empty above the buttons and is filled later through the
    /// placement.
    /// </summary>
    protected override Node Layout() => frame.With(body =>
    {
        body.Add(supportBannerViewPlacement.FillWidth());
        body.Add(submitButton.FillWidth());
        body.Add(new Row(Gap.Medium) { editButton, draftButton });
    }).Named("SubmitSupporterPanelPreview");
}
