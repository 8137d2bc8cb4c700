/*
 * Builds one tappable row per message in the order given, without sorting. The InboxManager passed
 * to Setup decides which rows are highlighted as unread, and opens the tapped message through
 * GetMessageDetail.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Inbox;

/// <summary>The list of messages, newest first.</summary>
public sealed class Popup_MailBox() : BasePopup(ClosedBy.Anything)
{
    private const int DescriptionSummaryCharAmount = 40;
    private const float ListHeight = 900;

    private readonly ListView list = new("فعلاً پیامی نداری.", Glyph.Mail);

    public void Setup(IEnumerable<InboxData> mails, InboxManager inbox) => list.Show(mails.Select(mail => RowOf(mail, inbox)));

    protected override Node Layout() => new DialogFrame("صندوق پیام", () => Close()) { list.FillWidth().Tall(ListHeight) };

    private static KitButton RowOf(InboxData mail, InboxManager inbox)
    {
        // A description of 60 characters becomes its first 40 followed by "...".
        var summary =
            new Caption(MailPicture.CreateDescriptionSummary(mail.description, DescriptionSummaryCharAmount)).AtStart().Lines(1);
        var row = new ListRow(
            new Icon(side: Extent.Large).ShowMail(mail.category_type, mail.icon_link), mail.title ?? "", summary)
        {
            new Caption(mail.created_at == default ? "" : Persian.Date(mail.created_at)),
        };
        row.Highlight = inbox.IsMailRead(mail) ? null : Tone.Primary;
        return row.Tappable(() =>
        {
            // The row clears its own highlight, since the tap does not rebuild the list when the
            // message becomes read.
            row.Highlight = null;
            inbox.GetMessageDetail(mail.mail_access_type, mail.id);
        });
    }
}
