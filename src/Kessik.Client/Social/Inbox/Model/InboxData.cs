namespace Kessik.Client.Social.Inbox;

/// <summary>A message from the game's operators. The members' names are those of the stored list.</summary>
public sealed record InboxData
{
    public bool is_mandatory { get; init; }
    public string? name { get; init; }
    public int id { get; init; }

    /// <summary>In the device's local time, as is <see cref="created_at"/>.</summary>
    public DateTime? expiration_date { get; init; }

    public string? author { get; init; }
    public string? url_link { get; init; }
    public string? icon_link { get; init; }
    public string? logo_link { get; init; }
    public string? title { get; init; }
    public string? description { get; init; }
    public string? additional_description { get; init; }
    public List<MailButtonModel> button { get; init; } = [];
    public CategoryType category_type { get; init; }
    public DateTime created_at { get; init; }
    public MailAccessType mail_access_type { get; init; }
    public string? timer_left_text { get; init; }

    internal MessageRead Key => new(id, mail_access_type);

    internal TimeSpan? TimeLeft => expiration_date - Clock.LocalNow.DateTime;
}
