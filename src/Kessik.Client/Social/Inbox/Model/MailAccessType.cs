/*
 * Selects which list, detail slot and request InboxManager uses for a message.
 */
namespace Kessik.Client.Social.Inbox;

public enum MailAccessType
{
    Public,
    Private,
}
