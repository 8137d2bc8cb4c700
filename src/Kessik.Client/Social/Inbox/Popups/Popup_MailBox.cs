using Kessik.Core.Services;
using Kessik.Engine.Drawing;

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

/// <summary>One row of the mailbox: a message's title, the start of its text, its day and its category's picture.</summary>
public sealed class MailDataContainer : ListRow
{
    public MailDataContainer(InboxData mail, string summary, Sprite? categoryIcon)
        : this(mail, new Icon(side: Extent.Large).ShowMail(categoryIcon, mail.icon_link), new Caption(summary).AtStart().Lines(1))
    {
    }

    private MailDataContainer(InboxData mail, Icon icon, Caption description) : base(icon, mail.title ?? "", description)
    {
        (this.icon, this.description, id, MailAccessType) = (icon, description, mail.id, mail.mail_access_type);
        createdTime = new Caption(mail.created_at == default ? "" : MailPicture.CreatedTime(mail.created_at));
        Add(createdTime);
    }

    public string title => Title;

    public Caption description { get; }

    public Caption createdTime { get; }

    public Icon icon { get; }

    public int id { get; }

    public MailAccessType MailAccessType { get; }
}

/// <summary>Makes a mailbox row open its message.</summary>
public sealed class MailController
{
    private readonly MailDataContainer _mailDataContainer;

    public MailController(MailDataContainer mailDataContainer)
    {
        _mailDataContainer = mailDataContainer;
        Button = mailDataContainer.Tappable(Open);
    }

    public KitButton Button { get; }

    public void Open()
    {
        _mailDataContainer.Highlight = null;
        ServiceLocator.Find<InboxManager>().GetMessageDetail(_mailDataContainer.MailAccessType, _mailDataContainer.id);
    }
}
