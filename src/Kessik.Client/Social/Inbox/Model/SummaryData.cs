/*
 * Lets InboxManager compare ids per access type before fetching whole messages.
 */
namespace Kessik.Client.Social.Inbox;

public sealed record SummaryData(int id, bool is_mandatory, MailAccessType mail_access_type);
