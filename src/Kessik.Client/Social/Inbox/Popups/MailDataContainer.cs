/*
 * Builds a mailbox row in two steps: the public constructor makes the picture and the one-line
 * summary, and the private one hands both to the base row, keeps them as properties and adds the
 * day.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Inbox;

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
        // A creation time that was missing or unreadable arrives as default, and the row then
        // shows an empty caption.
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
