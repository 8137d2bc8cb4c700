namespace Kessik.Client.Social.Inbox;

/// <summary>Names one message: a public and a private one may share an id.</summary>
public sealed record MessageRead(int id, MailAccessType mail_access_type);
