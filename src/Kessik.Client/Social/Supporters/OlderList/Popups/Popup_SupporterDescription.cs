using Kessik.Client.Ui.Popups.Animations;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>What the older supporters' list shows, and for how long a panel is listed.</summary>
public sealed class Popup_SupporterDescription() : BasePopup(ClosedBy.Anything)
{
    public Paragraph footerText { get; } = new Paragraph().Lines(5);

    /// <summary>How the popup opens and closes; its full scale is set when it is set up.</summary>
    public BasePopupAnimation basePopupAnimation => popupAnimation;

    public void Setup(int supporterApprovedTimeLimit)
    {
        SetMaxScale();
        Node.Active = true;
        footerText.Text = SupporterListTexts.Footer(supporterApprovedTimeLimit);
    }

    public void ClosePopup() => Close(null, 0.1f);

    protected override Node Layout() => new DialogFrame("حامی‌ها", ClosePopup)
    {
        new Icon(Glyph.Heart, Extent.Large, Tone.Special),
        footerText.FillWidth(),
    }.Named("SupporterDescription");
}
