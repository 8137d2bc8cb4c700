namespace Kessik.Client.Social.Friends;

public sealed class RefreshSocialDataFields
{
    /// <summary>
    /// Looked up at Start among the registered tabs; null when none matches.
    /// </summary>
    public CreateTabComponent? CreateTabComponent { get; set; }

    public bool Refreshing { get; set; }
}
