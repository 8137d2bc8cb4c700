/*
 * Fills a popup with messages: Setup makes a row for each one and gives it a MailController, whose
 * button goes into the list view. Nothing is sorted here, so the rows stand in the order the
 * caller passes.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

/// <summary>The list of messages, newest first.</summary>
public sealed class Popup_MailBox() : BasePopup(ClosedBy.Anything)
{
    private const float ListHeight = 900;

    private readonly ListView content = new("فعلاً پیامی نداری.", Glyph.Mail);

    /// <summary>The length at which a row's summary is cut.</summary>
    public int descriptionSummaryCharAmount { get; init; } = 40;

    public List<MailDataContainer> MailDataContainers { get; } = [];

    public void Setup(IEnumerable<InboxData> mails)
    {
        var inbox = ServiceLocator.Find<InboxManager>();
        foreach (var mail in mails)
        {
            // An unread message gets the primary tone as its highlight; opening it through
            // MailController.Open sets the highlight back to null, the value a read message starts
            // with.
            var row = new MailDataContainer(mail, CreateDescriptionSummary(mail.description), inbox.GetIcon(mail.category_type))
            {
                Highlight = inbox.IsMailRead(mail.mail_access_type, mail.id) ? null : Tone.Primary,
            };
            MailDataContainers.Add(row);
        }
        content.Show(MailDataContainers.Select(row => new MailController(row).Button));
    }

    public void ClosePopup() => Close(null, 0.1f);

    public string CreateDescriptionSummary(string? text) => MailPicture.CreateDescriptionSummary(text, descriptionSummaryCharAmount);

    protected override Node Layout() => new DialogFrame("صندوق پیام", ClosePopup) { content.FillWidth().Tall(ListHeight) };
}
